namespace Game.LocalServer.World.Marching;

/// <summary>What sets one kind of march apart.</summary>
/// <param name="Aim">Finds its target on the tile, or refuses.</param>
/// <param name="Arrive">Sets it to work or turns it back.</param>
/// <param name="StopWork">Settles the work done, whether it was finished or cut short.</param>
internal sealed record Errand(Action<Kingdom, March> Aim, Action<Kingdom, March> Arrive, Action<Kingdom, March>? StopWork = null)
{
    /// <summary>The kinds that are sent straight at a tile, which rallies are not.</summary>
    public static Dictionary<string, Errand> ByKind { get; } = new()
    {
        [MarchKinds.Gather] = new(Gathering.Aim, Gathering.Arrive, Gathering.StopWork),
        [MarchKinds.Explore] = new(Exploring.Aim, Exploring.Arrive, Exploring.StopWork),
        [MarchKinds.Hunt] = new(Hunting.Aim, Hunting.Arrive),
        [MarchKinds.Attack] = new(Raids.Aim, Raids.Arrive),
        [MarchKinds.Reinforce] = new(Reinforcing.Aim, Reinforcing.Arrive),
        [MarchKinds.Boss] = new(BossStrikes.Aim, BossStrikes.Arrive),
    };
}
