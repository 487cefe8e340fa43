using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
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
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { ReadNullAsEmpty } },
    };

    public string Serialize(object? value) => JsonSerializer.Serialize(value, Options);

    public T? Deserialize<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);

    /// <summary>A null in place of a list, map or record that is not optional leaves its empty default.</summary>
    private static void ReadNullAsEmpty(JsonTypeInfo type)
    {
        foreach (var member in type.Properties)
        {
            if (member is not { IsSetNullable: false, PropertyType.IsValueType: false, Set: { } set }
                || member.PropertyType == typeof(string))
            {
                continue;
            }

            member.Set = (record, value) =>
            {
                if (value is not null)
                    set(record, value);
            };
        }
    }
}
