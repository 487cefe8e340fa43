/*
 * Turns map objects, the city's state and catalogue data into the words, art addresses and small
 * numbers that the map shows. Visual describes one object's marker, Header builds the line about
 * the player's place, vigor and marches, and Panel hands a single tile to a new TilePanel. The
 * panels of this namespace call back into the helpers here for names, percentages and countdowns,
 * so a change of wording reaches them too. The class keeps no state between calls, and the current
 * time comes in as an argument.
 */
using Game.Logic.Features.City.Panels;

namespace Game.Logic.Features.World.Panels;

/// <summary>Builds what the map screen says: its header, the labels of its objects, and the side panels.</summary>
public static partial class MapTexts
{
    /// <summary>
    /// These values are matched against MapObjectDto.Kind. A kind that fits none of them is drawn
    /// as a node by Visual, while TilePanel describes it as bare terrain.
    /// </summary>
    public const string KindCity = "city";
    public const string KindNode = "node";
    public const string KindMonster = "monster";
    public const string KindRuin = "ruin";
    public const string KindFort = "fort";
    public const string KindLair = "lair";
    public const string KindBoss = "boss";

    /// <summary>
    /// TeleportKind selects items in the catalogue; the two names after it are modes, compared with
    /// an item's Teleport value.
    /// </summary>
    public const string TeleportKind = "teleport";
    public const string TeleportRandom = "random";
    public const string TeleportTarget = "target";

    /// <summary>The health of a monster, lair or fort guard that is unhurt.</summary>
    public const long FullHealth = HealthShare.Full;

    /// <summary>
    /// The catalogue may be missing. Monster art is then asked for with an empty list of levels
    /// instead of failing.
    /// </summary>
    public static MapObjectVisual Visual(MapObjectDto thing, Texts texts, CityCatalog? catalog = null)
    {
        var family = thing.Family ?? "";
        var mine = thing.City?.Mine ?? false;
        // Forts borrow the visual kind of cities, and lairs and bosses that of monsters, so they
        // differ in label and art alone. The last arm takes whatever is left, and uses the food
        // art if no resource is named.
        var (kind, resource, label, address) = thing.Kind switch
        {
            KindCity => (mine ? MapVisualKind.MyCity : MapVisualKind.City, null,
                thing.City?.PlayerName ?? "", ArtAddresses.City(mine, thing.Level)),
            KindMonster => (MapVisualKind.Monster, thing.Family, texts.Format(TextKeys.CityLevelShort, MonsterLevel(thing)),
                ArtAddresses.Monster(family, thing.Level, LevelsOf(catalog, family))),
            KindRuin => (MapVisualKind.Ruin, null, "", ""),
            KindFort => (MapVisualKind.City, null, FortName(texts, family), ArtAddresses.Fort(family)),
            KindLair => (MapVisualKind.Monster, thing.Family,
                texts.Format(MapKeys.LairShort, thing.Level), ArtAddresses.Lair(family)),
            KindBoss => (MapVisualKind.Monster, null, texts.Get(MapKeys.BossShort), ArtAddresses.Boss),
            _ => (MapVisualKind.Node, thing.Resource,
                texts.Format(TextKeys.CityLevelShort, thing.Level), ArtAddresses.Node(thing.Resource ?? "food", thing.Level)),
        };
        // The pattern is also false for a city object without city data, so no null check is
        // needed.
        var shield = thing is { Kind: KindCity, City.Shield: true };
        return new MapObjectVisual(kind, thing.X, thing.Y, resource, thing.Level, label, shield, address);
    }

    public static string Header(Texts texts, CityResponse city, DateTimeOffset now, MarchRulesDto rules)
    {
        // The pattern fails for a missing world as well as for an unplaced city; both get the
        // header without coordinates.
        if (city.World is not { Placed: true } place)
            return texts.Format(TextKeys.MapHeaderNoPlace, city.KingdomId);
        var header = texts.Format(TextKeys.MapHeader, city.KingdomId, place.X, place.Y);
        // With no maximum of vigor the whole part is left out, the march count included.
        if (place.VigorMax > 0)
        {
            header += CityTexts.Dot + texts.Format(
                TextKeys.MapHeaderVigor, Vigor(city, now, rules), place.VigorMax, place.Marches?.Count ?? 0, place.MarchSlots);
        }
        // The list pattern needs at least one element, so null and an empty list both leave the
        // header as it is.
        return place.Incoming is [_, ..] ? header + texts.Format(TextKeys.MapHeaderIncoming, place.Incoming.Count) : header;
    }

    /// <summary>The snapshot's vigor, plus what has come back since.</summary>
    public static int Vigor(CityResponse city, DateTimeOffset now, MarchRulesDto rules)
    {
        var place = city.World ?? new();
        // Without an interval in the snapshot the general rule's interval applies, and
        // regeneration is counted from the server's time.
        if (place.VigorRegenSeconds <= 0)
            return MarchMath.Vigor(place.Vigor, city.ServerTime, now, place.VigorMax, rules.VigorRegenSeconds);
        // Finds when the point now growing began, so that its progress is not lost: the moment it
        // will be complete, less one whole interval. With an interval of 300 seconds and 100
        // seconds to go, it began 200 seconds before the server's time.
        var pointBegan = city.ServerTime.AddTicks(place.VigorNextInTicks).AddSeconds(-place.VigorRegenSeconds);
        return MarchMath.Vigor(place.Vigor, pointBegan, now, place.VigorMax, place.VigorRegenSeconds);
    }

    /// <param name="known">The tile's chunk has been fetched, so that no object means an empty tile.</param>
    public static MapPanel Panel(
        MapGrid grid, CityCatalog catalog, CityState state, Texts texts, int x, int y, MapObjectDto? thing, bool known,
        DateTimeOffset now) =>
        new TilePanel(grid, catalog, state, texts, x, y, now).Compose(thing, known);

    /// <summary>
    /// A level without a region gives an empty name, which callers put into their texts unchecked.
    /// </summary>
    public static string RegionName(Texts texts, MapGrid grid, int level) =>
        grid.Region(level) is { } region ? texts.Get(TextKeys.Region(region.Id)) : "";

    /// <summary>
    /// A display level of zero or less counts as absent. The result is for showing; TilePanel looks
    /// up the catalogue by Level itself.
    /// </summary>
    public static int MonsterLevel(MapObjectDto sighting) => sighting.DisplayLevel > 0 ? sighting.DisplayLevel : sighting.Level;

    /// <summary>Health in percent, rounded up so that nothing alive shows as 0.</summary>
    public static int Percent(long health) => HealthShare.Percent(health);

    /// <summary>The positive amounts with their names, as one list.</summary>
    public static string Amounts(Texts texts, IReadOnlyDictionary<string, long>? amounts, Func<string, string> key) =>
        string.Join(", ", amounts?.Where(entry => entry.Value > 0)
            .Select(entry => $"{Formats.Amount(entry.Value)} {texts.Get(key(entry.Key))}") ?? []);

    /// <summary>
    /// A fort without an owner's tag is captioned as neutral.
    /// </summary>
    public static string FortCaption(Texts texts, FortDto fort) => texts.Format(
        MapKeys.FortCaption,
        fort.OwnerTag ?? texts.Get(MapKeys.FortNeutral), texts.Get(MapKeys.FortBonus(fort.Bonus)), fort.Percent);

    /// <summary>The teleport items of a mode that the player holds.</summary>
    public static IEnumerable<string> Teleports(CityCatalog catalog, CityState state, string mode) =>
        TeleportItems(catalog, mode).Where(item => state.Items(item) > 0);

    /// <summary>The item that moves a city to a chosen tile, held or not.</summary>
    public static string TeleportTargetItem(CityCatalog catalog) => TeleportItems(catalog, TeleportTarget).FirstOrDefault("");

    internal static MapButton Close(Texts texts) => new(MapAction.Close, texts.Get(TextKeys.CityClose));

    internal static string FortName(Texts texts, string fort) => texts.Get(MapKeys.FortName(fort));

    internal static string MonsterName(Texts texts, string? family) => texts.Get(TextKeys.Monster(family ?? ""));

    internal static string MonsterTitle(Texts texts, MapObjectDto monster) =>
        texts.Format(TextKeys.MapMonsterTitle, MonsterName(texts, monster.Family), MonsterLevel(monster));

    /// <summary>
    /// A missing moment is replaced by now, which makes the countdown run on a zero span.
    /// </summary>
    internal static string Until(DateTimeOffset? moment, DateTimeOffset now) => Formats.Countdown((moment ?? now) - now);

    internal static string Duration(long seconds) => Formats.Countdown(TimeSpan.FromSeconds(seconds));

    // The text holds the date's pattern: the desktop's own would bring day names in another language than the game's.
    internal static string Dated(Texts texts, string key, DateTimeOffset? moment) => texts.Format(key, moment?.ToLocalTime());

    /// <summary>
    /// A pin without a label is named after its slot.
    /// </summary>
    internal static string PinName(Texts texts, MapPinDto pin) =>
        string.IsNullOrEmpty(pin.Label) ? texts.Format(MapKeys.PinNumber, pin.Slot) : pin.Label;

    /// <summary>
    /// Empty if the catalogue has no social data. TilePanel takes the first entry as the wait it
    /// offers, so the order matters.
    /// </summary>
    internal static List<int> RallyWaits(CityCatalog catalog) => catalog.Data.Social?.RallyWaitMinutes ?? [];

    /// <summary>
    /// Empty lists are dropped before joining, so that resources without items, or the reverse,
    /// leave no stray comma.
    /// </summary>
    private static string Carried(Texts texts, Dictionary<string, long>? resources, Dictionary<string, long>? items)
    {
        string[] lists = [Amounts(texts, resources, TextKeys.Resource), Amounts(texts, items, TextKeys.Item)];
        return string.Join(", ", lists.Where(list => list.Length > 0));
    }

    private static IEnumerable<int> LevelsOf(CityCatalog? catalog, string family) =>
        (catalog?.Data.Monsters ?? []).Where(monster => monster.Family == family).Select(monster => monster.Level);

    /// <summary>
    /// An item must be of the teleport kind and of the given mode. The catalogue's order is kept,
    /// and it decides which item callers get when they take the first.
    /// </summary>
    private static IEnumerable<string> TeleportItems(CityCatalog catalog, string mode) =>
        catalog.ItemsOfKind(TeleportKind).Where(item => item.Teleport == mode).Select(item => item.Id);
}
