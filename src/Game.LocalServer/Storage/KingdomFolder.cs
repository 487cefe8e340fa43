using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Game.LocalServer.Storage;

/// <summary>The data folder, held by one server at a time: a second one would overwrite the first one's documents.</summary>
internal sealed class KingdomFolder(FileStream claim, Database database, Store store) : IDisposable
{
    public Store Store => store;

    public static KingdomFolder Open(string folder, Action<string> log)
    {
        var claim = Claim(folder);
        var path = Path.Combine(folder, "kingdom.db");
        Database? database = null;
        try
        {
            KeepToOwner(folder, path, log);
            database = new Database(path);
            return new KingdomFolder(claim, database, new Store(database));
        }
        catch (Exception failure) when (failure is SqliteException or JsonException or IOException or UnauthorizedAccessException)
        {
            database?.Dispose();
            claim.Dispose();
            throw new ServerStartException(
                $"No se puede abrir el reino guardado en «{path}». Apártalo o elige otra carpeta con --data-dir.", failure);
        }
    }

    public void Dispose()
    {
        database.Dispose();
        claim.Dispose();
    }

    // The folder holds the hashes of every password and token, and the codes that reset a password. SQLite gives the
    // journal files that it makes the mode of their database, so the database is there before SQLite opens it.
    private static void KeepToOwner(string folder, string database, Action<string> log)
    {
        new FileStream(database, OwnerOnly.Options(FileMode.OpenOrCreate, FileAccess.ReadWrite)).Dispose();
        OwnerOnly.TightenAll(folder, log, "kingdom.*", ServerOptions.OutboxName);
    }

    // The system releases the lock with the process, so a crash leaves nothing to clean up.
    private static FileStream Claim(string folder)
    {
        var path = Path.Combine(folder, "kingdom.lock");
        try
        {
            OwnerOnly.Folder(folder);
            return new FileStream(path, OwnerOnly.Options(FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException failure) when (File.Exists(path))
        {
            throw new ServerStartException(
                $"La carpeta «{folder}» ya está en uso por otro reino. Ciérralo o elige otra con --data-dir.", failure);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new ServerStartException($"No se puede escribir en la carpeta «{folder}». Elige otra con --data-dir.", failure);
        }
    }
}
