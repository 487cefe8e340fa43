/*
 * Keeps preferences in a dictionary, where a missing key reads as an empty string and a test can
 * damage an entry through the indexer.
 */
namespace Game.Logic.Tests.Support;

/// <summary>Preferences that never reach a disk.</summary>
public sealed class MemoryValues : Dictionary<string, string>, IKeyValueStore
{
    public bool Has(string key) => ContainsKey(key);

    public string Get(string key) => TryGetValue(key, out var value) ? value : "";

    public void Set(string key, string value) => this[key] = value;

    public void Delete(string key) => Remove(key);

    public void Flush()
    {
    }
}
