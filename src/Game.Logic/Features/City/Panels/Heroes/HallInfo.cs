namespace Game.Logic.Features.City.Panels.Heroes;

/// <summary>The limits that a level of the hall of heroes sets, beside those of its next level.</summary>
public sealed record HallInfo(int Slots, int? NextSlots, int MaxLevel, int? NextMaxLevel)
{
    public const string SlotsEffect = "hero.slots";
    public const string LevelEffect = "hero.level";

    public static HallInfo Of(CityCatalog catalog, int level) => new(
        Effect(catalog, level, SlotsEffect) ?? 0,
        Effect(catalog, level + 1, SlotsEffect),
        Effect(catalog, level, LevelEffect) ?? 1,
        Effect(catalog, level + 1, LevelEffect));

    private static int? Effect(CityCatalog catalog, int level, string key) =>
        catalog.Level(CityCatalog.HallOfHeroes, level)?.Effects is { } effects && effects.TryGetValue(key, out var value)
            ? (int)value
            : null;
}
