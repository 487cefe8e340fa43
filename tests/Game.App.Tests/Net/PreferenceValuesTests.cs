/*
 * Tests preferences kept in a file per server, using a temporary folder that is deleted after each
 * case. Save writes one value and flushes it, and a later Open reads the file again, so the tests
 * observe what reached the disk.
 */
using Game.App.Net;

namespace Game.App.Tests.Net;

public sealed class PreferenceValuesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("valdrune-").FullName;
    private readonly List<string> warnings = [];

    /// <summary>
    /// Also asserts that exactly one file lies anywhere below the folder, so a stray second file
    /// fails the test.
    /// </summary>
    private string StoredFile => Assert.Single(Directory.GetFiles(folder, "*", SearchOption.AllDirectories));

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Letter case, the default port 443 and a trailing slash do not make another server; a
    /// different port or host does, and so does null.
    /// </summary>
    [Theory]
    [InlineData("https://game.test", true)]
    [InlineData("HTTPS://Game.test:443/", true)]
    [InlineData("https://game.test:8443", false)]
    [InlineData("https://other.test", false)]
    [InlineData(null, false)]
    public void What_is_kept_for_one_server_is_found_for_no_other(string? server, bool found)
    {
        Save("https://game.test");

        Assert.Equal(found, Open(server).Has("session"));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(StoredFile));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"session\":")]
    [InlineData("[1]")]
    [InlineData("null")]
    public void A_damaged_file_reads_as_empty_and_is_replaced(string damage)
    {
        // Saving first creates the file, so that the damage lands under the name the class itself
        // chose.
        Save(null);
        File.WriteAllText(StoredFile, damage);
        Assert.False(Open(null).Has("session"));

        Save(null);
        Assert.Equal("kept", Open(null).Get("session"));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_logged_and_play_goes_on()
    {
        // A file occupying the folder's name makes the write fail, yet the value stays readable
        // from the same instance.
        File.WriteAllText(Path.Combine(folder, "preferences"), "a file in the folder's place");

        Assert.Equal("kept", Save(null).Get("session"));
        Assert.StartsWith("[sesión]", Assert.Single(warnings));
    }

    private PreferenceValues Open(string? server) => PreferenceValues.ForServer(folder, server, warnings.Add);

    private PreferenceValues Save(string? server)
    {
        var values = Open(server);
        values.Set("session", "kept");
        values.Flush();
        return values;
    }
}
