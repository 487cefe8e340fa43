namespace Game.Engine.Rendering.Gl;

/// <summary>Makes a value the first time its key is asked for, and frees it once nobody has asked between two sweeps.</summary>
internal sealed class UseCache<TKey, TValue>(Func<TKey, TValue> make, Action<TValue> free) where TKey : class
{
    private readonly Dictionary<TKey, TValue> values = [];
    private readonly HashSet<TKey> used = [];

    public TValue this[TKey key]
    {
        get
        {
            if (!values.TryGetValue(key, out var value)) values[key] = value = make(key);
            used.Add(key);
            return value;
        }
    }

    /// <summary>Counts nothing asked for so far, so that the next sweep keeps only what is asked for from now on.</summary>
    public void Forget() => used.Clear();

    public void Sweep()
    {
        foreach (var (key, value) in values)
        {
            if (!used.Contains(key) && values.Remove(key)) free(value);
        }

        used.Clear();
    }
}
