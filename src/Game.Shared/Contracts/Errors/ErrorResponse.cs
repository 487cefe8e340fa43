namespace Game.Shared.Contracts.Errors;

/// <summary>The body of every failed HTTP call.</summary>
public sealed class ErrorResponse
{
    public int Status { get; set; }
    public string Code { get; set; } = "";
    public string? Title { get; set; }
    public string? Detail { get; set; }
}
