namespace Game.Logic.Features.World.Model;

/// <summary>A march being put together: which troops go, who leads them, and the request that sends it.</summary>
public sealed class MarchComposer(
    string kind, int x, int y, Guid rally = default, int waitMinutes = 0, bool fortress = false, long? remainingCapacity = null)
{
    // A march's report is filed under the march's kind, so these two are kinds of report as well.
    public const string Gather = ReportKinds.Gather;
    public const string Hunt = "hunt";
    public const string Explore = "explore";
    public const string Attack = ReportKinds.Attack;
    public const string Reinforce = "reinforce";
    public const string Rally = "rally";
    public const string Join = "join";
    public const string Boss = "boss";

    /// <summary>The step, and the least value, of <see cref="Percent"/>.</summary>
    public const int Step = 25;

    private const int All = 100;
    private const string Balanced = "balanced";
    private const string Defensive = "defensive";
    private const string Assault = "assault";

    private List<string> hunters = [];
    private Dictionary<string, long>? lastTroops;

    public string Kind { get; } = kind;

    /// <summary>With <see cref="Y"/>, the target; to join a rally, its leader's city.</summary>
    public int X { get; } = x;

    public int Y { get; } = y;
    public Guid RallyId { get; } = rally;
    public bool Fortress { get; } = fortress;
    public long? RemainingCapacity { get; } = remainingCapacity;
    public int WaitMinutes { get; set; } = waitMinutes;

    /// <summary>The share of the available troops to send.</summary>
    public int Percent { get; set; } = All;

    public string? Hero { get; set; }
    public IReadOnlyList<string> Hunters => hunters;

    public string Formation { get; set; } = kind switch
    {
        Hunt => Balanced,
        Attack or Rally or Boss => Assault,
        _ => Defensive,
    };

    public bool CanSendLess => Percent > Step;
    public bool CanSendMore => Percent < All;

    /// <summary>The recruited heroes that are on neither a march nor an expedition.</summary>
    public static List<string> FreeHeroes(CityCatalog catalog, CityState state)
    {
        var marches = state.City?.World?.Marches ?? [];
        HashSet<string?> away =
        [
            .. marches.SelectMany(march => march.Heroes ?? []),
            .. marches.Select(march => march.Hero),
            .. (state.City?.Heroes?.Expeditions ?? []).Select(expedition => expedition.Hero),
        ];
        return [.. catalog.Heroes.Select(hero => hero.Id).Where(id => state.Hero(id) is not null && !away.Contains(id))];
    }

    /// <summary>Whether a troop may leave the city for this kind of target.</summary>
    public static bool CanMarch(TroopInfoDto troop, bool fortress) =>
        !troop.DefenseOnly && (!fortress || ModifierKeys.FortressTroop(troop.Type));

    /// <summary>At the pace of the slowest troop, and before any speed bonus.</summary>
    public static long TravelSeconds(
        CityCatalog catalog, int fromX, int fromY, int toX, int toY, IReadOnlyDictionary<string, long> troops)
    {
        var slowest = troops.Where(troop => troop.Value > 0)
            .Select(troop => catalog.Troop(troop.Key)?.Speed ?? MarchMath.BaseSpeed)
            .DefaultIfEmpty(MarchMath.BaseSpeed)
            .Min();
        return MarchMath.TravelSeconds(fromX, fromY, toX, toY, catalog.Marches.SecondsPerTile, slowest, 0);
    }

    public static long Load(CityCatalog catalog, IReadOnlyDictionary<string, long> troops) =>
        MarchMath.Load(troops.Select(troop => (troop.Value, (long)(catalog.Troop(troop.Key)?.Load ?? 0))), 0);

    /// <summary>How much of a node's stock the troops can bring home.</summary>
    public static long Gathers(CityCatalog catalog, IReadOnlyDictionary<string, long> troops, string resource, long nodeAmount)
    {
        var weight = int.CreateSaturating(catalog.Marches.GatherWeight.GetValueOrDefault(resource, 1));
        return Math.Min(nodeAmount, MarchMath.UnitsFor(Load(catalog, troops), weight));
    }

    /// <summary>The most troops that this march may take.</summary>
    public long Limit(CityState state)
    {
        var place = state.City?.World ?? new();
        var limit = place.TroopsPerMarch;
        if (Fortress)
        {
            var bonus = ModifierMath.Total(state.Modifier(ModifierKeys.FortressCapacity));
            limit = ModifierMath.ApplyPercent(Kind == Rally ? Math.Min(limit, place.RallyCapacity) : limit, bonus);
        }
        return Math.Min(limit, RemainingCapacity ?? limit);
    }

    /// <summary>The troops to send: those of the march being repeated, or else a share of the best at home.</summary>
    /// <param name="allowed">The troop types to choose from; null allows all.</param>
    public Dictionary<string, long> Troops(
        CityCatalog catalog, CityState state, long capacity, IReadOnlyCollection<string>? allowed = null)
    {
        if (Kind == Hunt)
            return [];
        var candidates = (catalog.Data.Troops ?? []).FindAll(troop =>
            CanMarch(troop, Fortress) && (allowed is null || allowed.Contains(troop.Type)));

        var repeated = Take(candidates, id => Math.Min(state.Troops(id), lastTroops?.GetValueOrDefault(id) ?? 0), capacity);
        if (repeated.Count > 0)
            return repeated;

        var available = Math.Min(capacity, candidates.Sum(troop => state.Troops(troop.Id)));
        var share = available > 0 ? Math.Max(1, available * Percent / All) : 0;
        var bestFirst = candidates.OrderByDescending(troop => troop.Tier)
            .ThenByDescending(troop => Kind == Gather ? troop.Load : troop.Attack);
        return Take(bestFirst, state.Troops, share);
    }

    public void More() => ChangePercent(Step);

    public void Less() => ChangePercent(-Step);

    public void NextWait(IReadOnlyList<int> options)
    {
        if (options.Count > 0)
            WaitMinutes = options[(options.ToList().LastIndexOf(WaitMinutes) + 1) % options.Count];
    }

    /// <summary>Steps through the free heroes, and after the last back to none.</summary>
    public void NextHero(IReadOnlyList<string> free) =>
        Hero = free.ElementAtOrDefault(Hero is null ? 0 : free.ToList().IndexOf(Hero) + 1);

    public void NextFormation(MarchRulesDto rules)
    {
        var formations = rules.Formations.Keys.OrderBy(Order).ThenBy(id => id, StringComparer.Ordinal).ToList();
        if (formations.Count > 0)
            Formation = formations[(formations.IndexOf(Formation) + 1) % formations.Count];
    }

    public void ToggleHunter(string hero)
    {
        if (!hunters.Remove(hero) && hunters.Count < MarchRequest.MaxHuntHeroes)
            hunters.Add(hero);
    }

    /// <summary>Picks the most powerful of the free heroes.</summary>
    public void AutoHunters(IReadOnlyList<string> free, CityState state) =>
        hunters = [.. free.OrderByDescending(hero => state.Hero(hero)?.Power ?? 0).Take(MarchRequest.MaxHuntHeroes)];

    /// <summary>Takes over what can still be had of an earlier march.</summary>
    public void UsePrevious(MarchRequest previous, CityCatalog catalog, CityState state)
    {
        var free = FreeHeroes(catalog, state);
        lastTroops = previous.Troops;
        if (previous.Formation is not null && catalog.Marches.Formations.ContainsKey(previous.Formation))
            Formation = previous.Formation;
        Hero = free.Find(hero => hero == previous.Hero);
        if (Kind == Hunt)
            hunters = [.. (previous.Heroes ?? (Hero is null ? [] : [Hero])).Intersect(free).Take(MarchRequest.MaxHuntHeroes)];
    }

    public MarchRequest Request(IReadOnlyDictionary<string, long> troops) => Kind == Hunt
        ? new() { Kind = Kind, X = X, Y = Y, Formation = Formation, Heroes = [.. hunters] }
        : new() { Kind = Kind, X = X, Y = Y, Formation = Formation, Troops = new(troops), Hero = Hero };

    public RallyRequest RallyRequest(IReadOnlyDictionary<string, long> troops) =>
        new() { X = X, Y = Y, WaitMinutes = WaitMinutes, Troops = new(troops), Hero = Hero, Formation = Formation };

    public RallyJoinRequest JoinRequest(IReadOnlyDictionary<string, long> troops) =>
        new() { Rally = RallyId, Troops = new(troops) };

    private static int Order(string formation) => formation switch { Balanced => 0, Defensive => 1, _ => 2 };

    private static Dictionary<string, long> Take(IEnumerable<TroopInfoDto> troops, Func<string, long> onOffer, long room)
    {
        var taken = new Dictionary<string, long>();
        foreach (var troop in troops)
        {
            var count = Math.Min(onOffer(troop.Id), room);
            if (count > 0 && taken.TryAdd(troop.Id, count))
                room -= count;
        }
        return taken;
    }

    private void ChangePercent(int change)
    {
        Percent = Math.Clamp(Percent + change, Step, All);
        lastTroops = null;
    }
}
