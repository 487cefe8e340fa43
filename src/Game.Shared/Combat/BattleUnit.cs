namespace Game.Shared.Combat;

/// <summary>One stack of troops in a battle. Health, attack and defense are those of a single troop.</summary>
public sealed class BattleUnit
{
    public string Id { get; set; } = "";
    public string Type { get; set; } = "";
    public long Count { get; set; }
    public long Health { get; set; }
    public long Attack { get; set; }
    public long Defense { get; set; }

    /// <summary>Front stacks shield the rest until they are worn down.</summary>
    public bool Front { get; set; }

    public BattleUnit Copy() => (BattleUnit)MemberwiseClone();
}
