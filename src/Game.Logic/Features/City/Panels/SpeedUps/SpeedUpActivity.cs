namespace Game.Logic.Features.City.Panels.SpeedUps;

/// <summary>The running job of a slot, with the target under which the server speeds it up.</summary>
public sealed record SpeedUpActivity(string Kind, string Target, TimeSpan Remaining, double? Progress)
{
    /// <summary>The whole seconds that items have to cover.</summary>
    public long Need => (long)Math.Ceiling(Remaining.TotalSeconds);
}

/// <summary>The game data's words for speed-up items and for the jobs they fit.</summary>
public static class SpeedUpKinds
{
    public const string Item = "speedup";

    public const string Any = "any";
    public const string Construction = "construction";
    public const string Training = "training";
    public const string Research = "research";
    public const string Healing = "healing";
}
