namespace Game.Shared.Files;

/// <summary>
/// Keeps the folders and files that hold sign-ins, password hashes and e-mailed codes out of reach of the machine's other
/// users. Windows already keeps a user's application data to that user, so nothing changes there.
/// </summary>
public static class OwnerOnly
{
    private const UnixFileMode ReadWrite = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode Enter = ReadWrite | UnixFileMode.UserExecute;

    /// <summary>
    /// Makes a folder, or tightens one that an earlier version left open to everyone. A link in its place is left as it
    /// is, for the mode would go to whatever folder it leads to.
    /// </summary>
    public static DirectoryInfo Folder(string path)
    {
        var folder = Directory.CreateDirectory(path);
        if (!OperatingSystem.IsWindows() && folder.LinkTarget is null)
            folder.UnixFileMode = Enter;
        return folder;
    }

    /// <summary>How to open a file that is made for its owner alone.</summary>
    public static FileStreamOptions Options(FileMode mode, FileAccess access, FileShare share = FileShare.Read)
    {
        var options = new FileStreamOptions { Mode = mode, Access = access, Share = share };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = ReadWrite;
        return options;
    }

    /// <summary>
    /// Tightens a folder made earlier and those of its entries that match one of the patterns, with all that they hold.
    /// The folder is its owner's even where its path is a link, but a link found in it may lead anywhere and is passed
    /// by. Anything else in it stays as it was: the folder may be one that its owner named, and the folder's own mode
    /// already keeps the other users out. An entry that cannot be read or changed is told to <paramref name="log"/> and
    /// passed by, so that it keeps neither the rest from being tightened nor the folder from being used.
    /// </summary>
    public static void TightenAll(string path, Action<string> log, params string[] patterns)
    {
        if (OperatingSystem.IsWindows())
            return;
        foreach (var entry in Tightened(new DirectoryInfo(path), isNamed: true, patterns))
            Walk(entry);

        // A walk through all folders would enter a linked one too, so each level is listed apart.
        void Walk(FileSystemInfo entry)
        {
            foreach (var inner in Tightened(entry, isNamed: false, ["*"]))
                Walk(inner);
        }

        // A folder is listed only once it is tightened, for an earlier version may have left it closed to its owner too.
        IEnumerable<FileSystemInfo> Tightened(FileSystemInfo entry, bool isNamed, string[] within)
        {
            try
            {
                if (!isNamed && entry.LinkTarget is not null)
                    return [];
                entry.UnixFileMode = entry is DirectoryInfo ? Enter : ReadWrite;
                return entry is DirectoryInfo folder ? [.. within.SelectMany(folder.EnumerateFileSystemInfos)] : [];
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                log($"Could not keep {entry.FullName} to its owner: {failure.Message}");
                return [];
            }
        }
    }

    /// <summary>
    /// Tightens a file made earlier, if there is one: a mode given at creation does not reach it. A link is left alone,
    /// since the mode would go to whatever it leads to.
    /// </summary>
    public static void Tighten(string path)
    {
        var file = new FileInfo(path);
        if (!OperatingSystem.IsWindows() && file.Exists && file.LinkTarget is null)
            file.UnixFileMode = ReadWrite;
    }
}
