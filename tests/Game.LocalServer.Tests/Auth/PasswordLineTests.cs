/*
 * Checks how password hashing is rationed: which requests are refused without a hash, how many
 * hashes others cost, and what happens when all workers and waiting places are taken. Each test
 * builds a Hashers with its own numbers of both and either passes it to a test server or calls it
 * directly. A job blocked on an event named hold keeps a worker busy until the test sets that
 * event, so a full line does not depend on timing.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using Game.LocalServer.Auth;
using Microsoft.Extensions.Time.Testing;
using static Game.Shared.Protocol.ApiRoutes.Auth;

namespace Game.LocalServer.Tests.Auth;

/// <summary>With the one hasher kept busy, what still gets its answer, and what waits for a turn or is turned away.</summary>
public sealed class PasswordLineTests
{
    private const string Ana = "ana@example.com", Eva = "eva@example.com";
    private const string Good = TestServer.Password, Device = RawClient.Device, Other = "battery staple";
    private static readonly string TooLong = new('x', 5000);
    /// <summary>
    /// Caps the waits on hold, so a failing test ends instead of hanging. A held job that runs out
    /// of patience returns false, which tests that assert its result notice.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    [Fact]
    public async Task Whatever_can_be_refused_at_a_glance_is_refused_before_a_hash()
    {
        // No one may wait: a request that asks for a hash is turned away, so it cannot pass for one refused at a glance.
        var hashers = new Hashers(working: 1, waiting: 0, Untimed());
        await using var server = await TestServer.StartAsync(hashers);
        // Registering needs a hash, so it has to come before the hasher is held; with no waiting
        // places it would be turned away afterwards.
        var ana = await RawClient.RegisterAsync(server, Ana);
        var stranger = new RawClient(server) { Tokens = new AuthTokensResponse { AccessToken = "forged" } };
        (RawClient Client, string Path, object Body, string Code)[] cases =
        [
            (stranger, Register, new { email = "nobody", password = Good, deviceId = Device }, ErrorCodes.InvalidEmail),
            (stranger, Register, new { email = Ana, password = Good, deviceId = Device }, ErrorCodes.EmailTaken),
            (stranger, Register, new { email = Eva, password = "short", deviceId = Device }, ErrorCodes.WeakPassword),
            (stranger, Register, new { email = Eva, password = Good, deviceId = " " }, ErrorCodes.InvalidDeviceId),
            (stranger, Login, new { email = Eva, password = Good, deviceId = Device }, ErrorCodes.InvalidCredentials),
            (stranger, Login, new { email = Ana, password = Good, deviceId = "" }, ErrorCodes.InvalidDeviceId),
            (stranger, Login, new { email = Ana, password = TooLong, deviceId = Device }, ErrorCodes.InvalidCredentials),
            (stranger, PasswordChange, new { currentPassword = Good, newPassword = Other, deviceId = Device },
                ErrorCodes.Unauthorized),
            (ana, PasswordChange, new { currentPassword = Good, newPassword = "short", deviceId = Device },
                ErrorCodes.WeakPassword),
            (ana, PasswordChange, new { currentPassword = TooLong, newPassword = Other, deviceId = Device },
                ErrorCodes.WrongPassword),
            (stranger, EmailChange, new { newEmail = Eva, currentPassword = Good }, ErrorCodes.Unauthorized),
            (ana, EmailChange, new { newEmail = "nobody", currentPassword = Good }, ErrorCodes.InvalidEmail),
            (ana, EmailChange, new { newEmail = Eva, currentPassword = TooLong }, ErrorCodes.WrongPassword),
            (stranger, PasswordReset, new { email = Ana, code = "123456", newPassword = Other }, ErrorCodes.CodeInvalid),
            (stranger, PasswordReset, new { email = Eva, code = "123456", newPassword = Other }, ErrorCodes.CodeInvalid),
        ];

        using var hold = new ManualResetEventSlim();
        // Takes the only worker until hold is set, so from here on any request that needs a hash
        // gets 429 instead of the code its case expects.
        var holding = hashers.RunAsync(() => hold.Wait(Patience), default);
        foreach (var (client, path, body, code) in cases)
            Assert.Equal((path, body, code), (path, body, (await client.PostAsync(path, body)).Code));

        // The counterpart to the cases: a sign-in with nothing wrong at a glance does need a hash,
        // and its 429 proves that the hasher was busy throughout.
        var signIn = await ana.PostAsync(Login, new { email = Ana, password = Good, deviceId = Device });
        Assert.Equal((429, ErrorCodes.RateLimited, "1"), (signIn.Status, signIn.Code, signIn.RetryAfter));
        hold.Set();
        // True means that the test released the job; false would mean that it timed out and may
        // have freed the worker during the cases.
        Assert.True(await holding);
    }

    [Fact]
    public async Task A_wrong_guess_costs_one_hash_and_only_a_right_change_hashes_the_new_password()
    {
        var hashers = new Hashers(working: 1, waiting: 0);
        await using var server = await TestServer.StartAsync(hashers);
        var ana = await RawClient.RegisterAsync(server, Ana);
        (string Path, object Body, string? Code, int Hashes)[] cases =
        [
            (Login, new { email = Ana, password = Other, deviceId = Device }, ErrorCodes.InvalidCredentials, 1),
            (PasswordChange, new { currentPassword = Other, newPassword = Other, deviceId = Device },
                ErrorCodes.WrongPassword, 1),
            (PasswordChange, new { currentPassword = Good, newPassword = Other, deviceId = Device }, null, 2),
            (Login, new { email = Ana, password = Other, deviceId = Device }, null, 1),
        ];

        // The order of the cases matters. The third changes the password, so the sign-in that
        // failed in the first succeeds in the fourth.
        foreach (var (path, body, code, hashes) in cases)
        {
            // Counts only what this request adds, as registering has hashed already. A refused
            // guess costs the one hash that checks it, and a successful change a second one for
            // the new password.
            var before = hashers.Hashed;
            var answer = await ana.PostAsync(path, body);
            Assert.Equal((path, body, code, hashes), (path, body, answer.Code, hashers.Hashed - before));
        }
    }

    [Fact]
    public async Task A_change_that_lands_while_another_hashes_its_new_password_is_not_overwritten_by_it()
    {
        const string Earlier = "earlier change", Later = "later change";
        using var hold = new ManualResetEventSlim();
        // Without this option the waiting test could carry on inside SetResult, on the hashing
        // thread, before that thread reaches its wait.
        var held = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // The first counts the hashes started and the second is the number of the one to hold.
        // Zero matches none, since the count is raised before it is compared, so registration
        // passes freely.
        var (hashes, holding) = (0, 0);
        // Two workers, because one stays blocked with the earlier change while the other has to
        // serve the later one.
        var hashers = new Hashers(working: 2, waiting: 0, Untimed(), starting: () =>
        {
            if (Interlocked.Increment(ref hashes) != Volatile.Read(ref holding))
                return;
            held.SetResult();
            hold.Wait(Patience);
        });
        await using var server = await TestServer.StartAsync(hashers);
        var ana = await RawClient.RegisterAsync(server, Ana);
        object Change(string to) => new { currentPassword = Good, newPassword = to, deviceId = Device };

        // The earlier change has shown the current password and is held as it hashes its new one.
        Volatile.Write(ref holding, Volatile.Read(ref hashes) + 2);
        // A change hashes the current password first and the new one second, hence the 2 added
        // above. If registering took hash 1, then 3 is held: hash 2 checks the password, 3 stops,
        // and the later change passes with 4 and 5.
        var earlier = ana.PostAsync(PasswordChange, Change(Earlier));
        await held.Task.WaitAsync(Patience);
        var later = (await ana.PostAsync(PasswordChange, Change(Later))).As<AuthTokensResponse>();
        hold.Set();

        // The earlier change had shown the right password, yet it must be refused, because that
        // password was replaced while it was held.
        Assert.NotNull((await earlier).Code);
        // The session given out by the later change has to outlive the refused one, and only the
        // later password may open a new one.
        ana.Tokens = later;
        Assert.Null((await ana.GetAsync(Me)).Code);
        async Task<string?> SignInAsync(string password) =>
            (await ana.PostAsync(Login, new { email = Ana, password, deviceId = Device })).Code;
        Assert.Equal((null, ErrorCodes.InvalidCredentials), (await SignInAsync(Later), await SignInAsync(Earlier)));
    }

    [Fact]
    public async Task A_full_line_asks_for_as_long_as_the_hashes_ahead_take_here()
    {
        const double Usual = 0.07;
        (int Working, int Waiting, double[] Hashes, int Seconds)[] cases =
        [
            (1, 2, [], 1),
            (1, 2, [0.01], 1),
            (1, 2, [2], 6),
            (4, 64, [Usual], 2),
            (1, 64, [Usual], 5),
            (1, 2, [.. Enumerable.Repeat(0.1, 8), .. Enumerable.Repeat(1.0, 8)], 3),
        ];

        // The expected seconds fit the hashes in line times their usual length, shared among the
        // workers and rounded up to at least 1. Three hashes of 2 seconds give 6; 68 of 0.07 on
        // four workers give 1.19, so 2; 65 on one give 4.55, so 5. In the last case 3 seconds is
        // more than the mean of 0.55 would give, so the recent, slower hashes must weigh more.
        foreach (var (working, waiting, hashes, seconds) in cases)
        {
            var clock = new FakeTimeProvider();
            var hashers = new Hashers(working, waiting, clock);
            foreach (var took in hashes)
            {
                // Moving the fake clock inside the job makes the hash seem to take that long. They
                // run one by one, so the order of the lengths is kept.
                await hashers.RunAsync(() =>
                {
                    clock.Advance(TimeSpan.FromSeconds(took));
                    return true;
                }, default);
            }

            using var hold = new ManualResetEventSlim();
            // Fills every worker and every waiting place. ToList starts the jobs now; left lazy,
            // none would be in line when the next one asks.
            var line = Enumerable.Range(0, working + waiting).Select(_ => hashers.RunAsync(() => hold.Wait(Patience), default))
                .ToList();
            var refused = await Assert.ThrowsAsync<Refusal>(() => hashers.RunAsync(() => true, default));
            hold.Set();
            Assert.All(await Task.WhenAll(line), Assert.True);
            Assert.Equal(
                (working, waiting, hashes, TimeSpan.FromSeconds(seconds)), (working, waiting, hashes, refused.RetryAfter));
        }
    }

    [Fact]
    public async Task A_client_that_hangs_up_leaves_the_line_and_one_that_finds_it_full_is_asked_to_wait()
    {
        // One at work and two waiting make a full line, which is the InLine count of 3 awaited
        // below.
        var hashers = new Hashers(working: 1, waiting: 2, Untimed());
        await using var server = await TestServer.StartAsync(hashers);
        await RawClient.RegisterAsync(server, Ana);
        using var hold = new ManualResetEventSlim();
        var holding = hashers.RunAsync(() => hold.Wait(Patience), default);

        // The sockets are closed as soon as both sign-ups are seen in line, which is how these
        // clients hang up.
        using (var first = await SendSignUpAsync(server, "gone.1@example.com"))
        using (var second = await SendSignUpAsync(server, "gone.2@example.com"))
            await UntilAsync(() => hashers.InLine == 3, "Both sign-ups wait for the hasher.");
        // The one left is the held job. The places must be free again before the patient sign-ups
        // ask for them.
        await UntilAsync(() => hashers.InLine == 1, "Both left the line when their clients hung up.");

        string[] patient = ["wait.1@example.com", "wait.2@example.com"];
        var waiting = patient.Select(email => RawClient.RegisterAsync(server, email)).ToList();
        await UntilAsync(() => hashers.InLine == 3, "Both sign-ups wait for the hasher.");
        var refused = await new RawClient(server).PostAsync(Register, SignUp(Eva));
        Assert.Equal((429, ErrorCodes.RateLimited, "1"), (refused.Status, refused.Code, refused.RetryAfter));
        // The game's own client must pass on the same refusal that the raw request got.
        using var game = new RealClient(server);
        var shown = await game.Services.Session.LoginAsync(Ana, TestServer.Password, default);
        Assert.Equal((429, ErrorCodes.RateLimited), (shown.Status, shown.Code));

        hold.Set();
        await holding;
        await Task.WhenAll(waiting);
        // The sign-ups that hung up and the one turned away left no account, while both that
        // waited got theirs.
        Assert.Equal(
            [Ana, .. patient],
            server.Read(kingdom => kingdom.Store.Peek<Account>().Select(account => account.Email).Order().ToList()));
    }

    /// <summary>Sends a whole sign-up over a connection of its own, which the caller closes.</summary>
    private static async Task<Socket> SendSignUpAsync(TestServer server, string email)
    {
        var body = JsonSerializer.Serialize(SignUp(email), JsonSerializerOptions.Web);
        // A bare socket lets the caller drop the connection while the request is still unanswered,
        // and no answer is read here.
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        await socket.ConnectAsync(IPAddress.Loopback, server.Options.Port);
        // Content-Length counts the UTF-8 bytes, not the characters, and the empty line ends the
        // headers. Were the length too large, the server would go on waiting for the rest of the
        // body.
        var head = $"POST {Register} HTTP/1.1\r\nHost: localhost\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\n\r\n";
        await socket.SendAsync(Encoding.UTF8.GetBytes(head + body));
        return socket;
    }

    // Every hash takes no time on this clock, so the line asks for the shortest wait there is.
    private static FakeTimeProvider Untimed() => new();

    private static RegisterRequest SignUp(string email) =>
        new() { Email = email, Password = TestServer.Password, DeviceId = RawClient.Device };

    /// <summary>
    /// Looks every 10 milliseconds until the condition holds or Patience runs out. The condition is
    /// evaluated once more for the assertion, so it has to stay true once reached; the text is the
    /// message shown on failure.
    /// </summary>
    private static async Task UntilAsync(Func<bool> condition, string what)
    {
        var waited = Stopwatch.StartNew();
        while (!condition() && waited.Elapsed < Patience)
            await Task.Delay(TimeSpan.FromMilliseconds(10));
        Assert.True(condition(), what);
    }
}
