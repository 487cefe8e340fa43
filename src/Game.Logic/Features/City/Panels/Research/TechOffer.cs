namespace Game.Logic.Features.City.Panels.Research;

/// <summary>Why a research cannot start.</summary>
public enum ResearchBlock
{
    None,
    MaxLevel,
    Busy,
    Requirements,
    Resources,
    MissingItems,
}

/// <summary>What it takes to raise a tech from its researched <c>Level</c> to the next.</summary>
public sealed record TechOffer(
    TechInfoDto Tech,
    int Level,
    TimeSpan Time,
    IReadOnlyList<CostLine> Costs,
    IReadOnlyList<ItemCostLine> Items,
    IReadOnlyList<RequirementLine> Requirements,
    IReadOnlyList<TechRequirementLine> TechRequirements,
    IReadOnlyList<ModifierLine> Modifiers,
    ResearchBlock Block)
{
    public int ToLevel => Level + 1;
    public bool CanStart => Block == ResearchBlock.None;
}

/// <summary>Items that a research consumes, and how many of them the player has.</summary>
public sealed record ItemCostLine(string Item, long Need, long Have)
{
    public bool Enough => Have >= Need;
}

/// <summary>A tech level that another tech requires, and whether it is researched.</summary>
public sealed record TechRequirementLine(string Tech, int Level, bool Met);

/// <summary>A bonus of a tech at its researched level and at the next, if there is one.</summary>
public sealed record ModifierLine(string Key, long Current, long? Next);

/// <summary>A tech in the list of its branch.</summary>
public sealed record TechLine(string Tech, int Level, int MaxLevel);
