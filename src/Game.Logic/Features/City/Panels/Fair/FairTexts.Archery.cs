/*
 * Writes the archery tab: the shared opening from AddStall, the day's tokens against their limit,
 * the state of the last round, and one button in front of the others. That button resumes an
 * unfinished round or else starts a new one.
 */
namespace Game.Logic.Features.City.Panels.Fair;

// The archery stall. The round itself is played over the city, outside the panel.
public static partial class FairTexts
{
    private static void AddArchery(List<PanelLine> lines, List<PanelButton> buttons, FairInfo fair, Texts texts)
    {
        var archery = fair.Today.Archery;
        var stall = new Stall(
            FairInfo.Archery, FairKeys.ArcheryTitle, FairKeys.ArcheryLocked, archery.UnlockCitadel, fair.ArcheryPlaysLeft);
        var help = texts.Format(FairKeys.ArcheryHelp, archery.Shape.DurationMs / 1000, archery.MaxTokensPerGame);
        if (!AddStall(lines, fair, texts, stall, help))
            return;

        lines.Need(
            archery.TokensToday < archery.MaxTokensPerDay,
            texts.Format(FairKeys.ArcheryToday, Formats.Amount(archery.TokensToday), Formats.Amount(archery.MaxTokensPerDay)));
        // The order matters: an unfinished round is caught first, and an expired or rejected one
        // must be caught before the last case, which takes whatever round is left as a normal
        // result. With no round at all nothing matches and no line is added.
        switch (archery.Game)
        {
            case { Finished: false }:
                lines.Normal(texts.Get(FairKeys.ArcheryPending));
                break;
            case { Expired: true }:
                lines.Bad(texts.Get(FairKeys.ArcheryExpired));
                break;
            case { Rejected: true }:
                lines.Bad(texts.Get(FairKeys.ArcheryRejected));
                break;
            case { } game:
                var result = texts.Format(FairKeys.ArcheryResult, game.Score, game.Hits, Formats.Amount(game.Tokens));
                lines.Good(result, icon: fair.TokenIcon);
                break;
        }

        // Resuming does not look at the plays left, so a round begun with the day's last play can
        // still be reopened.
        buttons.Insert(0, fair.ActiveArchery is null
            ? Play(texts, stall)
            : PanelButton.Main(PanelAction.FairArchery, texts.Get(FairKeys.ArcheryResume), target: FairInfo.Archery));
    }
}
