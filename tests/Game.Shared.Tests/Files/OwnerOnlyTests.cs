using Game.Shared.Files;

namespace Game.Shared.Tests.Files;

public sealed class OwnerOnlyTests
{
    [Fact]
    public void A_file_is_tightened_but_a_link_in_its_place_leaves_what_it_leads_to_as_it_was()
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

            Assert.Equal(
                (UnixFileMode.UserRead | UnixFileMode.UserWrite, Loose),
                (File.GetUnixFileMode(own), File.GetUnixFileMode(elsewhere)));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
