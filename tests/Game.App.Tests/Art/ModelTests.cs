/*
 * Checks the registered models for presence, triangle count, extent and placement. The addresses
 * come mostly from the published game data, so a new building or hero is covered as soon as the
 * data lists it. xUnit builds a new instance for each test case, so each one works on its own
 * catalog, filled by the constructor.
 */
using System.Numerics;
using Game.App.Features.City.World;
using Game.App.Features.World.Stage;
using Game.Art;
using Game.Engine.Assets;
using Game.Engine.Platform;
using Game.Engine.Rendering;
using Game.Engine.Scenes;
using Game.LocalServer.Data;
using Game.Logic.Core;
using Game.Logic.Features.City.Geometry;
using Game.Logic.Features.City.Model;

namespace Game.App.Tests.Art;

/// <summary>The models, checked against what the game data and the worlds ask of them.</summary>
public sealed class ModelTests
{
    private const string Winter = "winter";
    /// <summary>
    /// One level stands for each tier, so Tiers turns a building id into four addresses.
    /// </summary>
    private static readonly int[] LevelOfEachTier = [1, 6, 11, 16];

    // The first prefix that matches gives the budget.
    private static readonly (string Prefix, int Triangles)[] Budgets =
    [
        ("City/Building/citadel", 1_200), ("City/Building/", 420), ("City/Decor/wall", 160), ("City/Decor/tower", 100),
        ("City/Decor/", 50), ("City/", 200), ("Map/Fort/heart", 700), ("Map/Decor/", 90), ("Map/", 250),
        ("Hero/", 300), ("Troop/", 150),
    ];

    private readonly AssetCatalog catalog = new();

    public ModelTests() => catalog.RegisterModels();

    private static IEnumerable<string> BuildingIds => GameData.Published.Buildings.Select(building => building.Id);

    private static IEnumerable<string> CityAddresses =>
    [
        .. BuildingIds.SelectMany(Tiers),
        .. CityDecor.AllAddresses(),
        CityAssets.EmptySlot, CityAssets.LockedSlot, CityScaffold.Low, CityScaffold.Normal, CityScaffold.Big,
    ];

    [Fact]
    public void Every_address_that_the_game_asks_for_has_a_model()
    {
        var data = GameData.Published;
        var families = data.Monsters.Select(monster => monster.Family).ToList();
        // The city's addresses go in twice, plain and under the winter theme, so a building
        // without its winter model fails as well.
        string[] wanted =
        [
            .. CityAddresses,
            .. CityAddresses.Select(address => CityThemes.Address(Winter, address)),
            .. ArtAddresses.MapPrewarm(data.Resources.Select(resource => resource.Id), families),
            .. families.Select(ArtAddresses.Lair),
            .. data.Heroes.Select(hero => ArtAddresses.Hero(hero.Id)),
            ArtAddresses.Fort("heart"), ArtAddresses.Fort("north"), MapAssets.MarchInfantry, MapAssets.MarchCart,
            .. MapAssets.DecorOfTerrain.Values.Select(MapAssets.Decor),
        ];

        Assert.Empty(wanted.Except(catalog.Addresses<Model>()));
    }

    [Fact]
    public void Every_model_keeps_to_its_triangle_budget()
    {
        // Themed models are left out here; the winter ones are weighed as part of the whole city
        // in the next test. A model with no triangles counts as an offender, since it would
        // otherwise fit any budget.
        var offenders = catalog.Addresses<Model>()
            .Where(address => !address.StartsWith(CityThemes.Prefix, StringComparison.Ordinal))
            .Select(address => (Address: address, Triangles: catalog.Make<Model>(address).TriangleCount))
            .Where(model => model.Triangles == 0 || model.Triangles > BudgetOf(model.Address));

        // Comparing joined text instead of a count puts each offender's address and triangles in
        // the failure message.
        Assert.Equal("", string.Join(", ", offenders));
    }

    [Theory]
    [InlineData("")]
    [InlineData(CityThemes.Prefix + Winter + "/")]
    public void The_heaviest_city_fits_the_screens_budget(string theme)
    {
        const int TopLevel = 20;
        int Triangles(string address) => catalog.Make<Model>(theme + address).TriangleCount;
        int Building(string id) => Triangles(ArtAddresses.Building(id, TopLevel));
        var data = GameData.Published;
        // A slot that names no building may take any that no slot names, so the worst case puts
        // the heaviest of those in every free slot.
        var heaviestFree = BuildingIds.Except(data.Slots.Select(slot => slot.Building)).Max(id => Building(id!));
        var decor = CityDecor.Wall(TopLevel, CityDecor.DefaultSegmentLength, 0)
            .Concat(CityDecor.NatureAround(CityDecor.DefaultNatureShare, CityDecor.DefaultNatureReach));

        var total = data.Slots.Sum(slot => slot.Building is { } id ? Building(id) : heaviestFree)
            + decor.Sum(piece => Triangles(piece.Address));

        // The lower bound of 1 rejects a total of zero, which would mean that nothing was
        // measured.
        Assert.InRange(total, 1, 35_000);
    }

    [Fact]
    public void No_building_reaches_into_the_next_slot()
    {
        Assert.All(BuildingIds.Except(["citadel", "wall"]).SelectMany(Tiers), address =>
        {
            var bounds = catalog.Make<Model>(address).Mesh!.Bounds;
            // The farthest extent from the model's origin on each axis: X from -2 to 1.5 gives 2.
            // Reaching at least half a slot makes the building fill its lot, and staying within
            // half the pitch keeps two neighbours from overlapping.
            var reach = Vector3.Max(-bounds.Min, bounds.Max);
            Assert.InRange(Math.Max(reach.X, reach.Z), CityLayout.SlotSize / 2, CityLayout.Pitch / 2);
        });
    }

    [Fact]
    public void Locked_lots_differ_from_place_to_place_and_keep_their_look()
    {
        using var loop = new GameLoop(new HeadlessHost(), catalog, TimeProvider.System);
        var lot = catalog.Make<Model>(CityAssets.LockedSlot);
        // A lazy query, run again by each call of Place, so both rounds put their lots on the same
        // cells in the same order.
        var cells = CityLayout.SquareCells(CityLayout.InnerRing).Select(cell => new Vector3(cell.X, 0, cell.Z));
        List<Node> Place() => [.. cells.Select(cell => lot.Instantiate(loop.Scene.Root.AddChild("Slot", cell)))];
        var (first, second) = (Place(), Place());

        loop.Step();

        Assert.True(first.DistinctBy(copy => copy.Renderer!.Mesh).Count() > 3);
        // Equal meshes cell by cell show that a lot's look follows from its place, not from chance
        // or from how many lots came before.
        Assert.Equal(first.Select(copy => copy.Renderer!.Mesh), second.Select(copy => copy.Renderer!.Mesh));
    }

    [Theory]
    [InlineData("UpperLeg.L", -1)]
    [InlineData("UpperLeg.R", 1)]
    public void A_soldiers_leg_hangs_from_its_hip_to_the_ground(string name, int side)
    {
        var leg = Assert.Single(catalog.Make<Model>("Troop/infantry/t1").Children, child => child.Name == name);

        Assert.Equal(side, Math.Sign(leg.Position.X));
        // The mesh's top lies at its own origin, so the node's position is the hip about which the
        // leg turns. With the hip at 0.5, the next check wants the mesh to reach down to -0.5.
        Assert.Equal(0, leg.Mesh!.Bounds.Max.Y, 3);
        Assert.Equal(0, leg.Position.Y + leg.Mesh.Bounds.Min.Y, 3);
    }

    private static IEnumerable<string> Tiers(string id) => LevelOfEachTier.Select(level => ArtAddresses.Building(id, level));

    /// <summary>
    /// Order decides: a citadel also matches "City/Building/", and would get 420 instead of 1,200
    /// if that came first. An address that matches no prefix makes First throw, so a new kind of
    /// model needs a budget before the test can pass.
    /// </summary>
    private static int BudgetOf(string address) =>
        Budgets.First(budget => address.StartsWith(budget.Prefix, StringComparison.Ordinal)).Triangles;
}
