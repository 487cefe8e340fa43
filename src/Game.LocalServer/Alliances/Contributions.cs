/*
 * Turns donations into tech progress and honor, and honor into items. Donate pays for one step
 * towards the tech's next level and raises the level when its points are reached; Bonuses reads
 * the levels reached as modifiers. Costs, limits and offers come from Alliance.Rules, and Info is
 * the lookup for techs.
 */
namespace Game.LocalServer.Alliances;

/// <summary>Donations, which raise the alliance's techs and earn honor, and the shop where honor is spent.</summary>
public static class Contributions
{
    private const int HonorPerDonation = 20;

    public static void Donate(Kingdom kingdom, Player player, DonateRequest request)
    {
        var alliance = Alliance.Of(kingdom, player);
        var tech = alliance.Techs.Find(tech => tech.Tech == request.Tech);
        // A tech gets its entry with the first donation, starting at level 0. Info refuses an id
        // that the rules do not know.
        if (tech is null)
            alliance.Techs.Add(tech = new AllianceTechDto { Tech = Info(request.Tech).Id });
        // Levels counts from zero, so index Level is the step to the next level, while Bonuses
        // reads Level - 1, the one reached. At level 3 those are Levels[3] and Levels[2]. No step
        // left means that the tech is complete.
        var step = Info(tech.Tech).Levels.ElementAtOrDefault(tech.Level) ?? throw new Refusal(ErrorCodes.MaxLevelReached);
        Refusal.If(player.Deeds.Today(kingdom.Now).Of(Deeds.Donated) >= Alliance.Rules.DonationsPerDay, ErrorCodes.DonationLimit);

        Treasury.Pay(kingdom, player, step.Donation);
        player.Standing.Honor += HonorPerDonation;
        player.Deeds.Record(kingdom.Now, Deeds.Donated);
        tech.Points += Alliance.Rules.DonationPoints;
        // Points beyond the need carry over: 90 of 100 plus a donation of 20 gives the next level
        // with 10 points. One donation raises at most one level.
        if (tech.Points < step.Points)
            return;
        (tech.Level, tech.Points) = (tech.Level + 1, tech.Points - step.Points);
        // The notice thanks the member whose gift finished the level.
        alliance.Tell(kingdom, RealtimeProtocol.AllianceChanged, new() { Kind = "tech", Name = player.Name });
    }

    public static void Buy(Kingdom kingdom, Player player, AllianceShopRequest request)
    {
        Refusal.If(player.AllianceId is null, ErrorCodes.NotInAlliance);
        var offer = Alliance.Rules.Shop.Find(offer => offer.Item == request.Item) ?? throw new Refusal(ErrorCodes.NotFound);
        // A negative quantity would turn the price below into a gain of honor.
        Refusal.If(request.Quantity < 1, ErrorCodes.ItemQuantityInvalid);
        player.Standing.Honor -= offer.Honor * request.Quantity;
        Refusal.If(player.Standing.Honor < 0, ErrorCodes.NotEnoughHonor);
        player.Items.Put(offer.Item, request.Quantity);
    }

    /// <summary>The modifiers that a member has from the alliance's techs.</summary>
    public static IEnumerable<KeyValuePair<string, long>> Bonuses(Kingdom kingdom, Player player) =>
        from tech in kingdom.Store.Find<Alliance>(player.AllianceId)?.Techs ?? []
        where tech.Level > 0
        let info = Info(tech.Tech)
        select KeyValuePair.Create(info.Effect, info.Levels[tech.Level - 1].Value);

    private static AllianceTechInfoDto Info(string? tech) =>
        Alliance.Rules.Techs.Find(info => info.Id == tech) ?? throw new Refusal(ErrorCodes.NotFound);
}
