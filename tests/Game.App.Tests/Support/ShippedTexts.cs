using Game.App.Net;
using Game.Engine.Assets;
using Game.Logic.Core;

namespace Game.App.Tests.Support;

/// <summary>The text table that the game ships.</summary>
public static class ShippedTexts
{
    /// <summary>Strict, so that a text which drops an argument of its call fails whichever test formats it.</summary>
    public static Texts Spanish { get; } = Texts.FromJson(new JsonCodec(), ContentFolder.ReadText("texts/es.json"), strict: true);
}
