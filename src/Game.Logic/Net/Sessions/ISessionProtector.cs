namespace Game.Logic.Net.Sessions;

/// <summary>Encrypts the stored session. Null means failure, as for a text that was tampered with.</summary>
public interface ISessionProtector
{
    string? Protect(string plaintext);

    string? Unprotect(string protectedText);
}
