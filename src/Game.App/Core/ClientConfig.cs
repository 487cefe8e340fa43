namespace Game.App.Core;

/// <summary>What the client is told at start-up: which server to play on, and where to keep the player's preferences.</summary>
public sealed record ClientConfig(string ServerUrl, string DataFolder)
{
    /// <summary>Whether the server runs inside this process, on a port that changes from run to run.</summary>
    public bool IsOwnServer { get; init; }

    /// <summary>The text table, as JSON.</summary>
    public string Texts { get; init; } = ContentFolder.ReadText("texts/es.json");

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Set on Android alone, where it brings the key store and Google sign-in.</summary>
    public IJavaHost? JavaHost { get; init; }

    /// <exception cref="InvalidOperationException">The address is not one that a password may be sent to.</exception>
    public string ServerBaseUrl => ServerAddress.Resolve(ServerUrl);
}
