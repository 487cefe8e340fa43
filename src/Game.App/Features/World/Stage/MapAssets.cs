/*
 * Builds the addresses of the map's models and art, and tells forts and lairs by them. ModelKey
 * takes a non-empty Address first, so the kind counts only for a visual that names none. After
 * that, a monster or a node with a null Resource falls back to a fixed family or resource.
 */
using Game.Logic.Features.World.Model;
using Game.Shared.Formulas;

namespace Game.App.Features.World.Stage;

/// <summary>The fixed addresses of the map's art.</summary>
public static class MapAssets
{
    public const string City = "Map/City";
    public const string MyCity = "Map/MyCity";
    public const string Shield = ArtAddresses.Shield;
    public const string Ruin = ArtAddresses.Ruin;
    public const string March = ArtAddresses.March;
    public const string MarchPath = ArtAddresses.MarchPath;
    public const string MarchInfantry = "Troop/infantry/t1";
    public const string MarchCart = "City/Prop/cart";
    public const string DetailAtlas = "Map/Details";

    /// <summary>
    /// Terrain kinds that are not listed have no decor id, so a reader must allow for a missing
    /// key.
    /// </summary>
    public static IReadOnlyDictionary<byte, string> DecorOfTerrain { get; } = new OrderedDictionary<byte, string>
    {
        [TerrainKinds.Forest] = "forest",
        [TerrainKinds.Crystals] = "withered_crystals",
        [TerrainKinds.EtherRift] = "ether_crystals",
    };

    /// <summary>
    /// Joins the text as given, so "food" becomes "Map/Node/food"; nothing checks that such art
    /// exists.
    /// </summary>
    public static string Node(string resource) => "Map/Node/" + resource;

    public static string Monster(string family) => "Map/Monster/" + family;

    public static string Decor(string id) => "Map/Decor/" + id;

    /// <summary>
    /// The closing slash is part of the test: "Map/Fort/a" matches and "Map/Fortress" does not. An
    /// empty address is no fort, whatever the visual's kind.
    /// </summary>
    public static bool IsFort(MapObjectVisual visual) => visual.Address.StartsWith("Map/Fort/", StringComparison.Ordinal);

    /// <summary>
    /// Compares the base of the address, not the whole of it, unlike the prefix test for forts.
    /// </summary>
    public static bool IsLair(MapObjectVisual visual) => ArtAddresses.BaseOf(visual.Address) == ArtAddresses.LairBase;

    /// <summary>The model that an object asks for: the one it names, or else the plain one of its kind.</summary>
    public static string ModelKey(MapObjectVisual visual) => visual switch
    {
        { Address.Length: > 0 } => visual.Address,
        { Kind: MapVisualKind.City } => City,
        { Kind: MapVisualKind.MyCity } => MyCity,
        { Kind: MapVisualKind.Monster } => Monster(visual.Resource ?? "ash_wolves"),
        { Kind: MapVisualKind.Ruin } => Ruin,
        _ => Node(visual.Resource ?? "food"),
    };
}
