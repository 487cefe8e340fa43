namespace Game.LocalServer;

/// <summary>The server could not start. The message is a sentence for the person who ran it.</summary>
public sealed class ServerStartException(string message, Exception cause) : Exception(message, cause);
