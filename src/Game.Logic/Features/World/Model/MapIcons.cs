namespace Game.Logic.Features.World.Model;

/// <summary>The addresses of the small pictures that go before the side panel's lines.</summary>
public static class MapIcons
{
    public const string Alert = "UI/Icon/alert";
    public const string Attack = "UI/Icon/duel";
    public const string City = "UI/Icon/city";
    public const string Contest = "UI/Icon/contest";
    public const string Fort = "UI/Icon/fort";
    public const string Health = "UI/Icon/health";
    public const string Hero = "UI/Icon/heroes";
    public const string Hunt = "UI/Icon/hunt";
    public const string Loot = "UI/Icon/bag";
    public const string Place = "UI/Icon/pin";
    public const string Rally = "UI/Icon/rally";
    public const string Rank = "UI/Icon/rankings";
    public const string Shield = "UI/Icon/alliance";
    public const string Time = "UI/Icon/time";
    public const string Troops = "UI/Icon/marches";
    public const string Vigor = "UI/Icon/vigor";

    private const string Explore = "UI/Icon/map";

    public static string Resource(string? id) => string.IsNullOrEmpty(id) ? Loot : "UI/Resource/" + id;

    /// <summary>A monster's ranks may be of a type that no city trains, which has no portrait.</summary>
    public static string Troop(string type) =>
        ModifierKeys.TroopTypes.Contains(type) ? ArtAddresses.TroopPortrait(type) : Hunt;

    /// <summary>For a kind of march, or of the report that it files.</summary>
    public static string Errand(string kind) => kind switch
    {
        MarchComposer.Gather => Loot,
        MarchComposer.Hunt => Hunt,
        MarchComposer.Explore => Explore,
        MarchComposer.Rally or MarchComposer.Join => Rally,
        MarchComposer.Attack or MarchComposer.Boss => Attack,
        _ => Shield,
    };
}
