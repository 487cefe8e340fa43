namespace Game.Shared.Contracts.Heroes;

/// <summary>Names the hero to recruit, to raise by a star, or whose expedition to claim.</summary>
public sealed class HeroRequest
{
    public string? Hero { get; set; }
}

/// <summary>Sends a hero on an expedition of one of the durations on offer.</summary>
public sealed class HeroExpeditionRequest
{
    public string? Hero { get; set; }
    public int Hours { get; set; }
}

/// <summary>Spends experience items on a hero.</summary>
public sealed class HeroXpRequest
{
    public string? Hero { get; set; }
    public string? Item { get; set; }
    public int Quantity { get; set; }

    /// <summary>Lets the server choose the items, in place of an item and a quantity.</summary>
    public bool Fill { get; set; }
}

/// <summary>Raises one skill by a level.</summary>
public sealed class HeroSkillRequest
{
    public string? Hero { get; set; }

    /// <summary>The skill's position, counted from 1.</summary>
    public int Skill { get; set; }
}

/// <summary>Seats a hero in a hall slot, swapping with its holder; slot 0 unseats the hero.</summary>
public sealed class HeroAssignRequest
{
    public string? Hero { get; set; }
    public int Slot { get; set; }
}

/// <summary>Puts a piece of equipment on a hero.</summary>
public sealed class EquipRequest
{
    public string? Hero { get; set; }
    public string? Item { get; set; }
}

/// <summary>Empties one of a hero's equipment slots.</summary>
public sealed class UnequipRequest
{
    public string? Hero { get; set; }
    public string? Slot { get; set; }
}

/// <summary>Forges an item, or splits a fused one back into its material.</summary>
public sealed class ForgeRequest
{
    public string? Item { get; set; }
    public int Quantity { get; set; }
    public bool Split { get; set; }
}
