namespace Game.LocalServer.Auth;

/// <summary>Delivers e-mail as numbered text files in a folder, since this server reaches no other machine.</summary>
internal sealed class Outbox(string folder)
{
    public void Send(string address, string subject, string text)
    {
        // The codes in these files take over accounts.
        OwnerOnly.Folder(folder);
        var path = Enumerable.Range(1, int.MaxValue).Select(number => Path.Combine(folder, $"{number:D4}.txt"))
            .First(candidate => !File.Exists(candidate));
        using var mail = new StreamWriter(new FileStream(path, OwnerOnly.Options(FileMode.CreateNew, FileAccess.Write)));
        mail.Write($"Para: {address}\nAsunto: {subject}\n\n{text}\n");
    }
}
