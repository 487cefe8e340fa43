namespace Game.LocalServer.Data;

/// <summary>Something that missions, events and achievements count.</summary>
/// <param name="Id">Its name to the client.</param>
/// <param name="Deed">Its counter among a player's deeds.</param>
/// <param name="Place">Where a player goes to do it: a screen or a building.</param>
public sealed record Goal(string Id, string Deed, string Place)
{
    private const string Map = "map";
    private const string Alliance = "alliance";

    public static Goal Build { get; } = new("build", Deeds.Built, Catalog.Citadel);
    public static Goal Research { get; } = new("research", Deeds.Researched, Catalog.Academy);
    public static Goal Train { get; } = new("train", Deeds.Trained, "barracks");
    public static Goal Heal { get; } = new("heal", Deeds.Healed, Catalog.Infirmary);
    public static Goal Fair { get; } = new("fair", Deeds.FairPlays, Catalog.Fair);
    public static Goal Expedition { get; } = new("expedition", Deeds.Expeditions, Catalog.Hall);
    public static Goal Hunt { get; } = new("hunt", Deeds.Hunted, Map);
    public static Goal Gather { get; } = new("gather", Deeds.Gathered, Map);
    public static Goal Attack { get; } = new("attack", Deeds.Attacked, Map);
    public static Goal Kills { get; } = new("kills", Deeds.Kills, Map);
    public static Goal Rally { get; } = new("rally", Deeds.Rallied, Map);
    public static Goal Boss { get; } = new("boss", Deeds.BossHits, Map);
    public static Goal Help { get; } = new("help", Deeds.Helped, Alliance);
    public static Goal Donate { get; } = new("donate", Deeds.Donated, Alliance);
    public static Goal EventPoints { get; } = new("event_points", Deeds.EventPoints, "city");

    public static Goal GatherOf(string resource) => new($"gather.{resource}", Deeds.Of(Deeds.Gathered, resource), Map);
}
