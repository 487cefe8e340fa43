/*
 * Opens one panel after another in a kingdom seeded by HostileKingdom and checks the layout at
 * each stop. The grown city is entered before seeding, and the scene is loaded again afterwards.
 * Shown texts are collected along the way and compared only at the end, because a text may appear
 * at any stop.
 */
using Game.LocalServer.Neighbours;

namespace Game.App.Tests.Abuse;

public sealed class HostileTextTests : ViewTest
{
    // Each stop is a name for its screenshot and the clicks that lead there from the stop before.
    private static readonly string[][] Tour =
    [
        ["chat", "chat"], ["profile", "header"], ["alliance", "alliance"], ["rankings", "rankings"], ["mail", "mail"],
        ["privates", "chat", "Privado"], ["map", "map"], ["home", "home"], ["pins", "pins"], ["arena", "competitions"],
    ];

    [Fact]
    public async Task Awkward_names_and_chat_lines_break_no_layout()
    {
        var tap = Wiretap.Install(Client);
        Server.Edit(Neighbourhood.Rest);
        await Client.EnterGrownCityAsync();
        Server.Edit(kingdom => HostileKingdom.Seed(kingdom, CityDriver.PlayerId(kingdom)));
        Client.Loop.LoadScene(SceneNames.City);
        // "tres" occurs only in the last of the Texts, so seeing it means the seeded content has
        // arrived.
        await Client.WaitForTextAsync("tres");
        await tap.HoldAsync();

        var seen = new List<string>();
        foreach (var stop in Tour)
        {
            // Skips the screenshot name: "privates" clicks "chat", then "Privado".
            foreach (var target in stop[1..])
            {
                await Client.ClickAsync(target);
                await tap.SettleAsync();
            }

            await Client.ScreenshotAsync("hostile-" + stop[0]);
            Client.Ui.AssertLayoutIsWhole();
            seen.AddRange(Client.Ui.Texts());
        }

        // Braces and markup are shown as they were written.
        Assert.All(HostileKingdom.Texts, text => Assert.Contains(seen, shown => shown.Contains(text, StringComparison.Ordinal)));
    }
}
