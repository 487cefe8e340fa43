/*
 * Finds a hero's display name through the text key for its id.
 */
namespace Game.Logic.Features.City.Panels.Heroes;

public static partial class HeroesTexts
{
    public static string HeroName(Texts texts, string hero) => texts.Get(TextKeys.Hero(hero));
}
