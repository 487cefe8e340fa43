namespace Game.Logic.Net;

/// <summary>Where the server is and how patiently it is called.</summary>
public sealed class ApiClientOptions
{
    public string BaseUrl { get; set; } = "";
    public string ClientVersion { get; set; } = "0.0.0";

    /// <summary>Includes the first send. Repeating a call with a renewed token is free.</summary>
    public int MaxAttempts { get; set; } = 3;

    public TimeSpan FirstRetryDelay { get; set; } = TimeSpan.FromMilliseconds(500);
    public TimeSpan MaxRetryDelay { get; set; } = TimeSpan.FromSeconds(10);
}
