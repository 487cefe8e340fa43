namespace Game.LocalServer.Core;

/// <summary>A document to which something happens at a set time, whether or not anybody is playing.</summary>
public interface ITimed
{
    /// <summary>The next such moment, worked out from the document's own state; none when nothing is pending.</summary>
    DateTimeOffset? DueAt { get; }

    /// <summary>Runs with <see cref="Kingdom.Now"/> at that moment. It must change or remove the document.</summary>
    void OnDue(Kingdom kingdom);
}
