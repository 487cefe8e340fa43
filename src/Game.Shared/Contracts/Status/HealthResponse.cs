/*
 * Carries the state of the service and its database as short words, along with the server's clock
 * and two versions.
 */
namespace Game.Shared.Contracts.Status;

/// <summary>The answer to the anonymous health probe.</summary>
public sealed class HealthResponse
{
    public const string Ok = "ok";
    public const string Degraded = "degraded";
    public const string Unreachable = "unreachable";

    /// <summary>
    /// Starts as Ok, so trouble shows only if it is set.
    /// </summary>
    public string Status { get; set; } = Ok;
    public string Database { get; set; } = Ok;
    public DateTimeOffset ServerTime { get; set; }
    public string Version { get; set; } = "";
    public string GameDataVersion { get; set; } = "";
}
