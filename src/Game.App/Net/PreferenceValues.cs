using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Game.Logic.Net.Sessions;
using Game.Shared.Files;

namespace Game.App.Net;

/// <summary>Preferences in a JSON file that only its owner can read. Trouble with the file never stops the game.</summary>
public sealed class PreferenceValues(string path, Action<string> warn) : IKeyValueStore
{
    private const int FingerprintBytes = 16;

    private readonly Dictionary<string, string?> values = Read(path, warn);

    /// <summary>Each server has its own file, so that none is ever sent another's refresh token.</summary>
    /// <param name="serverUrl">Null for the server inside this process, whose port changes from run to run.</param>
    public static PreferenceValues ForServer(string dataFolder, string? serverUrl, Action<string> warn) =>
        new(Path.Combine(dataFolder, "preferences", (serverUrl is null ? "local" : Fingerprint(serverUrl)) + ".json"), warn);

    public bool Has(string key) => values.ContainsKey(key);

    public string Get(string key) => values.GetValueOrDefault(key) ?? "";

    public void Set(string key, string value) => values[key] = value;

    public void Delete(string key) => values.Remove(key);

    public void Flush()
    {
        try
        {
            Replace();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            warn("[sesión] No se pudieron guardar las preferencias: " + error.Message);
        }
    }

    // Written beside the file and then moved over it, so that a crash leaves either the old or the new one whole.
    private void Replace()
    {
        var draft = $"{path}.{Guid.NewGuid():N}.tmp";
        if (new FileInfo(path).DirectoryName is { } folder)
            OwnerOnly.Folder(folder);
        try
        {
            using (var file = new FileStream(draft, OwnerOnly.Options(FileMode.CreateNew, FileAccess.Write)))
            {
                JsonSerializer.Serialize(file, values);
                file.Flush(flushToDisk: true);
            }
            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }

    private static Dictionary<string, string?> Read(string path, Action<string> warn)
    {
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize<Dictionary<string, string?>>(File.ReadAllText(path)) ?? [] : [];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            warn($"[sesión] No se pudieron leer las preferencias ({error.GetType().Name}): hay que volver a iniciar sesión.");
            return [];
        }
    }

    private static string Fingerprint(string serverUrl)
    {
        var address = new Uri(serverUrl).AbsoluteUri.TrimEnd('/');
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(address)), 0, FingerprintBytes);
    }
}
