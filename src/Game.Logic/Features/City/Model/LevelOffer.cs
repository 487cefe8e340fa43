namespace Game.Logic.Features.City.Model;

/// <summary>Why a construction cannot start.</summary>
public enum OfferBlock
{
    None,
    MaxLevel,
    CitadelLevel,
    QueueBusy,
    Requirements,
    Resources,
}

/// <summary>What it takes to bring a building to a level.</summary>
public sealed record LevelOffer(
    string Building,
    int ToLevel,
    TimeSpan Time,
    IReadOnlyList<CostLine> Costs,
    IReadOnlyList<RequirementLine> Requirements,
    OfferBlock Block)
{
    public bool CanStart => Block == OfferBlock.None;
}
