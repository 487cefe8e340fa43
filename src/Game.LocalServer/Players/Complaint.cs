/*
 * Stores a player's report of another once File has checked its reason, picture and daily number.
 * The document is timed by its own filing date, and OnDue removes it a week later.
 */
using System.Buffers.Text;

namespace Game.LocalServer.Players;

/// <summary>One player's report of another, kept a week for whoever runs the kingdom.</summary>
public sealed class Complaint : Document, ITimed
{
    private const int MaxReasonLength = 400;
    private const int MaxPerDay = 5;
    private const int DaysKept = 7;

    // How the three bytes that begin every JPEG file are written in base 64.
    private const string JpegSignature = "/9j/";

    public Guid From { get; init; }

    public Guid About { get; init; }

    public DateTimeOffset At { get; init; }

    public required string Reason { get; init; }

    public string? Screenshot { get; init; }

    public DateTimeOffset? DueAt => At.AddDays(DaysKept);

    public void OnDue(Kingdom kingdom) => kingdom.Store.Remove(this);

    public static void File(Kingdom kingdom, Player player, PlayerReportRequest request)
    {
        var (accused, reason) = (kingdom.Store.Get<Player>(request.Player), request.Reason?.Trim() ?? "");
        // The length is measured after trimming, so blanks alone are refused; 400 characters pass
        // and 401 do not.
        Refusal.If(accused == player || reason.Length is 0 or > MaxReasonLength, ErrorCodes.ValidationFailed);
        Refusal.Unless(request.Screenshot is null || IsJpeg(request.Screenshot), ErrorCodes.ProfileReportImage);
        // Counts the last 24 hours, not the calendar day. This relies on complaints being kept for
        // longer than a day.
        var today = kingdom.Store.Peek<Complaint>().Count(filed => filed.From == player.Id && filed.At.AddDays(1) > kingdom.Now);
        Refusal.If(today >= MaxPerDay, ErrorCodes.ProfileReportLimit);
        kingdom.Store.Add(new Complaint
        {
            From = player.Id,
            About = accused.Id,
            At = kingdom.Now,
            Reason = reason,
            Screenshot = request.Screenshot,
        });
    }

    /// <summary>
    /// Checks the opening characters and the encoding only; the picture itself is not decoded.
    /// </summary>
    private static bool IsJpeg(string text) => text.StartsWith(JpegSignature, StringComparison.Ordinal) && Base64.IsValid(text);
}
