using System.Numerics;
using Game.App.Core.Widgets;
using Game.App.Features.City.World;
using Game.App.Features.World;
using Game.App.Features.World.Stage;
using Game.LocalServer.Alliances;
using Game.LocalServer.Data;
using Game.LocalServer.World;
using Game.LocalServer.World.Marching;
using Game.LocalServer.World.Places;
using Game.Logic.Features.World.Model;
using Game.Shared.Contracts.World;
using SkiaSharp;

namespace Game.App.Tests.Support;

/// <summary>What a player does on the map screen.</summary>
public static class MapDriver
{
    // How far down a pin's label its flag is painted, by the label's classes.
    private static readonly Dictionary<string, float> PaintedFlags = [];

    public static MapGrid Grid { get; } = new(GameData.Published.World);

    extension(GameDriver game)
    {
        /// <summary>From the city to the map, until the player's own city stands on it.</summary>
        public async Task OpenMapAsync()
        {
            await game.ClickAsync("map");
            await game.WaitForMapAsync();
        }

        /// <summary>
        /// Turns the wheel until the camera is as far out, or as close in, as it goes, and waits until the map knows all that
        /// it then shows and stands every model of it.
        /// </summary>
        public async Task ZoomAllTheWayAsync(Vector2 over, bool outward)
        {
            await game.WheelAsync(over, outward ? -NotchesAcross : NotchesAcross);
            await game.WaitAsync("the whole view to be known", loop =>
            {
                var camera = CameraOf(loop);
                if (!KnowsTheWholeView(loop)) return false;
                var limits = MapStage.Limits(ScreenOf(loop).Presenter!.Grid!.HalfExtent, camera.Camera.Aspect, camera.Zoom);
                return camera.Zoom == (outward ? limits.MaxZoom : limits.MinZoom);
            });
        }

        /// <summary>Turns the camera to a point of the ground, and waits until the map knows all that it then shows.</summary>
        public async Task LookAtAsync(float x, float z)
        {
            await game.ReadAsync(loop =>
            {
                CameraOf(loop).LookAt(x, z);
                return true;
            });
            await game.WaitAsync("the whole view to be known", KnowsTheWholeView);
        }

        /// <summary>Grows the player's city, and sends its armies out over a busy map around it.</summary>
        public void SendMarches()
        {
            var id = game.Saved(player => player.Id);
            game.Server.Edit(kingdom =>
            {
                LateGame.Seed(kingdom, id);
                BusyMap.Seed(kingdom, id).SendMarches(kingdom, id);
            });
        }

        public Task WaitForMapAsync() => game.WaitAsync("the player's city on the map", loop =>
            loop.Scene.Root.Tree().Any(node => node.Name.StartsWith("MyCity", StringComparison.Ordinal)));

        /// <summary>
        /// Goes to a tile by its numbers and, where it lies in the world, waits for the map to know what stands there: until
        /// then its panel may still gain buttons, and a button aimed at meanwhile may have moved from under the click.
        /// </summary>
        public async Task GoToAsync(int x, int y)
        {
            await game.FillAsync("go-x", $"{x}");
            await game.FillAsync("go-y", $"{y}");
            await game.ClickAsync("go");
            if (Grid.InBounds(x, y))
                await game.WaitAsync($"({x}, {y}) to be known", loop =>
                    ScreenOf(loop).Presenter is { } map && map.Selected == (x, y) && map.Cache.Knows(x, y));
        }

        /// <summary>
        /// Clicks a point over a tile, after turning the camera to where no panel covers it. The click waits until the tile
        /// is known, everything that came into view stands in the scene, and the screen itself reads the point as the tile.
        /// </summary>
        public async Task TapAsync(Tile tile, float height = 0)
        {
            var point = Grid.PointOver(tile.X, tile.Y, height);
            await game.ReadAsync(loop =>
            {
                // Screen right is (+x, -z), so this puts the tile left of the middle.
                CameraOf(loop).LookAt(point.X + 4, point.Z - 4);
                return true;
            });
            Vector2? position = null;
            await game.WaitAsync($"a clear view of {tile}", loop => (position = Aim(loop, tile, point)) is not null);
            await game.ClickAtAsync(position!.Value);
            await game.WaitAsync($"{tile} to be chosen", loop => ScreenOf(loop).Presenter?.Selected == (tile.X, tile.Y));
        }
    }

    extension(HeadlessGame game)
    {
        /// <summary>
        /// Comes back to a grown city in an alliance, whose one march, an attack on a rival, lands after a flight, and opens
        /// the list of marches on the map: "Retirar n.º 1 | Ver asaltos | Cerrar".
        /// </summary>
        public async Task OpenMarchesOfAnAttackAsync(TimeSpan flight)
        {
            await game.EnterChangedCityAsync(LateGame.Level, (kingdom, player) =>
            {
                LateGame.Seed(kingdom, player.Id);
                Membership.Create(kingdom, player, new() { Name = "Orden del Sol", Tag = "SOL" });
                var rival = BusyMap.Seed(kingdom, player.Id).Rival;
                var attack = new MarchRequest { Kind = MarchKinds.Attack, X = rival.X, Y = rival.Y, Formation = "balanced" };
                attack.Troops["infantry_t1"] = 100;
                Marches.Send(kingdom, player, attack);
                kingdom.Store.First<March>(march => march.Owner == player.Id)!.Begin(Stage.Outbound, kingdom.Now, flight);
            });
            await game.OpenMapAsync();
            await game.ClickAsync("marches");
            var title = game.Ui.Root.Get<Label>("panel-title");
            await game.WaitAsync("the marches", _ => title.Text == "Marchas" && game.Ui.Footer().Count == 3);
            Assert.Equal(["Retirar n.º 1", "Ver asaltos", "Cerrar"], game.Ui.Footer().Select(button => button.Caption));
        }
    }

    // Each notch zooms by a step; this many go from one end of the zoom to the other.
    private const int NotchesAcross = 30;

    public static CityCameraController CameraOf(GameLoop loop) => loop.Scene.All<CityCameraController>().Single();

    /// <summary>The places that the map knows nearest a tile, but for the tile itself, that wear a name.</summary>
    public static List<MapObjectDto> NamedPlacesNear(GameLoop loop, int x, int y, int count) =>
    [
        .. ScreenOf(loop).Presenter!.Cache.ObjectsIn(Grid.ChunksAround(x, y, 4))
            .Where(place => place.Kind is not (PlaceKinds.Node or PlaceKinds.Ruin) && (place.X, place.Y) != (x, y))
            .OrderBy(place => Math.Abs(place.X - x) + Math.Abs(place.Y - y)).Take(count),
    ];

    /// <summary>The step on the ground that moves the camera's picture a pixel of the window to the right, and one down.</summary>
    public static (Vector3 Right, Vector3 Down) PixelSteps(GameLoop loop)
    {
        var camera = CameraOf(loop);
        var (at, right, down) = (new Vector3(camera.X, 0, camera.Z), new Vector3(1, 0, -1), new Vector3(-1, 0, -1));
        return (right / Pixels(right), down / Pixels(down));

        float Pixels(Vector3 step) => Vector2.Distance(camera.Camera.WorldToWindow(at + step), camera.Camera.WorldToWindow(at));
    }

    /// <summary>The names over the map that the player sees: laid out, and not left out for want of room.</summary>
    public static List<Label> DrawnNames(UiDocument ui) =>
        [.. ui.Shown().OfType<Label>().Where(label => IsName(label) && !label.HasClass("map-label--hidden"))];

    /// <summary>Whether a label over the map names what stands on a tile, rather than marking a pin.</summary>
    public static bool IsName(Label label) => label.HasClass("map-label") && !label.HasClass("map-label--pin");

    /// <summary>
    /// The flags of the pins on the map, in the window's pixels: the cloth at the top of each pin, as far down as it is painted.
    /// </summary>
    public static List<SKRect> PinFlags(UiDocument ui) =>
    [
        .. ui.Shown().Where(label => label.HasClass("map-label--pin")).Select(pin => ui.ToWindow(pin.Bounds with
        {
            Bottom = MathF.Min(pin.Bounds.Bottom, pin.Bounds.Top + PaintedFlag(pin)),
        })),
    ];

    /// <summary>
    /// Each drawn name that another covers or comes within a pixel of, or that runs off the window or under a part of the
    /// screen, the frame-rate box or a pin's flag.
    /// </summary>
    public static List<string> Unreadable(UiDocument ui)
    {
        ui.UpdateLayout();
        var plates = ui.Shown().Where(element => element.HasClass("blocks-input")).ToList();
        var names = DrawnNames(ui).Select(name => (name.Text, Bounds: ui.ToWindow(name.Bounds))).ToList();
        var (box, flags) = ((SKRect)(FrameRateMonitor.BoxOf(ui.Loop)?.Bounds ?? SKRectI.Empty), PinFlags(ui));
        var window = ui.ToWindow(ui.Root.Bounds);
        return
        [
            .. names.SelectMany((name, i) => names.Skip(i + 1)
                .Where(other => Air(other.Bounds).IntersectsWith(Air(name.Bounds))).Select(other => $"{name.Text} and {other.Text} meet")),
            .. names.Where(name => !window.Contains(name.Bounds)).Select(name => $"{name.Text} runs off the window"),
            .. names.SelectMany(name => plates.Where(plate => ui.ToWindow(plate.Bounds).IntersectsWith(name.Bounds))
                .Select(plate => $"{name.Text} runs under {plate}")),
            .. names.Where(name => box.IntersectsWith(name.Bounds)).Select(name => $"{name.Text} runs under the frame-rate box"),
            .. names.Where(name => flags.Any(flag => flag.IntersectsWith(name.Bounds))).Select(name => $"{name.Text} covers a pin's flag"),
        ];

        // Two names with not a pixel of the window between them read as one.
        static SKRect Air(SKRect bounds) => SKRect.Inflate(bounds, 0.5f, 0.5f);
    }

    /// <summary>
    /// How far down a pin's label its cloth is painted, in layout pixels. It is read off the pixels of a label of the same
    /// classes painted alone in the map's layout, since on the map a name that stands over a flag hides where it ends.
    /// </summary>
    private static float PaintedFlag(Element pin)
    {
        var classes = string.Join(' ', pin.Classes.Order(StringComparer.Ordinal));
        if (PaintedFlags.TryGetValue(classes, out var painted)) return painted;

        using var showcase = new Showcase<MapView>("map.xml");
        var alone = showcase.Ui.Root.Get<Element>("labels").Append(new Label(classes) { Text = "1", Left = 200, Top = 300 });
        showcase.Loop.Step();
        showcase.Loop.Layers.Paint();
        var (bitmap, box) = (showcase.Loop.Layers.Bitmap, SKRectI.Round(showcase.Ui.ToWindow(alone.Bounds)));

        // Down the right of the cloth, clear of the pole on the left and of the text.
        var rows = Enumerable.Range(box.Top, box.Height).TakeWhile(y => bitmap.GetPixel(box.Right - 2, y).Alpha > 0).Count();
        Assert.InRange(rows, 1, box.Height - 1);
        return PaintedFlags[classes] = rows / showcase.Ui.Scale;
    }

    // Every chunk in view is known, and every model of it stands.
    private static bool KnowsTheWholeView(GameLoop loop)
    {
        var (camera, screen) = (CameraOf(loop), ScreenOf(loop));
        if (screen.Presenter is not { Grid: { } grid } map || !loop.Scene.All<MapWorld>().Single().IsSettled) return false;
        var (x, y) = grid.TileAt(camera.X, camera.Z);
        return grid.ChunksAround(x, y, MapStage.Radius(camera.Zoom, camera.Camera.Aspect)).TrueForAll(chunk => map.Cache.Has(chunk.X, chunk.Y));
    }

    private static MapView ScreenOf(GameLoop loop) => loop.Scene.All<MapView>().Single();

    private static Vector2? Aim(GameLoop loop, Tile tile, Vector3 point)
    {
        var (screen, world) = (ScreenOf(loop), loop.Scene.All<MapWorld>().Single());
        if (screen.Presenter?.Cache is not { } cache || !cache.Knows(tile.X, tile.Y) || !world.IsSettled) return null;
        if (cache.At(tile.X, tile.Y) is not null && !world.Holds(tile.X, tile.Y)) return null;

        var at = Vector2.Round(CameraOf(loop).Camera.WorldToWindow(point));
        var ui = loop.Scene.All<UiDocument>().Single();
        return ui.Pick(at) is null && screen.TileAt(loop.Pointers.Flip(at)) == (tile.X, tile.Y) ? at : null;
    }
}
