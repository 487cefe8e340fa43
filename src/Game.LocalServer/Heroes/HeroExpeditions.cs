/*
 * Sends unseated heroes away for a chosen number of hours and hands over what they found. Start
 * draws the loot at once and stores it with the expedition, Return marks that as ready, and Claim
 * or ClaimAll moves the loot to the bag through Collect. Until Return has run, Describe shows the
 * items as empty.
 */
namespace Game.LocalServer.Heroes;

/// <summary>Heroes without a seat go away for some hours and bring back a find for each.</summary>
public static class HeroExpeditions
{
    public const int Slots = 2;
    public const int Citadel = 3;
    public static readonly IReadOnlyList<int> Hours = [1, 4, 8];

    private static readonly (string Item, int Count)[] Finds =
    [
        ("hero_xp_100", 4), ("hardwood", 3), ("leather", 3), ("iron_ingot", 2), ("temper_shard", 2), ("skill_book", 1),
        ("chest_jewels", 1), ("speedup_15m", 1),
    ];

    public static void Start(Kingdom kingdom, Player player, HeroExpeditionRequest request)
    {
        // The hall's panel knows nothing of marches, so a hero who is on one may be sent all the same.
        var hero = player.Retinue.Get(request.Hero);
        Refusal.If(player.Retinue.IsOnExpedition(hero), ErrorCodes.HeroAway);
        Refusal.Unless(Hours.Contains(request.Hours), ErrorCodes.ValidationFailed);
        Refusal.If(player.CitadelLevel < Citadel, ErrorCodes.CitadelLevelTooLow);
        // Expeditions that are back but unclaimed still count here, so with two of them waiting no
        // third hero can leave.
        Refusal.If(hero.Slot > 0 || player.Retinue.Expeditions.Count >= Slots, ErrorCodes.HeroBusy);

        var items = new Tally();
        // Each hour is one draw from the same list, so eight hours make eight draws and an item
        // may come up more than once.
        for (var i = 0; i < request.Hours; i++)
        {
            var (item, count) = kingdom.Random.Pick(Finds);
            items.Put(item, count);
        }

        var endsAt = kingdom.Now.AddHours(request.Hours);
        player.Retinue.Expeditions.Add(new() { Hero = hero.Id, Hours = request.Hours, EndsAt = endsAt, Items = items });
    }

    /// <summary>The letter is also what makes an open client fetch the city again, and so offer the loot.</summary>
    public static void Return(Kingdom kingdom, Player player, HeroExpeditionDto expedition)
    {
        expedition.Ready = true;
        Mail.Send(kingdom, player, "expedition", reward: null);
    }

    public static void Claim(Kingdom kingdom, Player player, HeroRequest request)
    {
        // Finds nothing both for a hero still away and for one never sent, and either case is
        // refused.
        var back = Back(player).Find(expedition => expedition.Hero == request.Hero);
        Collect(kingdom, player, back ?? throw new Refusal(ErrorCodes.ExpeditionNotReady));
    }

    public static void ClaimAll(Kingdom kingdom, Player player)
    {
        // Back builds a separate list, so Collect can remove entries from Expeditions while this
        // one is walked.
        var back = Back(player);
        Refusal.If(back.Count == 0, ErrorCodes.ExpeditionNotReady);
        back.ForEach(expedition => Collect(kingdom, player, expedition));
    }

    /// <summary>
    /// Makes new DTOs, so that the loot can be left out for the client without touching the stored
    /// expedition.
    /// </summary>
    public static List<HeroExpeditionDto> Describe(Player player) =>
        player.Retinue.Expeditions.ConvertAll(expedition => new HeroExpeditionDto
        {
            Hero = expedition.Hero,
            Hours = expedition.Hours,
            EndsAt = expedition.EndsAt,
            Ready = expedition.Ready,
            Items = expedition.Ready ? expedition.Items : [],
        });

    private static List<HeroExpeditionDto> Back(Player player) =>
        player.Retinue.Expeditions.FindAll(expedition => expedition.Ready);

    private static void Collect(Kingdom kingdom, Player player, HeroExpeditionDto expedition)
    {
        // Removal frees the slot and the hero, and keeps the loot from being claimed again. The
        // haul only records what was found; the bag is what the player can spend.
        player.Retinue.Expeditions.Remove(expedition);
        player.Retinue.LastExpedition = expedition;
        player.Retinue.ExpeditionHaul.Put(expedition.Items);
        player.Items.Put(expedition.Items);
        player.Deeds.Record(kingdom.Now, Deeds.Expeditions);
    }
}
