/*
 * Plays the kingdom's map in a real window against a test server, both started anew for each test.
 * EnterAlliedAsync prepares most of the tests: it grows the city, joins it to an alliance and
 * seeds targets, whose tiles the tests then tap. Screen actions go through the game driver, while
 * server.Edit and server.Read reach into the kingdom directly for what a single player could not
 * bring about or see. Time is moved on with game.Skip where a march or a training has to end.
 * ShowsAsync, SendAsync and CompeteAsync hold the sequences that the tests share.
 */
using System.Diagnostics;
using System.Numerics;
using Game.App.Features.City.World;
using Game.App.Features.World.Stage;
using Game.Engine.Rendering;
using Game.LocalServer.Alliances;
using Game.LocalServer.City;
using Game.LocalServer.Core;
using Game.LocalServer.Data;
using Game.LocalServer.Neighbours;
using Game.LocalServer.Players;
using Game.LocalServer.World;
using Game.LocalServer.World.Battles;
using Game.LocalServer.World.Contests;
using Game.LocalServer.World.Marching;
using Game.Shared.Contracts.Military;
using Game.Shared.Contracts.World;

namespace Game.Playthrough;

public sealed class MapTests : IAsyncLifetime
{
    /// <summary>
    /// A point in the window, in pixels, where drags and wheel turns begin.
    /// </summary>
    private static readonly Vector2 OpenLand = new(420, 360);
    /// <summary>
    /// Long enough for the marches sent here to be home again, as the wait for "Marchas 0/5"
    /// confirms.
    /// </summary>
    private static readonly TimeSpan AnyErrand = TimeSpan.FromMinutes(15);

    private TestServer server = null!;
    private WindowedGame game = null!;

    public async Task InitializeAsync()
    {
        server = await TestServer.StartAsync();
        game = await WindowedGame.StartAsync(server);
    }

    public async Task DisposeAsync()
    {
        // The game is disposed first and the server after it, even if closing the game throws, so
        // the game never runs on without its server.
        await using (server) await game.DisposeAsync();
    }

    [Fact]
    public async Task A_newcomer_pans_zooms_and_travels_to_the_heart_of_the_kingdom()
    {
        await game.EnterNewCityAsync();
        await game.OpenMapAsync();
        await game.ScreenshotAsync("map-new");

        var start = await CameraAsync();
        await game.DragAsync(OpenLand, OpenLand + new Vector2(-200, 120));
        await game.WheelAsync(OpenLand, 7);
        var near = await CameraAsync();
        // Dragging to the left pulls the land along, so the camera's X grows. A smaller Zoom means
        // a nearer view.
        Assert.True(near.X > start.X + 5 && near.Zoom < start.Zoom);
        await game.ScreenshotAsync("map-near");
        // Fourteen steps back undo the seven above and go seven beyond the start, so Zoom must end
        // up larger than it was at first.
        await game.WheelAsync(OpenLand, -14);
        Assert.True((await CameraAsync()).Zoom > start.Zoom);
        await game.ScreenshotAsync("map-far");

        await game.WheelAsync(OpenLand, 4);
        await game.GoToAsync(80, 80);
        await ShowsAsync("Guarnición", "map-heart");
        // The row is out of range, so the game answers with the limits, 0 to 159, and the dialog
        // has to be closed before the map can be dragged.
        await game.GoToAsync(80, 999);
        await game.WaitForTextAsync("entre 0 y 159");
        await game.ClickAsync("Cerrar");
        await game.DragAsync(new Vector2(200, 400), new Vector2(760, 400));
        await game.ScreenshotAsync("map-wastes");
        await game.DragAsync(new Vector2(200, 400), new Vector2(1000, 400));
        await game.ScreenshotAsync("map-highlands");
        await game.ClickAsync("home");
        await ShowsAsync("Tu escudo dura", "map-my-city");
        await game.ClickAsync("Entrar");
        await game.WaitForSceneAsync(SceneNames.City);
    }

    [Fact]
    public async Task Every_kind_of_march_sets_out_and_one_walks_turns_back_or_reports()
    {
        // The tiles come from the seeded kingdom, so the test knows what stands on each without
        // searching the map.
        var (map, ally) = await EnterAlliedAsync();
        await game.OpenMapAsync();

        await SendAsync(map.Node, "Recolectar", "node");
        var setOut = await game.ReadAsync(Walked);
        // Compares with the position read just before, so a march that is drawn but stands still
        // fails.
        await game.WaitAsync("the march to walk", loop => Vector3.Distance(Walked(loop), setOut) > 0.3f);

        // The clock runs on meanwhile, so those that would be home soonest leave last.
        await SendAsync(ally, "Reforzar", "ally");
        await SendAsync(map.Ruin, "Explorar", "ruin");
        await SendAsync(map.Rival, "Atacar", "rival");
        await game.TapAsync(map.Monster);
        await ShowsAsync("Botín posible", "map-monster");
        await game.ClickAsync("Cazar");
        await game.ClickAsync("Los más fuertes");
        await game.ScreenshotAsync("map-hunters");
        await game.ClickAsync("Salir de caza");
        // Gathering, reinforcing, exploring, attacking and hunting make the five marches, which
        // fill every slot.
        await ShowsAsync("En uso: 5 de 5", "map-marches");
        await game.ClickAsync("Retirar n.º 2");
        await game.WaitForTextAsync("Tus tropas vuelven");

        // One skip brings the marches home and lets their reports be written, which the steps
        // below open.
        game.Skip(AnyErrand);
        await game.WaitForTextAsync("Marchas 0/5");
        await game.ClickAsync("reports");
        await ShowsAsync("Ataque a", "map-reports");
        await game.ClickAsync("Leer n.º 2");
        await ShowsAsync("Volver a los informes", "map-report");

        static Vector3 Walked(GameLoop loop) => loop.Scene.All<MapMarchDisplay>().First().Formation.Position;
    }

    [Fact]
    public async Task An_ally_rallies_competes_pins_and_moves_the_city()
    {
        var (map, ally) = await EnterAlliedAsync();
        // Started inside the kingdom in the ally's name, since one player cannot play both sides.
        // It gives the player a rally to join further down.
        server.Edit(kingdom => Rallies.Start(kingdom, Settling.CityAt(kingdom, ally), new RallyRequest
        {
            X = map.Lair.X,
            Y = map.Lair.Y,
            WaitMinutes = 5,
            Formation = "balanced",
            Troops = { ["infantry_t1"] = 10 },
        }));
        await game.OpenMapAsync();

        await game.TapAsync(map.Boss);
        await ShowsAsync("Se marcha en", "map-boss");
        await game.TapAsync(map.Fort, height: 1.5f);
        await ShowsAsync("Guarnición", "map-fort");
        // SendAsync commits half of the troops, which leaves some for joining a rally afterwards.
        await SendAsync(map.Lair, "Convocar asalto", "lair");
        await game.ClickAsync("Ver asaltos");
        await ShowsAsync("Guarida de nivel 1", "map-rallies");
        await game.ClickAsync("Unirme a");
        await game.ClickAsync("Marchar");
        await game.WaitForTextAsync("Apoyo al asalto en");

        await game.ClickAsync("forts");
        await ShowsAsync("Fuertes del reino", "map-forts");
        await game.ClickAsync("Fuerte del Corazón");
        await game.WaitForTextAsync("(80, 80) · Corazón del Reino · Región");
        await game.ClickAsync("weekly-hunt");
        await ShowsAsync("Cacería de la semana", "map-weekly-hunt");
        await game.ClickAsync(".map-hunt-hero");
        await game.WaitForTextAsync("Botín posible");
        // The skip at its start also takes the ally's rally past its five minutes of waiting.
        await CompeteAsync();

        // The tile is chosen by the server near the player's home. The same one is pinned first
        // and then moved to, so a pin must not stand in the way of the city.
        var site = server.Read(kingdom => new Atlas(kingdom).Claim(map.Home));
        await game.TapAsync(site);
        await game.ClickAsync("Marcar");
        await game.FillAsync("pin-label", "Buen prado");
        await game.ClickAsync("Guardar");
        await ShowsAsync("Buen prado ·", "map-pins");
        await game.TapAsync(site);
        await game.ClickAsync("Mudarme aquí");
        await ShowsAsync("Tu ciudad está ahora", "map-moved");
        // Checks the saved seat, as the text on screen alone would not prove where the city went.
        Assert.Equal(site, game.Saved(player => player.Seat.Tile));
    }

    [Fact]
    public async Task The_city_leaves_the_graphics_card_once_the_map_is_drawn()
    {
        await game.EnterAsync();
        // A city that is still being built would give an incomplete list of meshes, so the test
        // waits until it has settled and has something to draw.
        await game.WaitAsync("the city's buildings", loop => loop.Scene.All<CityWorld>()
            .Any(world => world.IsSettled && world.Node.Renderers().Any()));
        // Weak references let the meshes be watched without keeping them alive. In any scene but
        // the city the list is empty, and the assertion below fails instead of passing with
        // nothing to check.
        var city = await game.ReadAsync(loop => loop.Scene.Name == SceneNames.City
            ? loop.Scene.Root.Renderers().Select(renderer => new WeakReference(renderer.Mesh)).ToList()
            : []);
        Assert.NotEmpty(city);

        await game.OpenMapAsync();
        // Each read is a round trip to the game loop, which gives the map a few turns to let go of
        // the city before memory is examined.
        for (var i = 0; i < 3; i++) await game.ReadAsync(loop => loop.Time);
        var kept = await game.ReadAsync(loop =>
        {
            // The first collection finds what is unreachable, the wait lets finalizers run, and
            // the second frees the objects that those had held on to.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            var drawn = loop.Scene.Root.Renderers().Select(renderer => renderer.Mesh).ToHashSet();
            // A mesh counts as kept if it is still alive and the map does not draw it. One that
            // both scenes use is left out, as it has a reason to stay.
            return (loop.Scene.Name, city.Count(mesh => mesh.Target is Mesh left && !drawn.Contains(left)));
        });
        // The scene's name is checked along with the count, so that a zero taken anywhere but on
        // the map does not pass.
        Assert.Equal((SceneNames.Map, 0), kept);
    }

    [Fact]
    public async Task The_city_and_the_map_hand_over_to_each_other()
    {
        var (map, _) = await EnterAlliedAsync();
        await game.OpenMapAsync();
        await game.TapAsync(map.Rival);
        await game.ClickAsync("Ver perfil");
        await game.LocateAsync("Denunciar");
        // Coming back from the profile must find the rival still chosen, which "Atacar" shows
        // without another tap.
        await game.ClickAsync("map");
        await game.LocateAsync("Atacar");

        await FollowNoticeAsync("Ir allí");
        await ShowsAsync("De tu alianza", "map-notice");
        await FollowNoticeAsync("Ver en el mapa");
        await game.WaitForTextAsync("Avisos de la alianza");

        var id = game.Saved(player => player.Id);
        server.Edit(kingdom =>
        {
            var player = kingdom.Store.Get<Player>(id);
            // Pays out exactly what the player holds, so 500 gold would become 0, to set up the
            // search for gold that starts at the embassy.
            Treasury.Pay(kingdom, player, "gold", Treasury.Amount(kingdom, player, "gold"));
        });
        await game.ClickAsync("back");
        await game.WaitForTextAsync($"Ciudadela {LateGame.Level}");
        await game.OpenBuildingAsync("embassy");
        await game.ClickAsync("Conseguir oro");
        await game.ClickAsync("Buscar una mina");
        await game.WaitForTextAsync("Oro por recolectar");

        // Starts on the map and ends on it, so it can be called twice in a row. It goes back to
        // the city, whose citadel text shows that it has loaded, and follows the notice's button
        // from there.
        async Task FollowNoticeAsync(string button)
        {
            await game.ClickAsync("back");
            await game.WaitForTextAsync($"Ciudadela {LateGame.Level}");
            await game.ClickAsync("alliance");
            await game.ClickAsync("Avisos");
            await game.ClickAsync(button);
            await game.WaitForSceneAsync(SceneNames.Map);
        }
    }

    [Fact]
    public async Task The_map_follows_troops_that_come_home_and_an_attack_that_arrives_and_keeps_the_place_in_the_reports()
    {
        var (map, _) = await EnterAlliedAsync();
        var id = game.Saved(player => player.Id);
        var lull = TimeSpan.FromMinutes(1);
        var trained = server.Read(kingdom =>
        {
            var player = kingdom.Store.Get<Player>(id);
            // Leaves just the troops that cannot march. ToList takes the names first, because the
            // loop removes entries from the collection they come from.
            foreach (var marching in player.Troops.Keys.Where(troop => !Catalog.Troop(troop).DefenseOnly).ToList())
                player.Troops.Remove(marching);
            Training.Start(kingdom, player, new TrainRequest { Troop = "infantry_t1", Quantity = 10 });
            // The time left until the recruits are ready. Single holds because one training job is
            // expected, the one started on the line above.
            var recruited = player.Jobs.Single(job => job.Kind == JobKinds.Training).EndsAt - kingdom.Now;
            // Thirty reports make the list longer than its panel, without which there would be no
            // scroll position to keep.
            for (var n = 0; n < 30; n++)
            {
                var summary = new ReportSummaryDto { Kind = ReportKinds.Gather, Family = "wood", X = n, Y = n };
                Report.File(kingdom, player, new() { Summary = summary });
            }

            // The attack comes a while after the recruits are out, so that each is seen on its own.
            map.Attack(kingdom, recruited + lull);
            return recruited;
        });
        await game.OpenMapAsync();
        await game.TapAsync(map.Lair);
        await ShowsAsync("No tienes tropas libres", "map-lair-untrained");
        Assert.Equal("¡Ataques en camino: 1!", await game.ReadAsync(Warning));

        // Skips exactly to the end of the training. If that took 5 minutes, the attack is due at
        // minute 6, and the later skip of one minute reaches it.
        game.Skip(trained);
        // The lair's panel was left open and is not tapped again, so the order has to appear on it
        // by itself.
        await game.LocateAsync("Convocar asalto");
        await game.ScreenshotAsync("map-lair-trained");

        await game.ClickAsync("marches");
        await ShowsAsync("Desde (", "map-attack-coming");
        game.Skip(lull);
        // Both signs of the attack must go: the warning in the header and the line in the list of
        // marches.
        await game.WaitAsync("the attack to be over", loop =>
            Warning(loop).Length == 0
            && !Ui(loop).Texts().Any(text => text.StartsWith("Desde (", StringComparison.Ordinal)));
        await game.ScreenshotAsync("map-attack-over");

        await game.ClickAsync("reports");
        // LocateAsync gives the position of the fourth report, and the wheel is turned there so
        // that the list scrolls and not the map.
        await game.WheelAsync(await game.LocateAsync("4. Recolección"), -3);
        var place = await game.ReadAsync(Scrolled);
        Assert.True(place > 0);
        await game.ClickAsync("Leer n.º 1");
        await ShowsAsync("Volver a los informes", "map-defence-report");
        await game.PressAsync(Key.Escape);
        // The offset must be exactly the one read before, and the title rules out a match in the
        // report's own panel.
        await game.WaitAsync("the reports where they were", loop => Title(loop) == "Informes" && Scrolled(loop) == place);
        await game.ScreenshotAsync("map-reports-kept");

        static string Title(GameLoop loop) => Root(loop).Get<Label>("panel-title").Text;
        static float Scrolled(GameLoop loop) => Root(loop).Get<ScrollView>("panel-lines").Offset;
    }

    [Fact]
    public async Task An_attack_sent_while_the_map_is_open_shows_on_it_within_seconds()
    {
        var (map, _) = await EnterAlliedAsync();
        await game.OpenMapAsync();
        await game.ClickAsync("marches");
        await game.WaitForTextAsync("No tienes marchas en camino");
        // With no attack announced at first, the warning seen later can come from nothing but the
        // one sent below.
        Assert.Equal("", await game.ReadAsync(Warning));

        var sent = Stopwatch.StartNew();
        server.Edit(kingdom => map.Attack(kingdom, TimeSpan.FromMinutes(3)));
        await game.WaitAsync("the attack to show", loop =>
            Warning(loop) == "¡Ataques en camino: 1!"
            && Ui(loop).Texts().Any(text => text.StartsWith("Desde (", StringComparison.Ordinal)));
        // Measured in real time, with no skip. The attack travels for three minutes, so it is
        // still on its way when it has to show.
        Assert.InRange(sent.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(10));
        await game.ScreenshotAsync("map-attack-sent");
    }

    /// <summary>The warning of attacks on their way that ends the map's header, or nothing while none comes.</summary>
    private static string Warning(GameLoop loop) => Root(loop).Get<Label>("header-warning") is { IsDisplayed: true } shown ? shown.Text : "";

    private static UiDocument Ui(GameLoop loop) => loop.Scene.All<UiDocument>().First();

    private static Element Root(GameLoop loop) => Ui(loop).Root;

    /// <summary>A grown city in an alliance that is entered for the next war, and its nearest ally.</summary>
    private async Task<(BusyMap Map, Tile Ally)> EnterAlliedAsync()
    {
        // The player must have entered before the edit below, which looks the player up by the
        // saved id.
        await game.EnterGrownCityAsync();
        var id = game.Saved(player => player.Id);
        (BusyMap, Tile) seeded = default;
        server.Edit(kingdom =>
        {
            var player = kingdom.Store.Get<Player>(id);
            // Admission comes before the search for an ally, since whom the player sides with
            // depends on the alliance.
            Membership.Admit(kingdom, kingdom.Store.First<Alliance>(alliance => alliance.Tag == "LOB")!, player);
            kingdom.Store.Single<War>().Entrants.UnionWith(
                kingdom.Store.Peek<Alliance>().Where(alliance => alliance.Open).Select(alliance => alliance.Id));
            // The result leaves the edit through the captured variable.
            seeded = (BusyMap.Seed(kingdom, id), Neighbourhood.All(kingdom).First(player.SidesWith).Seat.Tile);
        });
        return seeded;
    }

    private async Task CompeteAsync()
    {
        // Lets the troops that are out come home before a formation is made up.
        game.Skip(AnyErrand);
        await game.ClickAsync("competitions");
        await game.ClickAsync("Preparar formación");
        await ShowsAsync("Tu formación", "map-formation");
        await game.ClickAsync("Inscribirme");
        await ShowsAsync("Combates restantes", "map-arena");
        await game.ClickAsync("Alianzas");
        await game.WaitForTextAsync("Torneo de alianzas");
        await game.ClickAsync("Guerra");
        await ShowsAsync("Dominio", "map-war");
        await game.ClickAsync(".fort-map__marker--heart");
        await game.ClickAsync("Atacar el fuerte");
        await game.WaitForTextAsync("El combate ha terminado");
    }

    /// <summary>Taps a target and sends it half an army, so that there are troops left for the next.</summary>
    private async Task SendAsync(Tile target, string order, string picture)
    {
        // The order is located before the picture is taken, so the picture shows the target's
        // panel already open.
        await game.TapAsync(target);
        await game.LocateAsync(order);
        await game.ScreenshotAsync("map-" + picture);
        await game.ClickAsync(order);
        await game.ClickAsync("Menos tropas");
        // Each click takes off 25 points, from 100 to 75 and then 50. Waiting for the 75 keeps the
        // second click from landing before the first has counted.
        await game.WaitForTextAsync("Envías el 75 %");
        await game.ClickAsync("Menos tropas");
        await game.WaitForTextAsync("Envías el 50 %");
        await game.ScreenshotAsync($"map-{picture}-march");
        await game.ClickAsync("Marchar");
        await game.WaitForTextAsync("En uso:");
    }

    private async Task ShowsAsync(string text, string picture)
    {
        // The wait comes first, or the picture could still show the previous panel.
        await game.WaitForTextAsync(text);
        await game.ScreenshotAsync(picture);
    }

    private Task<(float X, float Zoom)> CameraAsync() =>
        game.ReadAsync(loop => (MapDriver.CameraOf(loop).X, MapDriver.CameraOf(loop).Zoom));
}
