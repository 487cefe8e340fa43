/*
 * Plays the game with seeded random input, once from a new city and once from a grown one, then
 * searches the log for secrets that crossed the network. The wiretap goes in before the city is
 * entered, so it also sees the sign-in. Each step settles held requests before and after the
 * monkey acts, which keeps answers from arriving in the middle of an action.
 */
using System.Collections.Concurrent;

namespace Game.App.Tests.Abuse;

public sealed class MonkeyTests : ViewTest
{
    // Painting is the dearest part of a step.
    private const int StepsToAPicture = 5;

    private readonly ConcurrentQueue<string> log = [];

    [Theory]
    [InlineData(1, 1, 1_000)]
    [InlineData(2, LateGame.Level, 2_000)]
    public async Task Random_input_breaks_nothing_and_leaves_no_secret_in_the_log(int seed, int citadel, int steps)
    {
        var tap = Wiretap.Install(Client);
        string firstToken;
        Log.Written += Note;
        try
        {
            await (citadel > 1 ? Client.EnterGrownCityAsync(citadel) : Client.EnterNewCityAsync());
            await tap.HoldAsync();
            // Read before play starts, because signing in again may bring another token.
            firstToken = GameServices.Current!.Session.AccessToken!;
            Server.Edit(kingdom => HostileKingdom.Seed(kingdom, CityDriver.PlayerId(kingdom)));
            await PlayAsync(new Monkey(Client, seed), tap, steps);
        }
        finally
        {
            // Runs on failure too, or later tests would keep writing into this queue.
            Log.Written -= Note;
        }

        // These three checks keep the last one honest: with an empty log or no captured secrets it
        // would pass without testing anything.
        Assert.Contains(log, line => line.Contains(SceneNames.Map, StringComparison.Ordinal));
        Assert.Contains(TestServer.Password, tap.Secrets);
        Assert.Contains(firstToken, tap.Secrets);
        Assert.All(tap.Secrets, secret => Assert.DoesNotContain(secret, string.Join('\n', log)));
    }

    private async Task PlayAsync(Monkey monkey, Wiretap tap, int steps)
    {
        for (var step = 0; step < steps; step++)
        {
            await tap.SettleAsync();
            if (Client.Loop.Scene.Name == SceneNames.Login) await SignInAgainAsync(tap);
            await monkey.ActAsync();
            await tap.SettleAsync();
            await Client.WaitAsync("a frame without errors or missing texts", _ => true);
            // Paints on steps 0, 5, 10 and so on, so 1,000 steps make 200 pictures.
            if (step % StepsToAPicture == 0) Client.Loop.Layers.Paint();
            Client.Ui.AssertLayoutIsWhole();
        }
    }

    private async Task SignInAgainAsync(Wiretap tap)
    {
        // The monkey may have opened the recovery form, or locked the account with wrong passwords.
        Client.Loop.LoadScene(SceneNames.Login);
        Client.Skip(TimeSpan.FromHours(1));
        await tap.SettleAsync();
        await Client.FillAsync("email", CityDriver.Email);
        await Client.FillAsync("password", TestServer.Password);
        await Client.ClickAsync("login");
        await tap.SettleAsync();
        await Client.WaitForSceneAsync(SceneNames.City);
        await tap.SettleAsync();
    }

    private void Note(LogLevel level, string line) => log.Enqueue(line);
}
