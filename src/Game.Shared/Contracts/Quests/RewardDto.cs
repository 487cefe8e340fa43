namespace Game.Shared.Contracts.Quests;

/// <summary>A bundle of items and resources, by id.</summary>
public sealed class RewardDto
{
    public Dictionary<string, long> Items { get; set; } = [];
    public Dictionary<string, long> Resources { get; set; } = [];
}
