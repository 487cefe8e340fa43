/*
 * Turns a mailbox into a panel with one text line per letter and, under it, a reward line if the
 * letter carries one; claim buttons exist only for rewards not yet taken.
 */
using Game.Logic.Features.City.Panels;
using Game.Logic.Features.City.Panels.Quests;

namespace Game.Logic.Features.Social.Panels;

/// <summary>The mail panel: each letter, followed by the reward it carries.</summary>
internal static class MailPanel
{
    public static PanelDisplay Compose(CityCatalog catalog, MailResponse? mailbox, Texts texts)
    {
        List<PanelLine> lines = [];
        List<PanelButton> buttons = [];
        // A missing mailbox and an empty one share the else branch, which tells them apart by
        // text: loading or empty.
        if (mailbox is { Mail.Count: > 0 })
        {
            foreach (var letter in mailbox.Mail)
                AddLetter(lines, catalog, letter, texts);
            // Shown once at least one reward is unclaimed. The empty id stands for all letters, as
            // SocialApi.ClaimMailAsync reads it.
            if (mailbox.Mail.Exists(letter => letter is { Rewards: not null, Claimed: false }))
                buttons.Add(Claim(texts.Get("rewards.claim_all"), Guid.Empty));
            // Stays visible with nothing unread, but disabled.
            buttons.Add(SocialButton.Plain(SocialVerbs.ReadAll, texts.Get(SocialKeys.MailReadAll), enabled: mailbox.Unread > 0));
        }
        else
        {
            lines.Normal(texts.Get(mailbox is null ? SocialKeys.Loading : SocialKeys.MailEmpty));
        }

        return new PanelDisplay(SocialPanels.Mail, texts.Get(SocialKeys.Mail), "", lines, [.. buttons, CityTexts.Close(texts)]);
    }

    private static void AddLetter(List<PanelLine> lines, CityCatalog catalog, MailDto letter, Texts texts)
    {
        // Unread letters take the header tone to stand out from read ones.
        lines.Add(new PanelLine(SocialTexts.MailText(texts, letter), letter.Read ? LineTone.Normal : LineTone.Header));
        // A letter without a reward ends here, with its text line alone.
        if (letter.Rewards is not { } reward)
            return;

        var text = texts.Format(SocialKeys.MailReward, QuestsTexts.Reward(catalog, texts, reward));
        lines.Add(letter.Claimed
            ? QuestsTexts.RewardLine(texts, reward, text, LineTone.Good)
            : QuestsTexts.RewardLine(texts, reward, text, LineTone.Normal, Claim(texts.Get(SocialKeys.MailClaim), letter.Id)));
    }

    private static PanelButton Claim(string label, Guid letter) =>
        SocialButton.Main(SocialVerbs.ClaimMail, label, letter.ToString());
}
