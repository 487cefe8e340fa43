namespace Game.Logic.Features.World.Model;

/// <summary>The stages of a march, as the server names them.</summary>
public static class MarchStates
{
    public const string Outbound = "outbound";
    public const string Working = "working";
    public const string Returning = "returning";
}
