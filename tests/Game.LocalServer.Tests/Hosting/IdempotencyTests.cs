/*
 * Checks that an action sent under a key is done once and that an answered action is already on
 * disk. The tests send raw requests, then compare the answers or read the stored state.
 */
namespace Game.LocalServer.Tests.Hosting;

public sealed class IdempotencyTests : CityTest
{
    /// <summary>
    /// xUnit makes a new instance for each test, so a key is shared within a test but not between
    /// tests.
    /// </summary>
    private readonly string key = Guid.NewGuid().ToString();

    [Fact]
    public async Task A_repeated_action_takes_effect_once_even_concurrently_or_after_a_restart()
    {
        Edit(player => player.Items.Put("food_1k", 20));
        Task<RawAnswer> OpenAsync() => Ana.PostAsync(ApiRoutes.Inventory.Use, new { item = "food_1k" }, key);

        var answers = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => OpenAsync()));
        await Server.RestartAsync();

        // Eight answers given at once and one after the restart must have a single body between
        // them, and of 20 items only one may be gone.
        Assert.Single(answers.Append(await OpenAsync()).DistinctBy(answer => answer.Body));
        Assert.Equal(19, Held(await CityAsync(), "food_1k"));
    }

    [Fact]
    public async Task A_key_is_required_and_stands_for_one_action_of_one_account()
    {
        var build = ApiRoutes.City.BuildOf(FreeSlot);
        var eva = await RawClient.RegisterAsync(Server, "eva@example.com");

        Assert.Equal(ErrorCodes.IdempotencyKeyMissing, (await Ana.PostAsync(build, new { building = "farm" }, key: "")).Code);
        Assert.Null((await Ana.PostAsync(build, new { building = "farm" }, key)).Code);
        // The order matters: the key was spent on the farm just above, so another body under it is
        // refused, while Eva may still use the same key for herself.
        Assert.Equal(ErrorCodes.IdempotencyKeyReused, (await Ana.PostAsync(build, new { building = "quarry" }, key)).Code);
        Assert.Equal(eva.Id, (await eva.PostAsync(build, new { building = "farm" }, key)).As<CityResponse>().PlayerId);
    }

    [Fact]
    public async Task What_was_answered_is_in_the_files_that_a_killed_server_leaves()
    {
        await DoAsync(ApiRoutes.City.UpgradeOf(CitadelSlot));

        var copy = Directory.CreateDirectory(Path.Combine(Server.Options.DataFolder, "copy")).FullName;
        // The first server is still running, so nothing that it would only write on stopping can
        // be in the copy.
        foreach (var file in Directory.GetFiles(Server.Options.DataFolder, "kingdom.db*"))
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        // Port 0, because the first server still holds its own port.
        await using var revived = await GameServer.StartAsync(Server.Options with { DataFolder = copy, Port = 0 });

        Assert.Single(revived.Read(kingdom => kingdom.Store.Get<Player>(Ana.Id).Jobs));
    }
}
