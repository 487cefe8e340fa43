namespace Game.Logic.Net;

/// <summary>Writes and reads the wire format.</summary>
public interface IJson
{
    string Serialize(object? value);

    /// <summary>Throws when the text is not valid JSON for <typeparamref name="T"/>.</summary>
    T? Deserialize<T>(string json);
}

/// <summary>Reading text that is allowed to be garbage.</summary>
public static class JsonExtensions
{
    /// <summary>Null for a text that does not decode.</summary>
    public static T? TryDeserialize<T>(this IJson json, string text) where T : class
    {
        try
        {
            return json.Deserialize<T>(text);
        }
        catch (Exception)
        {
            // Each codec throws its own kinds, and the caller has the same remedy for all of them.
            return null;
        }
    }
}
