using Game.Shared.Files;

namespace Game.Shared.Tests.Files;

public sealed class OwnerOnlyTests
{
    [Fact]
    public void A_file_or_folder_is_tightened_but_a_link_in_its_place_leaves_what_it_leads_to_as_it_was()
    {
        if (OperatingSystem.IsWindows())
            return;
        const UnixFileMode Loose = (UnixFileMode)0b_110_100_100;
        var folder = Directory.CreateTempSubdirectory("valdrune-");
        try
        {
            string Made(string name)
            {
                var path = Path.Combine(folder.FullName, name);
                File.WriteAllText(path, "");
                File.SetUnixFileMode(path, Loose);
                return path;
            }

            var (own, elsewhere) = (Made("server.log"), Made("elsewhere.log"));
            var link = File.CreateSymbolicLink(Path.Combine(folder.FullName, "valdrune.log"), elsewhere).FullName;

            foreach (var path in new[] { own, link, Path.Combine(folder.FullName, "none.log") })
                OwnerOnly.Tighten(path);

            // A mail is written into an outbox that may lead out of the data folder.
            var outside = folder.CreateSubdirectory("outside");
            outside.UnixFileMode = Loose | UnixFileMode.UserExecute;
            var outbox = Directory.CreateSymbolicLink(Path.Combine(folder.FullName, "outbox"), outside.FullName).FullName;
            OwnerOnly.Folder(outbox);

            Assert.Equal(
                (UnixFileMode.UserRead | UnixFileMode.UserWrite, Loose, Loose | UnixFileMode.UserExecute),
                (File.GetUnixFileMode(own), File.GetUnixFileMode(elsewhere), File.GetUnixFileMode(outside.FullName)));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
