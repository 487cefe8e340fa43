namespace Game.Logic.Features.City.Panels;

/// <summary>Measures the building requirements of the game data against a city.</summary>
public static class Requirements
{
    public static IReadOnlyList<RequirementLine> Of(CityState state, IEnumerable<RequirementDto> requires) =>
        [.. requires.Select(need => new RequirementLine(need.Building, need.Level, IsMet(state, need)))];

    public static bool IsMet(CityState state, RequirementDto need) => state.HighestLevel(need.Building) >= need.Level;
}
