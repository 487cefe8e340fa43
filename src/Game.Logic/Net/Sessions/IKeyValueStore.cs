namespace Game.Logic.Net.Sessions;

/// <summary>The device's preferences.</summary>
public interface IKeyValueStore
{
    bool Has(string key);

    /// <summary>The empty text for a missing key.</summary>
    string Get(string key);

    void Set(string key, string value);

    void Delete(string key);

    /// <summary>Writes pending changes to disk.</summary>
    void Flush();
}
