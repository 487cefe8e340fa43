using System.Text.Json;

namespace Game.LocalServer.Hosting;

/// <summary>JSON as it travels. Reading is strict, so that no rule meets a null that its contract does not allow.</summary>
internal static class Wire
{
    private static readonly JsonSerializerOptions Writing = new(JsonSerializerDefaults.Web);
    private static readonly JsonSerializerOptions Reading = new(JsonSerializerDefaults.Web) { RespectNullableAnnotations = true };

    public static string Write(object value) => JsonSerializer.Serialize(value, Writing);

    public static T Read<T>(ReadOnlyMemory<byte> json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            Refusal.If(HasNullItem(document.RootElement), ErrorCodes.ValidationFailed);
            return document.Deserialize<T>(Reading) ?? throw new Refusal(ErrorCodes.ValidationFailed);
        }
        catch (JsonException)
        {
            throw new Refusal(ErrorCodes.ValidationFailed);
        }
    }

    // The serializer checks the nullability of members, but not of a list's items.
    private static bool HasNullItem(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Array => element.EnumerateArray().Any(item => item.ValueKind == JsonValueKind.Null || HasNullItem(item)),
        JsonValueKind.Object => element.EnumerateObject().Any(member => HasNullItem(member.Value)),
        _ => false,
    };
}
