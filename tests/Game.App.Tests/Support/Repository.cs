namespace Game.App.Tests.Support;

/// <summary>The working copy that the tests were built in.</summary>
public static class Repository
{
    public static DirectoryInfo Root { get; } = Find(new DirectoryInfo(AppContext.BaseDirectory));

    /// <summary>The text of every matching file under a folder, build output aside.</summary>
    public static IEnumerable<string> Read(string folder, string pattern) =>
        Directory.EnumerateFiles(Path.Combine(Root.FullName, folder), pattern, SearchOption.AllDirectories)
            .Where(path => !Path.GetRelativePath(Root.FullName, path).Split(Path.DirectorySeparatorChar).Any(IsOutput))
            .Select(File.ReadAllText);

    private static bool IsOutput(string folder) => folder is "bin" or "obj";

    private static DirectoryInfo Find(DirectoryInfo folder) =>
        File.Exists(Path.Combine(folder.FullName, "Valdrune.slnx")) ? folder : Find(folder.Parent!);
}
