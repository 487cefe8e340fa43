namespace Game.LocalServer.Heroes;

/// <summary>A player's heroes, with what is kept of their expeditions, the tavern and the personal gear.</summary>
public sealed class Retinue
{
    public List<Hero> Heroes { get; init; } = [];

    public List<HeroExpeditionDto> Expeditions { get; init; } = [];

    public HeroExpeditionDto? LastExpedition { get; set; }

    public Tally ExpeditionHaul { get; init; } = [];

    public int DrawsWithoutEpic { get; set; }

    public TavernRoundDto? LastDraw { get; set; }

    public string? ActiveSet { get; set; }

    /// <summary>The jewels in the personal sets, by the ungraded item id of their piece.</summary>
    public Dictionary<string, string> SetJewels { get; init; } = [];

    /// <summary>Of the expeditions still away, the one that ends first.</summary>
    public HeroExpeditionDto? NextBack => Expeditions.Where(expedition => !expedition.Ready).MinBy(away => away.EndsAt);

    public Hero? Find(string? hero) => Heroes.Find(owned => owned.Id == hero);

    public Hero Get(string? hero) => Find(hero) ?? throw new Refusal(ErrorCodes.HeroNotOwned);

    public bool IsOnExpedition(Hero hero) => Expeditions.Exists(expedition => expedition.Hero == hero.Id);

    /// <summary>An owned hero who is neither on a march nor on an expedition.</summary>
    public Hero GetIdle(string? id)
    {
        var hero = Get(id);
        Refusal.If(hero.Marching, ErrorCodes.HeroBusy);
        Refusal.If(IsOnExpedition(hero), ErrorCodes.HeroAway);
        return hero;
    }
}

/// <summary>A recruited hero.</summary>
public sealed class Hero
{
    public required string Id { get; init; }

    public int Level { get; set; } = 1;

    /// <summary>Gathered inside the current level.</summary>
    public long Xp { get; set; }

    public int Stars { get; set; }

    /// <summary>The levels of the skills unlocked so far, in catalog order.</summary>
    public List<int> Skills { get; init; } = [];

    /// <summary>The seat in the hall; 0 for none.</summary>
    public int Slot { get; set; }

    public bool Marching { get; set; }

    /// <summary>By equipment slot, as are the jewels.</summary>
    public Dictionary<string, string> Equipment { get; init; } = [];

    public Dictionary<string, string> Jewels { get; init; } = [];
}
