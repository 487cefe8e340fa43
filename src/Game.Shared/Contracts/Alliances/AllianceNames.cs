namespace Game.Shared.Contracts.Alliances;

/// <summary>The vocabulary of alliances: relations, kinds of help, and the lowest and highest rank.</summary>
public static class AllianceNames
{
    public const string Ally = "ally";
    public const string Hostile = "hostile";
    public const string Neutral = "neutral";
    public const string Own = "own";

    public const string HelpConstruction = "construction";
    public const string HelpResearch = "research";
    public const string HelpHeal = "heal";

    public const int Recruit = 1;
    public const int Leader = 5;
}
