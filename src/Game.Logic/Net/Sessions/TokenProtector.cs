/*
 * Encrypts text under one half of the key and signs the result with the other half. Unprotect
 * works backwards: it checks the form, then the tag, and only then decrypts, answering null when
 * any of these fails.
 */
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Game.Logic.Net.Sessions;

/// <summary>AES-256-CBC, then HMAC-SHA256. A protected text is the base64 of version, IV, ciphertext and tag.</summary>
public sealed class TokenProtector : ISessionProtector
{
    public const int KeyLength = 64;

    private const byte FormatVersion = 1;
    private const int IvLength = 16;
    private const int TagLength = 32;
    private const int HeaderLength = 1 + IvLength;
    private const int BlockLength = 16;

    private readonly byte[] encryptionKey;
    private readonly byte[] macKey;

    public TokenProtector(byte[] key)
    {
        if (key.Length != KeyLength)
            throw new ArgumentException($"La llave debe tener {KeyLength} bytes.", nameof(key));
        // Bytes 0 to 31 encrypt and bytes 32 to 63 sign. Swapping the halves would make texts
        // already stored unreadable.
        encryptionKey = key[..(KeyLength / 2)];
        macKey = key[(KeyLength / 2)..];
    }

    public static byte[] NewKey() => RandomNumberGenerator.GetBytes(KeyLength);

    public string Protect(string plaintext)
    {
        using var aes = NewCipher();
        var iv = RandomNumberGenerator.GetBytes(IvLength);
        // The tag is computed over version and IV as well as ciphertext, so a change to any of
        // them is detected. The fresh IV makes equal plaintexts differ once protected.
        byte[] signed = [FormatVersion, .. iv, .. aes.EncryptCbc(Encoding.UTF8.GetBytes(plaintext), iv)];
        return Convert.ToBase64String([.. signed, .. Tag(signed)]);
    }

    public string? Unprotect(string protectedText)
    {
        // The shortest valid text is 1 + 16 + 16 + 32 = 65 bytes, since padding fills at least one
        // block. The check keeps the slices below within range.
        if (FromBase64(protectedText) is not [FormatVersion, ..] blob || blob.Length < HeaderLength + BlockLength + TagLength)
            return null;
        var signed = blob[..^TagLength];
        // The comparison takes the same time wherever the bytes differ, so timing does not reveal
        // how much of a tag was right.
        return CryptographicOperations.FixedTimeEquals(Tag(signed), blob.AsSpan(^TagLength)) ? Decrypt(signed) : null;
    }

    internal static byte[]? FromBase64(string text) => Base64.IsValid(text) ? Convert.FromBase64String(text) : null;

    private byte[] Tag(byte[] signed) => HMACSHA256.HashData(macKey, signed);

    private string? Decrypt(byte[] signed)
    {
        using var aes = NewCipher();
        try
        {
            return Encoding.UTF8.GetString(aes.DecryptCbc(signed.AsSpan(HeaderLength), signed.AsSpan(1, IvLength)));
        }
        catch (CryptographicException)
        {
            // Bad padding under a good tag: unreadable all the same.
            return null;
        }
    }

    private Aes NewCipher()
    {
        var aes = Aes.Create();
        aes.Key = encryptionKey;
        return aes;
    }
}
