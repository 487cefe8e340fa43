namespace Game.Shared.Contracts.Inventory;

/// <summary>The items a city holds.</summary>
public sealed class InventoryDto
{
    public List<ItemCountDto> Items { get; set; } = [];

    /// <summary>Set only in the answer to the request that opened chests.</summary>
    public ChestOpeningDto? OpenedChest { get; set; }
}

/// <summary>What a batch of opened chests gave.</summary>
public sealed class ChestOpeningDto
{
    public string Item { get; set; } = "";
    public int Quantity { get; set; }
    public Dictionary<string, long> Items { get; set; } = [];
    public Dictionary<string, long> Resources { get; set; } = [];
}

/// <summary>How many of one item are held.</summary>
public sealed class ItemCountDto
{
    public string Item { get; set; } = "";
    public long Quantity { get; set; }
}

/// <summary>Uses items from the inventory.</summary>
public sealed class UseItemRequest
{
    public string Item { get; set; } = "";
    public int Quantity { get; set; } = 1;

    /// <summary>The job a speed-up is spent on ("construction:3", "training:barracks", "research"); else empty.</summary>
    public string Target { get; set; } = "";
}
