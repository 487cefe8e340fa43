using Game.LocalServer.Auth;

namespace Game.LocalServer;

/// <summary>How to run a <see cref="GameServer"/>. The kingdom and the e-mail outbox are kept in the data folder.</summary>
public sealed record ServerOptions(string DataFolder)
{
    /// <summary>The loopback port; 0 takes any free one.</summary>
    public int Port { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Makes the game's chance repeatable. Tokens and e-mail codes never come from it.</summary>
    public int? Seed { get; init; }

    /// <summary>Receives the server's own failures, from any thread.</summary>
    public Action<string> Log { get; init; } = Console.Error.WriteLine;

    /// <summary>Where passwords are hashed; by default on the threads that every server of the process shares.</summary>
    public Hashers Hashers { get; init; } = Hashers.Shared;

    public const string OutboxName = "outbox";

    public string OutboxFolder => Path.Combine(DataFolder, OutboxName);
}
