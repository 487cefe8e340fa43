namespace Game.Logic.Features.World.Model;

/// <summary>What a competition's buttons ask for.</summary>
public static class ContestSteps
{
    public const string Register = "register";
    public const string Fight = "fight";
    public const string Claim = "claim";

    /// <summary>Confirms the formation on show; it reaches the server as a registration or a fight.</summary>
    public const string Formation = "formation";
}
