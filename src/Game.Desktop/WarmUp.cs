using Game.App.Net;
using Game.Engine.Assets;
using Game.Engine.Ui;
using Game.LocalServer.Data;
using Game.Logic.Core;
using Game.Logic.Features.City.Presenter;
using Game.Shared.Contracts.City;
using Game.Shared.Contracts.GameData;

namespace Game.Desktop;

/// <summary>
/// The first picture, style sheet and JSON text each take many times longer to read than the next, while their code is
/// compiled. Reading one of each on spare cores, as the server starts, keeps that time out of the first frames, and the
/// city's layout, whose elements the sign-in screen has not all used, and the city's first snapshot out of the city's.
/// </summary>
public static class WarmUp
{
    // Nobody waits for these. One that fails will fail again, and be reported, where its result is needed.
    public static void Start()
    {
        _ = Task.Run(() => new SvgPicture(ContentFolder.ReadText("pictures/UI/Title/landscape.svg")));
        _ = Task.Run(() => new UiDocument("login.xml"));
        _ = Task.Run(() => new UiDocument("city.xml"));
        _ = Task.Run(RehearseCity);
    }

    /// <summary>Reads the texts and the game data, and runs a new city through the city's presenter.</summary>
    public static void RehearseCity()
    {
        var json = new JsonCodec();
        var texts = Texts.FromJson(json, ContentFolder.ReadText("texts/es.json"));
        CityRehearsal.Run(json, texts, GameData.Published, NewCity(GameData.Published));
    }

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
