namespace Game.LocalServer.Storage;

/// <summary>
/// A piece of the kingdom's state, kept as JSON under its class name. Only properties with a setter or an initializer
/// (<c>set</c> or <c>init</c>) are kept; the rest count as computed.
/// </summary>
public abstract class Document
{
    public Guid Id { get; init; } = Guid.NewGuid();
}

/// <summary>Names a document among those of all kinds.</summary>
internal readonly record struct DocumentKey(Type Kind, Guid Id)
{
    public static DocumentKey Of(Document document) => new(document.GetType(), document.Id);
}
