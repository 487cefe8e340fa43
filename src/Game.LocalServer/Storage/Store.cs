using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Game.LocalServer.Storage;

/// <summary>
/// Every document of the kingdom, in memory. Rules simply change the objects they are handed: the store remembers which
/// it handed out, and at the end of the unit of work either saves those that differ or puts them back as they were.
/// </summary>
public sealed class Store
{
    private static readonly JsonSerializerOptions Format = new()
    {
        Converters = { new JsonStringEnumConverter() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { SkipComputedProperties } },
    };

    private readonly Database database;
    private readonly Dictionary<Type, Dictionary<Guid, Document>> tables = [];
    private readonly Dictionary<DocumentKey, string> saved = [];
    private readonly Dictionary<DocumentKey, DateTimeOffset> agenda = [];
    private readonly HashSet<DocumentKey> handedOut = [];

    internal Store(Database database)
    {
        this.database = database;
        var kinds = typeof(Document).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Document)))
            .ToDictionary(type => type.Name);
        foreach (var row in database.ReadDocuments())
        {
            var kind = kinds.GetValueOrDefault(row.Kind) ?? throw new JsonException($"Unknown document {row.Kind}.");
            var key = new DocumentKey(kind, row.Id);
            saved[key] = row.Json!;
            Restore(key);
            Schedule(key);
        }
    }

    /// <summary>The timed document whose moment comes first.</summary>
    internal (DocumentKey Key, DateTimeOffset At)? NextDue =>
        agenda.Count > 0 && agenda.MinBy(entry => entry.Value) is var first ? (first.Key, first.Value) : null;

    public T? Find<T>(Guid? id) where T : Document => id is null ? null : (T?)Find(new DocumentKey(typeof(T), id.Value));

    /// <summary>The document with this id; refuses the request when there is none.</summary>
    public T Get<T>(Guid? id, string refusal = ErrorCodes.NotFound) where T : Document =>
        Find<T>(id) ?? throw new Refusal(refusal);

    /// <summary>The kingdom's only document of its kind, made when first asked for.</summary>
    public T Single<T>() where T : Document, new() => Find<T>(Guid.Empty) ?? Add(new T { Id = Guid.Empty });

    public T? First<T>(Func<T, bool> matches) where T : Document => Find<T>(Peek<T>().FirstOrDefault(matches)?.Id);

    /// <summary>The matching documents, in no particular order. Only the matches cost anything to save.</summary>
    public List<T> Where<T>(Func<T, bool> matches) where T : Document
    {
        var found = Peek<T>().Where(matches).ToList();
        handedOut.UnionWith(found.Select(DocumentKey.Of));
        return found;
    }

    /// <summary>Every document of a kind, for reading only: a change made through this is neither saved nor undone.</summary>
    public IEnumerable<T> Peek<T>() where T : Document => Table(typeof(T)).Values.Cast<T>();

    public T Add<T>(T document) where T : Document
    {
        Table(document.GetType()).Add(document.Id, document);
        handedOut.Add(DocumentKey.Of(document));
        return document;
    }

    public void Remove(Document document)
    {
        Table(document.GetType()).Remove(document.Id);
        handedOut.Add(DocumentKey.Of(document));
    }

    public void RemoveWhere<T>(Func<T, bool> matches) where T : Document => Where(matches).ForEach(Remove);

    internal Document? Find(DocumentKey key)
    {
        var document = Current(key);
        if (document is not null)
            handedOut.Add(key);
        return document;
    }

    internal Receipt? FindReceipt(Guid account, Guid key) => database.FindReceipt(account, key);

    /// <summary>Takes a document off the agenda until it next changes.</summary>
    internal void Unschedule(DocumentKey key) => agenda.Remove(key);

    internal void Commit(Receipt? receipt)
    {
        var changes = handedOut
            .Select(key => (key, json: Current(key) is { } now ? JsonSerializer.Serialize(now, key.Kind, Format) : null))
            .Where(change => change.json != saved.GetValueOrDefault(change.key))
            .ToList();
        database.Write([.. changes.Select(change => new DocumentRow(change.key.Kind.Name, change.key.Id, change.json))], receipt);

        foreach (var (key, json) in changes)
        {
            if (json is null)
                saved.Remove(key);
            else
                saved[key] = json;
            Schedule(key);
        }

        handedOut.Clear();
    }

    internal void Discard()
    {
        foreach (var key in handedOut)
            Restore(key);
        handedOut.Clear();
    }

    private static void SkipComputedProperties(JsonTypeInfo type)
    {
        foreach (var computed in type.Properties.Where(property => property.Set is null).ToList())
            type.Properties.Remove(computed);
    }

    private Document? Current(DocumentKey key) => Table(key.Kind).GetValueOrDefault(key.Id);

    private Dictionary<Guid, Document> Table(Type kind) => tables.TryGetValue(kind, out var table) ? table : tables[kind] = [];

    private void Restore(DocumentKey key)
    {
        if (saved.TryGetValue(key, out var json))
            Table(key.Kind)[key.Id] = (Document)JsonSerializer.Deserialize(json, key.Kind, Format)!;
        else
            Table(key.Kind).Remove(key.Id);
    }

    private void Schedule(DocumentKey key)
    {
        if (Current(key) is ITimed { DueAt: { } at })
            agenda[key] = at;
        else
            agenda.Remove(key);
    }
}
