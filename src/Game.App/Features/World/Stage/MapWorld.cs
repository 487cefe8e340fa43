using System.Diagnostics;
using System.Numerics;
using Game.Engine.Rendering;
using Game.Logic.Features.World.Model;

namespace Game.App.Features.World.Stage;

/// <summary>The 3D map: ground, decor, objects and marches. Models arrive later, and the latest request always wins.</summary>
public sealed class MapWorld : Component
{
    public const float LabelHeight = 1.8f;

    private const float RouteHeight = 0.06f;
    private const float PrewarmScale = 0.001f;
    private const int PrewarmFrames = 2;
    private const double PrewarmPause = 0.02;

    private static readonly string[] MarchAddresses =
        [MapAssets.March, MapAssets.MarchPath, MapAssets.MarchInfantry, MapAssets.MarchCart];

    private readonly OccupiedTiles occupied = new();
    private readonly Dictionary<Guid, MapMarchDisplay> marches = [];
    private readonly PendingWork pending = new();
    private MapMaterials materials = new(Material.Lit, Material.Lit, null);
    private MapGround? ground;
    private Task? marchModels;
    private int version;
    private int marchRevision;

    private ModelLoader Models => field ??= new ModelLoader(Loop.Assets, Loop.Clock, "map");

    private MapObjects Objects => field ??= new MapObjects(Node, Models);

    private MapDecor Decor => field ??= new MapDecor(Models, occupied);

    /// <summary>Whether all that was asked for stands in the scene: no ground, decor, model or warm-up is on its way.</summary>
    public bool IsSettled => pending.IsEmpty && (ground is null || (ground.IsBuilt && Decor.IsReady));

    public static Vector3 LabelAnchor(MapGrid grid, int x, int y) => grid.PointOver(x, y, LabelHeight);

    public void Configure(MapMaterials terrain) => materials = terrain;

    /// <summary>Keeps tiles bare in the ground that is built next, for tools that stand models of their own on them.</summary>
    public void MarkOccupiedForPreview(IEnumerable<(int X, int Y)> tiles) => occupied.Add(tiles);

    /// <summary>Makes these chunks the wanted ones. Those that are missing are built in the order given.</summary>
    public void ShowGround(MapGrid grid, IEnumerable<(int X, int Y)> chunks, bool spreadOverFrames)
    {
        if (ground is null)
        {
            ground = new MapGround(Node, grid, materials.For(grid), Decor, occupied);
            Observe(pending.Track(LoadDecorAsync(ground)));
        }

        ground.Want(chunks);
        if (!spreadOverFrames) ground.LoadGround(int.MaxValue);
    }

    public void ShowObjects(MapGrid grid, IReadOnlyList<MapObjectVisual> visuals) => Observe(pending.Track(ShowObjectsAsync(grid, visuals)));

    public void ShowMarches(MapGrid grid, IReadOnlyList<MarchVisual> visuals) => Observe(pending.Track(ShowMarchesAsync(grid, visuals)));

    /// <summary>Whether the model of the object on a tile is in the scene.</summary>
    public bool Holds(int x, int y) => Objects.Holds(x, y);

    /// <summary>The tile of the nearest fort that a ray meets before the ground. Forts spread beyond their own tile.</summary>
    public (int X, int Y)? FortAt(Ray ray, float groundDistance) => Objects.FortAt(ray, groundDistance);

    /// <summary>The tile that a tap means. One on a roof or a monster's head is not meant for the bare land behind it.</summary>
    public (int X, int Y) TileAt(Ray ray, float groundDistance, (int X, int Y) landing) =>
        FortAt(ray, groundDistance) ?? Objects.ObjectAt(ray, landing) ?? landing;

    /// <summary>Draws each model once, too small to see, so that none costs a frame when it first comes into view.</summary>
    public void Prewarm(Camera? camera, IReadOnlyList<string> addresses)
    {
        if (camera is not null && addresses.Count > 0) Observe(pending.Track(PrewarmAsync(camera, addresses)));
    }

    protected override void Update() => ground?.LoadGround(MapGround.GroundChunksPerFrame);

    protected override void OnDestroy() => Models.Dispose();

    private async Task LoadDecorAsync(MapGround bare)
    {
        await Decor.LoadAsync();
        if (!IsDestroyed) bare.Decorate();
    }

    private async Task ShowObjectsAsync(MapGrid grid, IReadOnlyList<MapObjectVisual> visuals)
    {
        var mine = ++version;
        var watch = Stopwatch.StartNew();
        await Objects.LoadAsync(visuals);
        if (mine != version || IsDestroyed) return;

        var changedChunks = occupied.Replace(visuals.Select(visual => (visual.X, visual.Y)));
        ground?.MakeRoom(changedChunks);
        var created = Objects.Show(grid, visuals);
        if (created == 0) return;

        FrameNotes.Add($"{created} cosas del mapa");
        Log.Info($"[mapa] {created} cosas nuevas ({visuals.Count} a la vista) listas en {watch.ElapsedMilliseconds} ms");
    }

    private async Task ShowMarchesAsync(MapGrid grid, IReadOnlyList<MarchVisual> visuals)
    {
        var mine = ++marchRevision;
        if (visuals.Count > 0) await (marchModels ??= Models.LoadAsync(MarchAddresses));
        if (mine != marchRevision || IsDestroyed) return;

        foreach (var march in visuals)
        {
            if (!marches.TryGetValue(march.Id, out var display)) marches[march.Id] = display = CreateMarch(march.Kind);
            display.Show(
                march, grid.PointOver(march.FromX, march.FromY, RouteHeight), grid.PointOver(march.ToX, march.ToY, RouteHeight));
        }

        foreach (var (id, display) in marches)
        {
            if (!visuals.Any(march => march.Id == id) && marches.Remove(id)) display.Node.Destroy();
        }
    }

    private MapMarchDisplay CreateMarch(string kind)
    {
        var display = Node.AddChild("March " + kind).Add(new MapMarchDisplay());
        display.Configure(
            kind, Models.Loaded(MapAssets.MarchInfantry), Models.Loaded(MapAssets.MarchCart), Models.Loaded(MapAssets.March),
            Models.Loaded(MapAssets.MarchPath)?.Material);
        return display;
    }

    private async Task PrewarmAsync(Camera camera, IReadOnlyList<string> addresses)
    {
        var watch = Stopwatch.StartNew();
        var root = camera.Node.AddChild("Precalentar", new Vector3(0, 0, camera.NearClip + 1));
        root.Scale = new Vector3(PrewarmScale);
        Models.Prepare(addresses);
        foreach (var address in addresses.Where(Models.Exists))
        {
            await Models.LoadAsync(address);
            if (IsDestroyed || root.IsDestroyed) return;
            Models.Loaded(address)?.Instantiate(root);
        }

        for (var i = 0; i < PrewarmFrames; i++)
        {
            await Loop.NextFrameAsync();
            for (var until = Loop.Time + PrewarmPause; Loop.Time < until;) await Loop.NextFrameAsync();
        }

        Log.Info($"[mapa] precalentados {root.Children.Count} modelos en {watch.ElapsedMilliseconds} ms");
        root.Destroy();
    }
}
