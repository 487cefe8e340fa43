namespace Game.Logic.Features.City.Model;

/// <summary>An entry of the resource bar.</summary>
public sealed record ResourceLine(string Resource, string Name, string Amount, string Detail, bool Full, bool Starving = false);

/// <summary>An entry of the build queue; <c>CanInspire</c> once it can be finished for free.</summary>
public sealed record QueueLine(int Slot, string Text, bool CanInspire);

/// <summary>The captions of the social buttons, and which of them have something waiting.</summary>
public sealed record SocialBar(
    string Alliance,
    bool AllianceHighlight,
    string Missions,
    bool MissionsHighlight,
    string Rankings,
    string Mail,
    bool MailHighlight,
    string Chat,
    ChatPreview ChatPreview);

/// <summary>The last messages of one chat channel, shown over the city.</summary>
public sealed record ChatPreview(
    string Channel, bool HasAlliance, string KingdomLabel, string AllianceLabel, IReadOnlyList<string> Lines);
