namespace Game.Shared.Contracts.Errors;

/// <summary>Why the server refused a request.</summary>
public sealed class ErrorResponse
{
    public int Status { get; set; }
    public string Code { get; set; } = "";
    public string? Title { get; set; }
    public string? Detail { get; set; }
}
