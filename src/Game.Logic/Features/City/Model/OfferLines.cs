namespace Game.Logic.Features.City.Model;

/// <summary>One cost, and whether the player's stock covers it.</summary>
public sealed record CostLine(string Resource, long Amount, bool Enough);

/// <summary>A building level that something requires, and whether the city has it.</summary>
public sealed record RequirementLine(string Building, int Level, bool Met);

/// <summary>What a building yields at its level and at the next, if there is one.</summary>
/// <param name="Plain">The key of an effect that is neither a resource's production nor its capacity.</param>
public sealed record EffectLine(string Resource, bool IsProduction, long Current, long? Next, string? Plain = null);
