namespace Game.Logic.Features.City.Panels.Training;

/// <summary>Why a training cannot start.</summary>
public enum TrainingBlock
{
    None,
    Busy,
    Requirements,
    Resources,
}

/// <summary>What it takes to train a quantity of one troop, in a building whose batches hold <c>Max</c>.</summary>
public sealed record TroopOffer(
    TroopInfoDto Troop,
    int Quantity,
    int Max,
    TimeSpan Time,
    IReadOnlyList<CostLine> Costs,
    IReadOnlyList<RequirementLine> Requirements,
    TrainingBlock Block)
{
    public bool Unlocked => Requirements.All(line => line.Met);
    public bool CanStart => Block == TrainingBlock.None;
}
