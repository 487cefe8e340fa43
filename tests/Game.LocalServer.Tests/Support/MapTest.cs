using Game.LocalServer.Alliances;
using Game.LocalServer.World;
using Game.LocalServer.World.Marching;

namespace Game.LocalServer.Tests.Support;

/// <summary>Gives each test Eva at the map, with a late city, one of everything near it, and the neighbours at rest.</summary>
public abstract class MapTest : CityTest
{
    /// <summary>Why a march that found its foe gone fought nobody.</summary>
    protected const string CameLate = "Cuando los tuyos llegaron, ya no estaba allí.";

    private readonly List<MapScreen> screens = [];

    protected MapScreen Eva { get; private set; } = null!;

    protected BusyMap Map { get; private set; } = null!;

    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        Eva = await ArriveAsync("eva@example.com");
        Server.Edit(kingdom => Map = BusyMap.Seed(kingdom, Eva.Id));
    }

    /// <summary>Whatever a test did, the troops and heroes that count as away must be exactly those on marches.</summary>
    public override async Task DisposeAsync()
    {
        screens.ForEach(screen => screen.Dispose());
        Server.Edit(kingdom => Assert.All(kingdom.Store.Peek<Player>(), player =>
        {
            var marches = Marches.Of(kingdom, player).ToList();
            Assert.Equal(Tally.Sum(marches.SelectMany(march => march.Troops)), player.Away);
            Assert.Equal(
                marches.SelectMany(march => march.Heroes).Order(),
                player.Retinue.Heroes.Where(hero => hero.Marching).Select(hero => hero.Id).Order());
        }));
        await base.DisposeAsync();
    }

    /// <summary>Every troop that a city still has: at home, away or wounded.</summary>
    protected static long Headcount(CityResponse city) =>
        city.Military.Troops.Concat(city.Military.Away).Concat(city.Military.Wounded).Sum(stack => stack.Count);

    protected async Task<MapScreen> ArriveAsync(string email, int level = LateGame.Level)
    {
        var screen = await MapScreen.RegisterAsync(Server, email, level);
        screens.Add(screen);
        await screen.ReloadAsync();
        return screen;
    }

    /// <summary>Makes an alliance of these players, led by the first.</summary>
    protected async Task AllyAsync(string tag, Guid leader, params Guid[] members)
    {
        Server.Edit(kingdom =>
        {
            var founder = kingdom.Store.Get<Player>(leader);
            Membership.Create(kingdom, founder, new() { Name = "Orden " + tag, Tag = tag });
            foreach (var member in members)
                Membership.Admit(kingdom, Alliance.Of(kingdom, founder), kingdom.Store.Get<Player>(member));
        });
        foreach (var screen in screens)
            await screen.ReloadAsync();
    }

    /// <summary>
    /// Sends Eva's hero at a target and lets the march end; its report must say what the hero gained, and the hero must
    /// have gained it. Gives the experience that the report names.
    /// </summary>
    protected async Task<long> TeachAsync(Tile target)
    {
        var hero = (await Eva.MarchAsync(target, MapAction.ComposeHero)).Hero!;
        var before = Eva.City.Heroes.Heroes.Single(owned => owned.Hero == hero);
        await Eva.WaitForMarchesAsync();

        var xp = (await Eva.ReadReportAsync()).Summary.HeroXp;
        Assert.Contains($"{Eva.Client.Services.Texts.Get(TextKeys.Hero(hero))} gana {Formats.Amount(xp)} de experiencia",
            Eva.Panel.Lines);
        var after = Eva.City.Heroes.Heroes.Single(owned => owned.Hero == hero);
        Assert.True((after.Level, after.Xp).CompareTo((before.Level, before.Xp)) > 0);
        return xp;
    }

    /// <summary>
    /// Reads the newest report of a march that found its target gone. Listed and opened, it tells of no battle and why,
    /// and says neither how much life its foe had nor what anyone learnt.
    /// </summary>
    protected static async Task<BattleReportDto> ReadUnfoughtReportAsync(MapScreen screen, string why)
    {
        await screen.Presenter.OpenReportsAsync(default);
        Assert.StartsWith("1. Sin combate\n", screen.Panel.Lines[0]);
        var report = await screen.ReadReportAsync();
        Assert.Equal(["Sin combate", why], screen.Panel.Lines.Take(2));
        Assert.DoesNotContain(screen.Panel.Lines, line =>
            line.StartsWith("Vida del monstruo", StringComparison.Ordinal) || line.Contains("experiencia"));
        return report;
    }

    /// <summary>Fills a city's stores to the brim, where production stops, so that only marches change them.</summary>
    protected async Task FillStoresAsync(MapScreen screen)
    {
        Server.Edit(kingdom => kingdom.Store.Get<Player>(screen.Id).Stocks.ForEach(stock => stock.Amount = 10 * stock.Capacity));
        await screen.ReloadAsync();
    }
}
