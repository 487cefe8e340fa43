namespace Game.LocalServer.Auth;

/// <summary>Delivers e-mail as numbered text files in a folder, since this server reaches no other machine.</summary>
internal sealed class Outbox(string folder)
{
    public void Send(string address, string subject, string text)
    {
        Directory.CreateDirectory(folder);
        var path = Enumerable.Range(1, int.MaxValue).Select(number => Path.Combine(folder, $"{number:D4}.txt"))
            .First(candidate => !File.Exists(candidate));
        File.WriteAllText(path, $"Para: {address}\nAsunto: {subject}\n\n{text}\n");
    }
}
