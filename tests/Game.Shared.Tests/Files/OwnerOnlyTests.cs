/*
 * Checks on a real file system that OwnerOnly takes access away from everyone but the owner. The
 * first test covers single paths and links, the second a whole data folder through TightenAll.
 * Both build entries with known permissions in a temporary folder, tighten them and compare the
 * modes found afterwards. OrdinaryUser.Run wraps the steps that must act as the folder's owner,
 * since root is not held back by permission bits.
 */
using Game.Shared.Files;
using Game.Shared.Tests.Support;

namespace Game.Shared.Tests.Files;

public sealed class OwnerOnlyTests
{
    [Fact]
    public void A_file_or_folder_is_tightened_but_a_link_in_its_place_leaves_what_it_leads_to_as_it_was()
    {
        // Unix modes cannot be set on Windows, so the test ends there without checking anything.
        if (OperatingSystem.IsWindows())
            return;
        // Read and write for the owner, read for group and others (644 in octal).
        const UnixFileMode Loose = (UnixFileMode)0b_110_100_100;
        var folder = Directory.CreateTempSubdirectory("valdrune-");
        try
        {
            string Made(string name)
            {
                var path = Path.Combine(folder.FullName, name);
                File.WriteAllText(path, "");
                // Set explicitly, because the mode of a newly created file depends on the umask of
                // the process.
                File.SetUnixFileMode(path, Loose);
                return path;
            }

            var (own, elsewhere) = (Made("server.log"), Made("elsewhere.log"));
            var link = File.CreateSymbolicLink(Path.Combine(folder.FullName, "valdrune.log"), elsewhere).FullName;

            // The third path does not exist, and Tighten must pass over it without throwing.
            foreach (var path in new[] { own, link, Path.Combine(folder.FullName, "none.log") })
                OwnerOnly.Tighten(path);

            // A mail is written into an outbox that may lead out of the data folder.
            var outside = folder.CreateSubdirectory("outside");
            // A folder needs the execute bit for its owner to enter it.
            outside.UnixFileMode = Loose | UnixFileMode.UserExecute;
            var outbox = Directory.CreateSymbolicLink(Path.Combine(folder.FullName, "outbox"), outside.FullName).FullName;
            OwnerOnly.Folder(outbox);

            // Only the file named directly has changed. The targets are read by their own paths,
            // not through the links.
            Assert.Equal(
                (UnixFileMode.UserRead | UnixFileMode.UserWrite, Loose, Loose | UnixFileMode.UserExecute),
                (File.GetUnixFileMode(own), File.GetUnixFileMode(elsewhere), File.GetUnixFileMode(outside.FullName)));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void Tightening_opens_a_folder_closed_to_its_owner_and_passes_by_what_they_cannot_change()
    {
        if (OperatingSystem.IsWindows())
            return;
        const UnixFileMode Private = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        const UnixFileMode Entered = Private | UnixFileMode.UserExecute;
        const UnixFileMode Loose = (UnixFileMode)0b_110_100_100;
        const UnixFileMode Open = (UnixFileMode)0b_111_101_101;
        // No permission at all, so even the owner cannot list the folder.
        const UnixFileMode Closed = 0;
        // As an earlier version may have left them, and as they must be once tightened; the first row is the folder itself.
        var ours = new (string Name, UnixFileMode Made, UnixFileMode Tightened)[]
        {
            (".", Open, Entered),
            ("outbox", Open, Entered),
            ("outbox/old", Closed, Entered),
            ("outbox/old/0001.txt", Loose, Private),
            ("kingdom.db", Loose, Private),
        };
        // Only root can leave entries of another user in the owner's folder.
        (string Name, UnixFileMode Made)[] theirs = OrdinaryUser.IsRoot ? [("kingdom.old", Loose), ("outbox/theirs", Closed)] : [];
        // Assigned inside the lambda below, which the compiler does not count as an assignment; At
        // may only be called after that.
        DirectoryInfo data = null!;
        OrdinaryUser.Run(() => data = Directory.CreateTempSubdirectory("valdrune-"));
        string At(string name) => Path.Combine(data.FullName, name);
        List<(string, UnixFileMode)> Modes(IEnumerable<string> names)
        {
            var modes = new List<(string, UnixFileMode)>();
            foreach (var name in names)
                modes.Add((name, File.GetUnixFileMode(At(name))));
            return modes;
        }

        // Entries must be listed with a folder before its contents, as they are created in that
        // order and given their modes in reverse. A name with an extension becomes a file, any
        // other a folder, and "." is there already.
        void Make(IEnumerable<(string Name, UnixFileMode Made)> entries)
        {
            foreach (var (name, _) in entries.Where(entry => entry.Name != "."))
            {
                if (Path.HasExtension(name))
                    File.WriteAllText(At(name), "");
                else
                    Directory.CreateDirectory(At(name));
            }

            // The innermost first, so that no folder is closed before what it holds is made.
            foreach (var (name, made) in entries.Reverse())
                File.SetUnixFileMode(At(name), made);
        }

        var log = new List<string>();
        try
        {
            OrdinaryUser.Run(() => Make(ours.Select(entry => (entry.Name, entry.Made))));
            // Comes after ours, because "outbox/theirs" needs the outbox, and outside
            // OrdinaryUser.Run, so that these entries belong to root. For an ordinary user the
            // list is empty and nothing happens.
            Make(theirs);
            OrdinaryUser.Run(() =>
            {
                // Makes sure the folder really is closed to this user. TightenAll therefore has to
                // open it before it can reach 0001.txt inside.
                Assert.Throws<UnauthorizedAccessException>(() => Directory.GetFileSystemEntries(At("outbox/old")));
                OwnerOnly.TightenAll(data.FullName, log.Add, "kingdom.*", "outbox");
            });

            Assert.Equal(
                ours.Select(entry => (entry.Name, entry.Tightened)),
                Modes(ours.Select(entry => entry.Name)));
            // What belongs to another user keeps its mode and is reported once, by its full path.
            // Without root there is no such entry, and the log must be empty.
            Assert.Equal(theirs, Modes(theirs.Select(entry => entry.Name)));
            Assert.Equal(theirs.Length, log.Count);
            Assert.All(theirs, entry => Assert.Single(log, line => line.Contains(At(entry.Name), StringComparison.Ordinal)));
        }
        finally
        {
            // Closed, it could not be removed by its owner.
            File.SetUnixFileMode(At("outbox/old"), Entered);
            data.Delete(recursive: true);
        }
    }
}
