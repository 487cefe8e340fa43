/*
 * Checks the mail and rankings panels against a scripted server: a test sets the mailbox or queues
 * answers, opens a panel, and compares its lines and buttons with short outlines. A change to the
 * mailbox is looked for after opening the panel again. Letter texts are checked directly, without
 * a panel.
 */
namespace Game.Logic.Tests.Features.Social;

public sealed class MailAndRankingsTests
{
    private readonly TestSocial social = new();

    [Fact]
    public async Task Letters_offer_their_rewards_until_claimed()
    {
        Assert.Equal("Close", (await social.OpenAsync(SocialPanels.Mail)).Buttons.Outline());

        var reward = new RewardDto { Items = new() { ["skill_book"] = 1 } };
        var letter = new MailDto { Id = TestSocial.Other, Kind = "boss_last_hit", Rewards = reward };
        (social.Mailbox.Mail, social.Mailbox.Unread) = ([letter], 1);
        var panel = await social.OpenAsync(SocialPanels.Mail);
        // The empty id stands for the whole mailbox, as claim_mail with it posts to the claim-all
        // route; the row's button carries the letter's own id.
        Assert.Equal($"claim_mail {Guid.Empty}*, read_all, Close", panel.Buttons.Outline());
        Assert.Equal((LineTone.Header, $"claim_mail {letter.Id}*"), (panel.Lines[0].Tone, panel.RowButtons()));

        (letter.Read, letter.Claimed, social.Mailbox.Unread) = (true, true, 0);
        panel = await social.OpenAsync(SocialPanels.Mail);
        Assert.Equal(("(read_all), Close", ""), (panel.Buttons.Outline(), panel.RowButtons()));
    }

    [Theory]
    [InlineData("name", "{boss}", "{boss}|{event}|Heraldo")] // a value is never read as a placeholder
    [InlineData("event", "hunters", "{name}|Cacería|Heraldo")]
    [InlineData("boss", "kraken", "{name}|{event}|kraken")]
    public void A_letter_of_an_unknown_kind_fills_the_general_text_once(string name, string value, string shown)
    {
        var texts = new Texts(new Dictionary<string, string>
        {
            ["mail.kind.admin"] = "{name}|{event}|{boss}",
            ["event.hunters"] = "Cacería",
            ["boss.herald"] = "Heraldo",
        });
        // No text exists for novel, so mail.kind.admin is used; a placeholder without a parameter,
        // such as {name} in the second case, stays as written.
        var letter = new MailDto { Kind = "novel", Params = new() { [name] = value } };
        // TryAdd keeps a boss given by the case: kraken stays and, having no text, is shown raw.
        letter.Params.TryAdd("boss", "herald");

        Assert.Equal(shown, SocialTexts.MailText(texts, letter));
    }

    [Fact]
    public async Task A_board_shows_its_first_fifty_and_outlasts_a_failed_reload()
    {
        var ranking = new RankingResponse
        {
            Rows = [.. Enumerable.Range(1, 100).Select(rank => new RankingRowDto { Rank = rank, Name = "Beto", Tag = "LOB" })],
            Me = new() { Rank = 77 },
        };
        // The ranking is queued first and the failure second; the test then expects one message
        // and the rows still in place.
        social.Server.On(ApiRoutes.Missions.RankingOf("power"), ranking, ScriptedTransport.Error(500));
        social.Server.On(ApiRoutes.Missions.RankingOf("kills"), new RankingResponse());

        var kills = await social.OpenAsync(SocialPanels.Rankings, "kills");
        Assert.Equal(TestCity.Texts.Get(SocialKeys.RankNone), Assert.Single(kills.Lines).Text);

        await social.PressAsync(SocialVerbs.Tab, "power");
        var rows = social.Panel.Lines;
        Assert.Single(social.Shown);
        Assert.Contains("77", rows[0].Text);
        // 51 lines are the player's own rank, 77, and fifty of the hundred rows.
        Assert.Equal((51, "1\t[LOB] Beto\t0", 3), (rows.Count, rows[1].Text, rows.Count(line => line.Tone == LineTone.Good)));
    }
}
