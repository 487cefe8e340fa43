/*
 * Picks the screen to show, the list or one hero's page, and gives other panels their way into it.
 * The constants and small formatters here are shared by the rest of the class and by the inventory
 * texts. Everything is computed afresh from the catalog and state passed in, and nothing is kept
 * between calls.
 */
namespace Game.Logic.Features.City.Panels.Heroes;

/// <summary>The heroes screen, with its list and its page for each hero, and the hall's part of a building panel.</summary>
public static partial class HeroesTexts
{
    public const int PanelSlot = -2;
    /// <summary>
    /// This and the strings below are compared with roles, kinds and scopes in the catalog's data,
    /// so a changed value would silently stop matching.
    /// </summary>
    public const string Commander = "commander";
    public const string FragmentKind = "hero_fragment";
    public const string XpKind = "hero_xp";
    public const string BookKind = "skill_book";
    public const string CityScope = "city";

    private const string ObtainedByCode = "code";

    public static string HeroName(Texts texts, string hero) => texts.Get(TextKeys.Hero(hero));

    /// <summary>
    /// An id that the catalog doesn't know leads to the list, just as null does.
    /// </summary>
    public static PanelDisplay Panel(CityCatalog catalog, CityState state, Texts texts, string? hero, DateTimeOffset now) =>
        hero is not null && catalog.Hero(hero) is { } shown
            ? Detail(catalog, state, texts, shown, now)
            : List(catalog, state, texts);

    /// <summary>
    /// The effects are appended to the panel's lines, but the heroes button goes to the front of
    /// its buttons.
    /// </summary>
    public static void AddHall(List<PanelLine> lines, List<PanelButton> buttons, HallInfo hall, Texts texts)
    {
        lines.Header(texts.Get(TextKeys.CityEffects));
        lines.Normal(CityTexts.Change(texts, Name(HallInfo.SlotsEffect), hall.Slots, hall.NextSlots));
        lines.Normal(CityTexts.Change(texts, Name(HallInfo.LevelEffect), hall.MaxLevel, hall.NextMaxLevel));
        buttons.Insert(0, Open(texts));

        string Name(string effect) => texts.Get(TextKeys.Modifier(effect));
    }

    /// <summary>The label of the city screen's heroes button.</summary>
    public static string Button(CityCatalog catalog, CityState state, Texts texts, DateTimeOffset? now = null) =>
        Ready(catalog, state, now) is > 0 and var ready
            ? texts.Format(TextKeys.CityHeroesBadge, ready)
            : texts.Get(TextKeys.CityHeroes);

    /// <summary>The button by which other panels lead to a hero's page or, without a hero, to the list.</summary>
    public static PanelButton Open(Texts texts, string? hero = null) =>
        PanelButton.Plain(PanelAction.SelectHero, texts.Get(TextKeys.CityHallHeroes), hero);

    public static string Summary(Texts texts, HeroInfoDto hero)
    {
        // A commander without a troop type falls back to the plain role name.
        var role = hero is { Role: Commander, TroopType: { } troopType }
            ? texts.Format(TextKeys.CityHeroCommanderOf, texts.Get(TextKeys.TroopType(troopType)))
            : texts.Get(TextKeys.Role(hero.Role));
        return texts.Get(TextKeys.Rarity(hero.Rarity)) + CityTexts.Dot + role;
    }

    /// <summary>
    /// An unknown or null rarity gets the plain tone.
    /// </summary>
    public static CardTone Tone(string? rarity) => rarity switch
    {
        "rare" => CardTone.Rare,
        "epic" => CardTone.Epic,
        "legendary" => CardTone.Legendary,
        _ => CardTone.Plain,
    };

    /// <summary>
    /// 3 stars of 5 give ★★★☆☆. Both counts are held at zero or more because a string can't be
    /// built with a negative length; stars beyond the maximum are still drawn.
    /// </summary>
    public static string Stars(int stars, int max) =>
        new string('★', Math.Max(0, stars)) + new string('☆', Math.Max(0, max - stars));

    public static string Number(int value) => Targets.Number(value);

    /// <summary>
    /// Without a city or heroes this returns a new empty roster, so callers need no null checks.
    /// Such a roster isn't attached to the state, and anything written to it would be lost.
    /// </summary>
    private static HeroesDto Roster(CityState state) => state.City?.Heroes ?? new HeroesDto();
}
