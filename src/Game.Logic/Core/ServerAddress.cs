namespace Game.Logic.Core;

/// <summary>Checks the server's base address. Passwords travel to it, so plain HTTP must stay on this machine.</summary>
public static class ServerAddress
{
    /// <summary>The address without surrounding blanks and trailing slashes.</summary>
    public static string Resolve(string? url)
    {
        var trimmed = (url ?? "").Trim().TrimEnd('/');
        var address = Uri.TryCreate(trimmed, UriKind.Absolute, out var parsed) ? parsed : null;
        if (address is not { Host.Length: > 0, Scheme: "http" or "https" })
            throw new InvalidOperationException($"La dirección del servidor no es válida: '{trimmed}'.");
        if (address.Scheme != Uri.UriSchemeHttps && !address.IsLoopback)
            throw new InvalidOperationException($"En el teléfono el servidor debe ser HTTPS: '{trimmed}'.");
        return trimmed;
    }
}
