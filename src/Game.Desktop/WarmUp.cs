using Game.App.Core;
using Game.App.Net;
using Game.Engine.Assets;
using Game.LocalServer.Data;
using Game.Logic.Core;
using Game.Logic.Features.City.Presenter;
using Game.Logic.Net.Sessions;
using Game.Shared.Contracts.City;
using Game.Shared.Contracts.GameData;

namespace Game.Desktop;

/// <summary>
/// The first picture, style sheet, layout, paint, JSON text and cipher each take many times longer than the next, while
/// their code is compiled and their libraries loaded. Doing one of each on spare cores, as the server starts, keeps that
/// time out of the first frames: those of the boot and sign-in screens, which the window shows at once, the one that
/// opens a stored sign-in, and those of the city, which show its first snapshot.
/// </summary>
public static class WarmUp
{
    // Nobody waits for these. One that fails will fail again, and be reported, where its result is needed.
    public static void Start()
    {
        _ = Task.Run(RehearseTitle);
        _ = Task.Run(RehearseCity);
        _ = Task.Run(SealToken);
    }

    /// <summary>Lays out and paints the boot and sign-in screens.</summary>
    public static void RehearseTitle() => ScreenRehearsal.Title(ShippedTexts(new JsonCodec()), DesktopGame.CreateAssets());

    /// <summary>Reads the game data, and runs a new city through the city's presenter onto the city's screen.</summary>
    public static void RehearseCity()
    {
        var json = new JsonCodec();
        var texts = ShippedTexts(json);
        ScreenRehearsal.City(texts, DesktopGame.CreateAssets(), view =>
            CityRehearsal.Run(json, texts, GameData.Published, NewCity(GameData.Published), view));
    }

    /// <summary>Seals a token and opens it again, as the game does with the stored sign-in.</summary>
    public static void SealToken()
    {
        var protector = new TokenProtector(TokenProtector.NewKey());
        _ = protector.Unprotect(protector.Protect("token"));
    }

    private static Texts ShippedTexts(JsonCodec json) => Texts.FromJson(json, ContentFolder.ReadText("texts/es.json"));

    // As a city stands when it is founded: a citadel, a wall and something in each store.
    private static CityResponse NewCity(GameDataResponse data) => new()
    {
        PlayerName = "Noble",
        CitadelLevel = 1,
        ServerTime = DateTimeOffset.UtcNow,
        GameDataVersion = data.Version,
        Buildings =
        [
            .. data.Slots.Where(slot => slot.Building is "citadel" or "wall")
                .Select(slot => new CityBuildingDto { Slot = slot.Id, Building = slot.Building!, Level = 1 }),
        ],
        Resources =
        [
            .. data.Resources.Select(resource =>
                new ResourceDto { Resource = resource.Id, Amount = 1_000, RatePerHour = 100, Capacity = 10_000 }),
        ],
    };
}
