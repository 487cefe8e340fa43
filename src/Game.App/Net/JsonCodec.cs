using System.Text.Encodings.Web;
using System.Text.Json;
using Game.Logic.Net;

namespace Game.App.Net;

/// <summary>The wire format: compact camelCase JSON, nulls written, unknown members ignored.</summary>
public sealed class JsonCodec : IJson
{
    private static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        DictionaryKeyPolicy = JsonNamingPolicy.CamelCase,

        // Bodies are never embedded in a page, and escaping would bloat every accent and base64 picture.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public string Serialize(object? value) => JsonSerializer.Serialize(value, Options);

    public T? Deserialize<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);
}
