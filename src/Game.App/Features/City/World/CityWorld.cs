/*
 * Stands models on the city's ground and keeps them in step with the visuals, wall level and theme
 * it was last told. Build makes a SlotObject per position and asks for nature; Show, ShowWall and
 * ShowTheme start loads for slots, wall and nature. Each load takes the next number of its own
 * counter, awaits its models, and gives up if that counter has moved on or the component is
 * destroyed. Addresses are resolved through the current theme, and pending tracks the work behind
 * IsSettled.
 */
using System.Numerics;
using Game.Engine.Rendering;
using Game.Logic.Features.City.Geometry;
using Game.Logic.Features.City.Model;

namespace Game.App.Features.City.World;

/// <summary>
/// The 3D city: slots, buildings, scaffolds, wall and nature. Models arrive later, and the latest request always wins.
/// </summary>
public sealed class CityWorld(CityWorldSettings settings) : Component
{
    public const float SlotSize = CityLayout.SlotSize;
    public const float LabelHeight = 3.2f;

    private const float MaxTapDistance = 1000;

    private readonly Dictionary<int, SlotObject> slots = [];
    private readonly PendingWork pending = new();
    /// <summary>
    /// Completed by the first Show; until then Build's tracked wait on it keeps the city from
    /// counting as settled.
    /// </summary>
    private readonly TaskCompletionSource firstShown = new();
    private IReadOnlyList<SlotVisual>? lastVisuals;
    private int? lastWallLevel;
    private int version;
    /// <summary>
    /// The tier last asked for, not the one standing: it changes before the models have loaded.
    /// </summary>
    private int wallTier;
    private int wallVersion;
    /// <summary>
    /// Zero also means that nature was never asked for, which Show, ShowTheme and ShowNature test.
    /// </summary>
    private int natureVersion;
    private Node? wallRoot;
    private Node? natureRoot;
    private IDisposable? madeAhead = settings.MadeAhead;

    /// <summary>What the layout is scaled by so that the slots fall between the ground's paths.</summary>
    public float LayoutSpacing => (settings.Ground?.Material.Properties["_Pitch"]?.Number ?? CityLayout.Pitch) / CityLayout.Pitch;

    /// <summary>Whether every model that the city shows has been asked for, and stands in the scene.</summary>
    public bool IsSettled => pending.IsEmpty;

    /// <summary>Empty for the everyday look.</summary>
    public string Theme { get; private set; } = "";

    private ModelLoader Models => field ??= new ModelLoader(Loop.Assets, Loop.Clock, "city");

    /// <summary>The address of a slot's art, before the theme has its say.</summary>
    public static string KeyOf(SlotVisual visual) => !visual.ShowsLot ? ArtAddresses.Building(visual.Building!, visual.Level)
        : visual.Kind == SlotKind.Locked ? CityAssets.LockedSlot
        : CityAssets.EmptySlot;

    /// <summary>
    /// May be called again with more positions: a slot already made keeps its object and its first
    /// home.
    /// </summary>
    public void Build(IReadOnlyDictionary<int, GroundPoint> positions)
    {
        foreach (var (slot, point) in positions)
        {
            if (!slots.ContainsKey(slot)) slots[slot] = new SlotObject(Node, slot, point);
        }

        ShowNature();

        // Its lots may be told what stands on them a frame later: until then, not all that the city shows is asked for.
        if (lastVisuals is null) Observe(pending.Track(firstShown.Task));
    }

    public void Show(IReadOnlyList<SlotVisual> visuals)
    {
        lastVisuals = visuals;
        foreach (var wall in visuals.Where(visual => visual.Building == "wall")) ShowWall(wall.Level);
        // Tracked before firstShown completes, so that the slot load is already pending when
        // Build's wait ends.
        Observe(pending.Track(ShowSlotsAsync(visuals)));
        firstShown.TrySetResult();

        // Raised and shown, the city has asked for every model that it first stands in.
        if (natureVersion > 0) LetGoOfMadeAhead();
    }

    public void ShowTheme(string? value)
    {
        // Null and invalid names fall back to the everyday look, so a first call with null changes
        // nothing.
        var theme = CityThemes.IsValidName(value) ? value : "";
        if (theme == Theme) return;

        Theme = theme;
        // Of several looks with the same name the last wins; with none, the ground loses its
        // overrides.
        CityThemeLook.Apply(settings.Ground, settings.Themes.LastOrDefault(look => look.Name == theme));
        if (natureVersion > 0) Observe(pending.Track(ShowNatureAsync()));
        // Called directly, since ShowWall would skip a tier that has not changed. It sets wallTier
        // before it awaits, so the Show below does not load the same tier twice.
        if (lastWallLevel is { } wallLevel) Observe(pending.Track(ShowWallAsync(wallLevel)));
        if (lastVisuals is not null) Show(lastVisuals);
    }

    public void ShowWall(int wallLevel)
    {
        lastWallLevel = wallLevel;
        // A new level within the same tier starts no load.
        if (CityDecor.WallTier(wallLevel) != wallTier) Observe(pending.Track(ShowWallAsync(wallLevel)));
    }

    public void ShowNature()
    {
        if (natureVersion == 0) Observe(pending.Track(ShowNatureAsync()));
    }

    /// <summary>The slot under a pointer position, in pixels from the bottom left.</summary>
    public int? SlotAt(Camera camera, Vector2 screenPoint) =>
        Scene.Raycast(camera.RayThrough(screenPoint), MaxTapDistance)?.GetInParents<SlotMarker>()?.Slot;

    public bool TryGetLabelAnchor(int slot, out Vector3 position)
    {
        position = slots.TryGetValue(slot, out var found) ? found.Root.WorldPosition + Vector3.UnitY * LabelHeight : default;
        return found is not null;
    }

    protected override void OnDestroy()
    {
        Models.Dispose();
        LetGoOfMadeAhead();
    }

    private async Task ShowSlotsAsync(IReadOnlyList<SlotVisual> visuals)
    {
        var mine = ++version;
        // Resolved once before the await, so that the addresses loaded are the very ones applied.
        // SlotObject swaps its model only when this key changes, so a theme without art for a slot
        // leaves its model standing.
        var wanted = visuals
            .Select(visual => (Visual: visual, Key: Resolve(KeyOf(visual)), Scaffold: ResolveScaffold(visual)))
            .ToList();
        await Models.LoadAsync(wanted.SelectMany(art => new[] { art.Key, art.Scaffold }));
        if (mine != version || IsDestroyed) return;

        foreach (var (visual, key, scaffold) in wanted)
            slots.GetValueOrDefault(visual.Slot)?.Apply(key, Loaded(key), Loaded(scaffold), visual.Level);
    }

    private async Task ShowWallAsync(int wallLevel)
    {
        var mine = ++wallVersion;
        wallTier = CityDecor.WallTier(wallLevel);
        // Tier 1 reads entry 0. Tier 0 asks for entry -1, which gives the default style, as does a
        // tier past the end of the list.
        var style = settings.Walls.ElementAtOrDefault(wallTier - 1);
        var segment = CityDecor.IsValidSegmentLength(settings.WallSegment)
            ? settings.WallSegment
            : CityDecor.DefaultSegmentLength;
        var opening = CityDecor.IsValidGateOpening(style.GateOpening, segment) ? style.GateOpening : 0;
        // The style only asks for one piece; without art for the strip the wall is built from
        // segments.
        var continuous = style.Continuous && ResolveDecor(CityDecor.ContinuousStrip(wallTier, front: false, 1)) is not null;

        var gate = CityDecor.GatePosition(Math.Clamp(style.GateInset, 0, CityDecor.MaxGateInset));
        // Matched by Home, which never changes, because Root may have been moved by an earlier
        // wall. Only slots that Build has already added are reached.
        foreach (var slot in slots.Values.Where(slot => slot.Home == CityLayout.Gate))
        {
            slot.Root.Position = new Vector3(gate.X, 0, gate.Z);
            slot.HideModel = continuous;
        }

        var pieces = continuous ? CityDecor.ContinuousWall(wallLevel) : CityDecor.Wall(wallLevel, segment, opening);
        await Models.LoadAsync(pieces.Select(piece => ResolveDecor(piece.Address)));
        if (mine != wallVersion || IsDestroyed) return;

        // The old wall stands until its successor has loaded, so the city is not left bare
        // meanwhile.
        wallRoot?.Destroy();
        wallRoot = Place("Muralla", pieces);
    }

    private async Task ShowNatureAsync()
    {
        var mine = ++natureVersion;
        var pieces = CityDecor.NatureAround(settings.NatureShare, settings.NatureReach);
        await Models.LoadAsync(pieces.Select(piece => ResolveDecor(piece.Address)));
        if (mine != natureVersion || IsDestroyed) return;

        natureRoot?.Destroy();
        natureRoot = Place("Naturaleza", pieces, (copy, piece) =>
        {
            foreach (var renderer in copy.Renderers()) renderer.DrawOrder = CityDecor.NatureOrder(piece.Point);
        });
    }

    /// <summary>
    /// Resolves each address again after the load. The theme is still the same here, because a
    /// change of theme starts a newer load and the older one returns before this call.
    /// </summary>
    private Node Place(string name, IReadOnlyList<DecorPiece> pieces, Action<Node, DecorPiece>? configure = null)
    {
        var group = Node.AddChild(name);
        foreach (var piece in pieces)
        {
            // A piece without art in any candidate, or whose model is not loaded, is left out and
            // the rest still stand.
            if (Loaded(ResolveDecor(piece.Address))?.Instantiate(group) is not { } copy) continue;
            copy.Position = new Vector3(piece.Point.X, 0, piece.Point.Z);
            configure?.Invoke(copy, piece);
        }

        return group;
    }

    /// <summary>
    /// Runs on every Show once nature is asked for, and again on destroy; clearing the field makes
    /// repeats harmless.
    /// </summary>
    private void LetGoOfMadeAhead()
    {
        madeAhead?.Dispose();
        madeAhead = null;
    }

    private Model? Loaded(string? address) => address is null ? null : Models.Loaded(address);

    /// <summary>
    /// Takes the first candidate that exists, else the base address unchecked, so a slot always has
    /// a key. ResolveDecor answers null instead.
    /// </summary>
    private string Resolve(string key)
    {
        var baseAddress = ArtAddresses.BaseOf(key);
        return CityThemes.Candidates(Theme, key, baseAddress).FirstOrDefault(Models.Exists, baseAddress);
    }

    /// <summary>
    /// Only buildings have scaffolds; one whose own art does not exist gets the common construction
    /// model.
    /// </summary>
    private string? ResolveScaffold(SlotVisual visual) => visual.Kind != SlotKind.Building ? null
        : Models.Exists(visual.Scaffold) ? visual.Scaffold
        : CityAssets.Construction;

    private string? ResolveDecor(string address) => CityThemes.Candidates(Theme, address, address).FirstOrDefault(Models.Exists);
}
