using Game.App.Net;
using Game.Engine.Assets;
using Game.Engine.Ui;
using Game.LocalServer.Data;
using Game.Logic.Core;
using Game.Shared.Contracts.GameData;

namespace Game.Desktop;

/// <summary>
/// The first picture, style sheet and JSON text each take many times longer to read than the next, while their code is
/// compiled. Reading one of each on spare cores, as the server starts, keeps that time out of the first frames, and the
/// city's layout, whose elements the sign-in screen has not all used, out of the city's.
/// </summary>
public static class WarmUp
{
    // Nobody waits for these. One that fails will fail again, and be reported, where its result is needed.
    public static void Start()
    {
        _ = Task.Run(() => new SvgPicture(ContentFolder.ReadText("pictures/UI/Title/landscape.svg")));
        _ = Task.Run(() => new UiDocument("login.xml"));
        _ = Task.Run(() => new UiDocument("city.xml"));
        _ = Task.Run(() =>
        {
            var json = new JsonCodec();
            Texts.FromJson(json, ContentFolder.ReadText("texts/es.json"));
            json.Deserialize<GameDataResponse>(json.Serialize(GameData.Published));
        });
    }
}
