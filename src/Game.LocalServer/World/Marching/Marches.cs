using Game.LocalServer.World.Places;

namespace Game.LocalServer.World.Marching;

/// <summary>What all marches have in common: leaving the city, turning back, and coming home with what they carry.</summary>
public static class Marches
{
    private static MarchRulesDto Rules => GameData.Published.Marches;

    public static int Slots(Player player) => MarchMath.Slots(player.CitadelLevel, Rules.BaseSlots, Rules.ExtraSlotsAtCitadel);

    public static long Capacity(Player player) =>
        MarchMath.Capacity(player.CitadelLevel, Rules.TroopsBase, Rules.TroopsPerCitadel);

    /// <summary>A march's capacity, or any other, as it stands against a fort.</summary>
    public static long FortressCapacity(Kingdom kingdom, Player player, long capacity) =>
        ModifierMath.ApplyPercent(capacity, Modifiers.Of(kingdom, player).Of(ModifierKeys.FortressCapacity));

    /// <summary>For reading only.</summary>
    public static IEnumerable<March> Of(Kingdom kingdom, Player player) =>
        kingdom.Store.Peek<March>().Where(march => march.Owner == player.Id);

    /// <summary>A node or a ruin belongs to the first march that sets out for it.</summary>
    public static HashSet<Guid> OccupiedSites(Kingdom kingdom) =>
    [
        .. kingdom.Store.Peek<March>()
            .Where(march => march is { Kind: MarchKinds.Gather or MarchKinds.Explore, Stage: not Stage.Returning })
            .Select(march => march.Target),
    ];

    public static void Send(Kingdom kingdom, Player player, MarchRequest request)
    {
        Refusal.Unless(Errand.ByKind.TryGetValue(request.Kind, out var errand), ErrorCodes.MarchInvalid);
        var march = Muster(kingdom, player, request);
        errand.Aim(kingdom, march);
        march.Begin(Stage.Outbound, kingdom.Now, march.TravelTime(kingdom));
    }

    public static void Recall(Kingdom kingdom, Player player, RecallRequest request)
    {
        var march = kingdom.Store.Get<March>(request.March);
        Refusal.Unless(march.Owner == player.Id, ErrorCodes.Forbidden);
        Refusal.If(march.Stage == Stage.Returning, ErrorCodes.MarchNotRecallable);
        if (march.InRally)
            Rallies.Withdraw(kingdom, march);
        TurnBack(kingdom, march);
    }

    /// <summary>Takes the troops and heroes of a request out of the city, as a march that has yet to be aimed.</summary>
    public static March Muster(Kingdom kingdom, Player player, MarchRequest request, bool fortress = false)
    {
        var hunt = request.Kind == MarchKinds.Hunt;
        var heroes = request.Heroes ?? (request.Hero is null ? [] : [request.Hero]);
        Refusal.If(Of(kingdom, player).Count() >= Slots(player), ErrorCodes.MarchSlotsFull);
        Refusal.Unless(Rules.Formations.ContainsKey(request.Formation), ErrorCodes.MarchInvalid);
        Refusal.Unless(
            hunt ? heroes.Count is > 0 and <= MarchRequest.MaxHuntHeroes && request.Troops.Count == 0 : heroes.Count <= 1,
            ErrorCodes.MarchInvalid);

        var troops = hunt ? [] : Enlist(kingdom, player, request.Troops, fortress);
        player.Troops.Take(troops);
        player.Away.Put(troops);
        heroes.ForEach(hero => player.Retinue.GetIdle(hero).Marching = true);
        return kingdom.Store.Add(new March
        {
            Owner = player.Id,
            Kind = request.Kind,
            SentAt = kingdom.Now,
            Troops = troops,
            Heroes = heroes,
            Formation = request.Formation,
            From = player.Seat.Tile,
            To = new Tile(request.X, request.Y),
        });
    }

    /// <summary>Checks that troops are at home, may leave it, and fit in one march.</summary>
    public static Tally Enlist(Kingdom kingdom, Player player, Dictionary<string, long> troops, bool fortress)
    {
        Refusal.If(troops.Count == 0, ErrorCodes.MarchInvalid);
        foreach (var (id, count) in troops)
        {
            Refusal.If(count < 1 || Catalog.Troop(id).DefenseOnly, ErrorCodes.MarchInvalid);
            Refusal.If(fortress && !ModifierKeys.FortressTroop(Catalog.Troop(id).Type), ErrorCodes.FortressTroops);
            Refusal.If(count > player.Troops.Of(id), ErrorCodes.NotEnoughTroops);
        }

        var capacity = fortress ? FortressCapacity(kingdom, player, Capacity(player)) : Capacity(player);
        Refusal.If(troops.Values.Sum() > capacity, ErrorCodes.TooManyTroops);
        return Tally.Sum(troops);
    }

    /// <summary>Aims a march at the node or ruin on its tile, unless somebody got there first.</summary>
    public static void Occupy(Kingdom kingdom, March march, string kind)
    {
        var site = Site.At(kingdom, march.To, kind);
        Refusal.If(OccupiedSites(kingdom).Contains(site.Id), ErrorCodes.TargetBusy);
        march.Target = site.Id;
    }

    /// <summary>Starts a march on its way home from wherever it is.</summary>
    public static void TurnBack(Kingdom kingdom, March march)
    {
        if (march.Stage == Stage.Working)
            Errand.ByKind.GetValueOrDefault(march.Kind)?.StopWork?.Invoke(kingdom, march);
        if (march.Kind == MarchKinds.Attack)
            kingdom.Push(march.Target, RealtimeProtocol.AttackLanded);

        var covered = march.Stage == Stage.Outbound
            ? Math.Clamp((kingdom.Now - march.StageStartedAt) / (march.StageEndsAt - march.StageStartedAt), 0, 1)
            : 1;
        (march.From, march.Mustered) = (march.OwnerIn(kingdom).Seat.Tile, false);

        // The stage is dated as if it had begun at the target, so that the map draws the turn where it happens.
        var journey = march.TravelTime(kingdom);
        march.Begin(Stage.Returning, kingdom.Now - journey * (1 - covered), journey);
        if (march.From == march.To || march.Troops.Count + march.Heroes.Count == 0)
            ComeHome(kingdom, march);
    }

    internal static void EndStage(Kingdom kingdom, March march)
    {
        Action<Kingdom, March> next = march.Stage switch
        {
            Stage.Outbound when march.InRally => Rallies.Arrive,
            Stage.Outbound => Errand.ByKind[march.Kind].Arrive,
            Stage.Working => TurnBack,
            _ => ComeHome,
        };
        next(kingdom, march);
    }

    private static void ComeHome(Kingdom kingdom, March march)
    {
        var player = march.OwnerIn(kingdom);
        player.Away.Take(march.Troops);
        player.Troops.Put(march.Troops);
        player.Items.Put(march.Items);
        Treasury.Give(kingdom, player, march.Resources);
        Vigor.Change(kingdom, player, march.VigorAtStake);
        march.HeroesIn(kingdom).ForEach(hero => hero.Marching = false);
        kingdom.Store.Remove(march);
    }
}
