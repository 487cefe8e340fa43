/*
 * Runs registration, sign-in, sessions, emailed codes and the file modes of the data folder
 * against a live server, mostly through requests posted by the client Ana, whose account exists
 * before a test begins. An answer whose Code is null was accepted, and SignInAsync passes that on.
 * Lock times and token lifetimes are reached by advancing the server's clock. Some tests restart
 * the server, so what they check afterwards has to have been stored. The last three work on Unix
 * file modes and return at once on Windows.
 */
using Game.LocalServer.Auth;
using static Game.Shared.Protocol.ApiRoutes.Auth;

namespace Game.LocalServer.Tests.Auth;

public sealed class AccountTests : ServerTest
{
    private const UnixFileMode Private = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    /// <summary>
    /// A folder can be entered only with the execute bit, so folders are held to 700 where files
    /// are held to 600.
    /// </summary>
    private const UnixFileMode Entered = Private | UnixFileMode.UserExecute;

    [Fact]
    public async Task A_bad_registration_is_refused_and_leaves_no_account()
    {
        (string Email, string Password, string Device, string Code)[] cases =
        [
            ("nobody", "long enough", "pc", ErrorCodes.InvalidEmail),
            ("Eva <eva@example.com>", "long enough", "pc", ErrorCodes.InvalidEmail),
            ("eva@example.com\nAsunto: x", "long enough", "pc", ErrorCodes.InvalidEmail),
            (" ANA@example.com ", "long enough", "pc", ErrorCodes.EmailTaken),
            ("eva@example.com", "short", "pc", ErrorCodes.WeakPassword),
            ("eva@example.com", "long enough", " ", ErrorCodes.InvalidDeviceId),
        ];
        // Each case breaks one rule and keeps the others, so the code tells which check refused
        // it. The padded, upper-case address counts as Ana's own, which shows that spaces and case
        // do not make a new account.
        foreach (var (email, password, deviceId, code) in cases)
            Assert.Equal(code, (await Ana.PostAsync(Register, new { email, password, deviceId })).Code);

        // Counting after a restart looks at what was stored, and the one account left is Ana's.
        await Server.RestartAsync();
        Assert.Equal(1, Server.Read(kingdom => kingdom.Store.Peek<Account>().Count()));
    }

    [Fact]
    public async Task A_run_of_wrong_passwords_locks_the_account_for_a_while()
    {
        // The guess that uses up the allowance is still answered as a wrong password; the lock
        // shows from the next attempt on.
        for (var i = 0; i < Passwords.AllowedGuesses; i++)
            Assert.Equal(ErrorCodes.InvalidCredentials, await SignInAsync("not the password"));

        // The lock has to survive a restart, or restarting would hand out a new set of guesses.
        // Even the right password is then refused until the full lock time has passed.
        await Server.RestartAsync();
        Assert.Equal(ErrorCodes.AccountLocked, await SignInAsync(TestServer.Password));
        Server.Advance(Passwords.LockTime);
        Assert.Null(await SignInAsync(TestServer.Password));
    }

    [Fact]
    public async Task A_sign_in_refused_before_its_password_is_checked_is_no_guess()
    {
        for (var i = 0; i < Passwords.AllowedGuesses; i++)
        {
            // A password of 5000 characters gets the same answer as a wrong one but is not
            // counted, and neither is a sign-in without a device. The loop makes twice the allowed
            // number of attempts, so counting either kind would lock the account and fail the last
            // line.
            Assert.Equal(ErrorCodes.InvalidCredentials, await SignInAsync(new string('x', 5000)));
            Assert.Equal(ErrorCodes.InvalidDeviceId,
                (await Ana.PostAsync(Login, new { email = Email, password = "not the password", deviceId = "" })).Code);
        }

        Assert.Null(await SignInAsync(TestServer.Password));
    }

    [Fact]
    public async Task Wrong_passwords_sent_together_are_each_counted()
    {
        // With a limit of 5 this sends 9 requests at once, of which exactly 5 may be answered as
        // wrong and the other 4 must find the account locked. Guesses that read the same old count
        // and overwrote each other would let more through.
        var codes = await Task.WhenAll(
            Enumerable.Range(0, 2 * Passwords.AllowedGuesses - 1).Select(_ => SignInAsync("not the password")));

        Assert.Equal(Passwords.AllowedGuesses, codes.Count(code => code == ErrorCodes.InvalidCredentials));
        Assert.All(codes, code => Assert.Contains(code, new[] { ErrorCodes.InvalidCredentials, ErrorCodes.AccountLocked }));
        Assert.Equal(ErrorCodes.AccountLocked, await SignInAsync(TestServer.Password));
    }

    [Fact]
    public async Task A_sign_in_that_meets_a_change_of_password_opens_no_session_past_it()
    {
        // Not awaited here, so that the sign-ins below run while the change is under way.
        var change = Ana.PostAsync(PasswordChange,
            new { currentPassword = TestServer.Password, newPassword = "battery staple", deviceId = RawClient.Device });
        var signIns = new List<RawAnswer>();
        while (!change.IsCompleted)
            signIns.Add(await Ana.PostAsync(Login, new { email = Email, password = TestServer.Password, deviceId = RawClient.Device }));

        Assert.Null((await change).Code);
        // A sign-in with the old password may succeed before the change takes hold, but its
        // session has to be dead once the change is done. A client of its own carries those
        // tokens, so Ana's stay as they are.
        foreach (var signedIn in signIns.Where(answer => answer.Code is null))
        {
            var client = new RawClient(Server) { Tokens = signedIn.As<AuthTokensResponse>() };
            Assert.Equal(401, (await client.GetAsync(Me)).Status);
        }
    }

    [Fact]
    public async Task Tokens_expire_and_belong_to_one_device()
    {
        // Only the access token has run out at this point, so the refresh that follows is refused
        // for its device and not for its age.
        Server.Advance(Sessions.AccessLifetime);
        Assert.Equal(401, (await Ana.GetAsync(Me)).Status);
        Assert.Equal(ErrorCodes.InvalidRefreshToken, (await Ana.RefreshAsync(Ana.Tokens.RefreshToken, "another device")).Code);

        // No other device is named this time, and the clock now stands a whole refresh lifetime
        // further on.
        Server.Advance(Sessions.RefreshLifetime);
        Assert.Equal(ErrorCodes.InvalidRefreshToken, (await Ana.RefreshAsync(Ana.Tokens.RefreshToken)).Code);
    }

    [Fact]
    public async Task A_refresh_token_lasts_until_its_successor_is_used()
    {
        // Plays a client that never received the answer to its first refresh and asks again with
        // the same token. That works because the first successor has not been used.
        var old = Ana.Tokens.RefreshToken;
        var lost = (await Ana.RefreshAsync(old)).As<AuthTokensResponse>();
        Ana.Tokens = (await Ana.RefreshAsync(old)).As<AuthTokensResponse>();

        // Using the newest access token settles which successor counts. From then on both the old
        // refresh token and the one from the lost answer are refused.
        Assert.Null((await Ana.GetAsync(Me)).Code);
        Assert.Equal(ErrorCodes.InvalidRefreshToken, (await Ana.RefreshAsync(old)).Code);
        Assert.Equal(ErrorCodes.InvalidRefreshToken, (await Ana.RefreshAsync(lost.RefreshToken)).Code);
    }

    [Theory]
    [InlineData(EmailCodes.AllowedGuesses - 1, 14, null)]
    [InlineData(EmailCodes.AllowedGuesses, 0, ErrorCodes.CodeInvalid)]
    [InlineData(0, 15, ErrorCodes.CodeInvalid)]
    public async Task A_code_allows_few_guesses_and_little_time(int wrongGuesses, int minutes, string? refusal)
    {
        await Ana.PostAsync(EmailVerifySend);
        // One wrong guess below the limit leaves the right code usable at 14 minutes. The last
        // allowed wrong guess spends it even with no time gone, and at exactly 15 minutes it has
        // expired without any guess.
        for (var i = 0; i < wrongGuesses; i++)
            await Ana.PostAsync(EmailVerify, new { code = "wrong" });
        Server.Advance(TimeSpan.FromMinutes(minutes));

        Assert.Equal(refusal, (await Ana.PostAsync(EmailVerify, new { code = Server.LastCodeSentTo(Email) })).Code);
    }

    [Fact]
    public async Task Codes_are_rationed_and_recovery_does_not_tell_who_has_an_account()
    {
        for (var i = 0; i < EmailCodes.CodesPerHour; i++)
            await Ana.PostAsync(EmailVerifySend);

        // Ana's ration is now used up, and asking openly for one more code says so.
        Assert.Equal(ErrorCodes.TooManyCodes, (await Ana.PostAsync(EmailVerifySend)).Code);
        // Recovery answers alike for Ana, who may get no more codes, and for an address without an
        // account, so the answer gives neither away.
        Assert.Null((await Ana.PostAsync(PasswordForgot, new { email = Email })).Code);
        Assert.Null((await Ana.PostAsync(PasswordForgot, new { email = "eva@example.com" })).Code);
        // The outbox holds one file per mail. The count has not grown, so neither recovery request
        // sent anything.
        Assert.Equal(EmailCodes.CodesPerHour, Directory.GetFiles(Server.Options.OutboxFolder).Length);
    }

    [Fact]
    public async Task A_reset_outlasts_a_weak_password_works_once_and_ends_every_session()
    {
        await Ana.PostAsync(PasswordForgot, new { email = Email });
        // Reads the last code sent at each call, and as no further mail goes out, the three resets
        // below use the same code.
        Task<RawAnswer> ResetAsync(string newPassword) =>
            Ana.PostAsync(PasswordReset, new { email = Email, code = Server.LastCodeSentTo(Email), newPassword });

        // Refusing the weak password must not spend the code, or the next reset would fail. The
        // third password is long enough, so that reset is refused for its used code alone.
        Assert.Equal(ErrorCodes.WeakPassword, (await ResetAsync("weak")).Code);
        Assert.Null((await ResetAsync("battery staple")).Code);
        Assert.Equal(ErrorCodes.CodeInvalid, (await ResetAsync("somebody else's")).Code);
        Assert.Equal(401, (await Ana.GetAsync(Me)).Status);
        Assert.Equal(401, (await Ana.RefreshAsync(Ana.Tokens.RefreshToken)).Status);
    }

    [Fact]
    public async Task No_secret_is_stored_as_it_was_given()
    {
        // Stopped first, so that the files are read once the server has finished with them.
        await Server.StopAsync();
        var stored = string.Concat(Directory.GetFiles(Server.Options.DataFolder).Select(File.ReadAllText));

        // Finding the address proves that plain text in these files can be found by this search;
        // without it the checks below could pass on unreadable data.
        Assert.Contains(Email, stored);
        foreach (var secret in new[] { TestServer.Password, Ana.Tokens.AccessToken, Ana.Tokens.RefreshToken })
            Assert.DoesNotContain(secret, stored);
    }

    [Fact]
    public async Task Only_the_owner_can_reach_the_kingdom_and_its_mail_even_in_a_folder_left_open()
    {
        if (OperatingSystem.IsWindows())
            return;
        const UnixFileMode Open = UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        var data = new DirectoryInfo(Server.Options.DataFolder);
        // Lists the folder anew at each call, so files made since the last one are checked too.
        // The folder itself comes first.
        List<FileSystemInfo> Entries() => [data, .. data.EnumerateFileSystemInfos("*", SearchOption.AllDirectories)];
        void AssertPrivate()
        {
            // The names are checked before the modes, since a missing database or mail would
            // otherwise go unnoticed. The pairs below carry the name so that a failure tells which
            // entry is wrong.
            var names = Entries().Select(entry => entry.Name).ToHashSet();
            Assert.Superset(new HashSet<string> { "kingdom.db", "kingdom.db-wal", "outbox", "0001.txt" }, names);
            Assert.All(Entries(), entry => Assert.Equal(
                (entry.Name, entry is DirectoryInfo ? Entered : Private), (entry.Name, entry.UnixFileMode)));
        }

        // Puts a first mail, 0001.txt, in the outbox for AssertPrivate to find.
        await Ana.PostAsync(PasswordForgot, new { email = Email });
        AssertPrivate();

        await Server.StopAsync();
        var notes = Path.Combine(data.FullName, "notes.txt");
        File.WriteAllText(notes, "");
        // Opens everything to group and others, including the stray note, so that the restart has
        // something to tighten.
        foreach (var entry in Entries())
            entry.UnixFileMode |= entry is DirectoryInfo ? Open | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute : Open;
        var loose = File.GetUnixFileMode(notes);
        await Server.RestartAsync();
        // Not the kingdom's, so it is left as it was: the folder alone keeps the others out.
        Assert.Equal(loose, File.GetUnixFileMode(notes));
        // The note keeps its loose mode and would fail AssertPrivate, which looks at every entry.
        File.Delete(notes);
        AssertPrivate();

        // Neither level of this path exists yet, so the server has to create the folder and give
        // it the private mode itself.
        var made = Path.Combine(data.FullName, "made", "here");
        await using (await GameServer.StartAsync(new(made)))
            Assert.Equal(Entered, new DirectoryInfo(made).UnixFileMode);
    }

    [Fact]
    public async Task Tightening_the_folder_follows_no_link_out_of_it()
    {
        if (OperatingSystem.IsWindows())
            return;
        // This is 755, which differs from both private modes, so any change of mode shows.
        const UnixFileMode Loose = (UnixFileMode)0b_111_101_101;
        await Ana.PostAsync(PasswordForgot, new { email = Email });
        await Server.StopAsync();
        var (data, outbox) = (Server.Options.DataFolder, Server.Options.OutboxFolder);
        var outside = Directory.CreateTempSubdirectory("valdrune-outside-");
        try
        {
            File.WriteAllText(Path.Combine(outside.FullName, "letter.txt"), "");
            File.WriteAllText(Path.Combine(outside.CreateSubdirectory("drafts").FullName, "draft.txt"), "");
            File.WriteAllText(Path.Combine(outside.FullName, "photo.png"), "");
            List<FileSystemInfo> Outside() => [outside, .. outside.EnumerateFileSystemInfos("*", SearchOption.AllDirectories)];
            foreach (var entry in Outside())
                entry.UnixFileMode = Loose;
            // The links cover a folder, a file, a way back into the data folder that could make a
            // walk endless, and a target that does not exist. They are laid while the server is
            // down, so the restart meets them.
            foreach (var (name, target) in new[]
            {
                ("folder", outside.FullName),
                ("file", Path.Combine(outside.FullName, "letter.txt")),
                ("loop", data),
                ("dangling", Path.Combine(outside.FullName, "gone")),
            })
                File.CreateSymbolicLink(Path.Combine(outbox, name), target);
            Directory.CreateSymbolicLink(Path.Combine(data, "kingdom.old"), outside.FullName);
            // What the restart must tighten although links lie beside it; skipping the whole
            // folder because of them would fail here.
            var ours = new Dictionary<string, UnixFileMode>
            {
                [data] = Entered,
                [outbox] = Entered,
                [Path.Combine(outbox, "0001.txt")] = Private,
                [Path.Combine(data, "kingdom.db")] = Private,
            };
            foreach (var path in ours.Keys)
                File.SetUnixFileMode(path, Loose);

            await Server.RestartAsync();

            // Setting a mode through a link changes its target, so an entry that had been followed
            // would show here as 600 or 700.
            Assert.All(Outside(), entry => Assert.Equal((entry.Name, Loose), (entry.Name, entry.UnixFileMode)));
            foreach (var (path, mode) in ours)
                Assert.Equal((path, mode), (path, File.GetUnixFileMode(path)));
        }
        finally
        {
            outside.Delete(recursive: true);
        }
    }

    [Fact]
    public async Task A_data_folder_named_through_a_link_is_tightened_but_no_link_in_it_is_followed()
    {
        if (OperatingSystem.IsWindows())
            return;
        const UnixFileMode Loose = (UnixFileMode)0b_111_101_101;
        var place = Directory.CreateTempSubdirectory("valdrune-linked-");
        try
        {
            var (real, elsewhere) = (place.CreateSubdirectory("real"), place.CreateSubdirectory("elsewhere"));
            real.UnixFileMode = elsewhere.UnixFileMode = Loose;
            // One link lies inside the data folder and the other, made next, is the path the
            // server is given. Only the second may be followed.
            Directory.CreateSymbolicLink(Path.Combine(real.FullName, "kingdom.old"), elsewhere.FullName);
            var named = Directory.CreateSymbolicLink(Path.Combine(place.FullName, "named"), real.FullName);
            Assert.Equal(real.FullName, named.LinkTarget);
            var failures = new List<string>();

            await using (await GameServer.StartAsync(new(named.FullName) { Log = failures.Add }))
                Assert.True(File.Exists(Path.Combine(real.FullName, "kingdom.db")));

            // The real folder behind the given path is tightened, while the one linked from inside
            // it keeps 755. Nothing may have been logged on the way.
            Assert.Equal((Entered, Loose), (File.GetUnixFileMode(real.FullName), File.GetUnixFileMode(elsewhere.FullName)));
            Assert.Empty(failures);
        }
        finally
        {
            place.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Gives the error code, or null when the sign-in succeeds, from the same device each time.
    /// </summary>
    private async Task<string?> SignInAsync(string password) =>
        (await Ana.PostAsync(Login, new { email = Email, password, deviceId = RawClient.Device })).Code;
}
