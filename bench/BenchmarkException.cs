namespace Game.Bench;

/// <summary>The run cannot give true figures; the message says why.</summary>
internal sealed class BenchmarkException(string message) : Exception(message);
