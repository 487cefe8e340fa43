/*
 * Writes the expedition tab. After the shared opening from AddStall, AddRoute draws one card per
 * stage for the current or last round. A running round then gets its status and the safe, risky
 * and return buttons, and the method stops there; otherwise the last outcome, if there is one, and
 * the play button follow.
 */
namespace Game.Logic.Features.City.Panels.Fair;

// The expedition: a safe or a risky step at each stage, until the player turns back.
public static partial class FairTexts
{
    private static void AddExpedition(
        List<PanelLine> lines, List<PanelButton> buttons, List<PanelCard> cards, FairInfo fair, Texts texts)
    {
        var expedition = fair.Today.Expedition;
        var stall = new Stall(
            FairInfo.Expedition, FairKeys.ExpeditionTitle, FairKeys.ExpeditionLocked, expedition.UnlockCitadel,
            fair.ExpeditionPlaysLeft);
        if (!AddStall(lines, fair, texts, stall, texts.Format(FairKeys.ExpeditionHelp, expedition.KeepOnFailPercent)))
            return;

        // Drawn before the split below, so that the route of a finished round stays visible beside
        // its outcome.
        if (expedition.Game is not null)
            AddRoute(cards, expedition.Game, texts);

        if (fair.ActiveExpedition is { } game)
        {
            // Risky has one entry per step taken, so after 2 steps the status names stage 3.
            lines.Normal(texts.Format(FairKeys.ExpeditionStatus, game.Risky.Count + 1, game.Stages, Formats.Amount(game.Pot)));
            buttons.InsertRange(0,
            [
                Choose(FairKeys.ExpeditionSafe, game.SafeChance, game.NextSafe, FairInfo.Safe),
                Choose(FairKeys.ExpeditionRisky, game.RiskyChance, game.NextRisky, FairInfo.Risky),
                Collect(texts, FairKeys.ExpeditionReturn, FairInfo.Expedition, game.Pot),
            ]);
            return;
        }

        if (expedition.Game is { } last)
        {
            var outcome = last.Failed ? FairKeys.ExpeditionLost : FairKeys.ExpeditionBack;
            // The tokens are shown after a failure too, since a share of the pot may be kept.
            lines.Check(!last.Failed, texts.Format(outcome, Formats.Amount(last.Tokens)), icon: fair.TokenIcon);
        }

        buttons.Insert(0, Play(texts, stall));

        PanelButton Choose(string key, int chance, int gain, string path) =>
            PanelButton.Plain(PanelAction.FairChoose, texts.Format(key, chance, Formats.Amount(gain)), target: path);
    }

    private static void AddRoute(List<PanelCard> cards, ExpeditionGameDto game, Texts texts)
    {
        for (var stage = 0; stage < game.Stages; stage++)
        {
            // The plain tone comes back just for stages that were not reached, which is why it
            // decides the dimming as well.
            var (subtitle, kind, tone) = Stage(game, stage, texts);
            cards.Add(new PanelCard(
                texts.Get(FairKeys.ExpeditionRoute), texts.Format(FairKeys.ExpeditionStage, stage + 1), subtitle,
                ArtAddresses.Expedition(kind), tone, Button: null, Dimmed: tone == CardTone.Plain));
        }
    }

    private static (string Subtitle, string Kind, CardTone Tone) Stage(ExpeditionGameDto game, int stage, Texts texts)
    {
        // With 5 stages and 2 steps taken in a running round, stages 0 and 1 show their outcome, 2
        // is the one ahead, and 3 and 4 are blank. Once the round is finished, stage 2 is blank
        // too.
        var played = game.Risky.Count;
        if (stage == played && !game.Finished)
            return (texts.Get(FairKeys.ExpeditionAhead), "road", CardTone.Rare);
        if (stage >= played)
            return ("", "road", CardTone.Plain);
        // From here on the stage has been played, so Risky has an entry for it. Ok is read with a
        // default, and a missing entry counts as an ambush.
        if (!game.Ok.ElementAtOrDefault(stage))
            return (texts.Get(FairKeys.ExpeditionAmbush), "ambush", CardTone.Epic);

        var gained = Formats.Amount(game.Gained.ElementAtOrDefault(stage));
        return game.Risky[stage]
            ? (texts.Format(FairKeys.ExpeditionWentRisky, gained), FairInfo.Risky, CardTone.Legendary)
            : (texts.Format(FairKeys.ExpeditionWentSafe, gained), FairInfo.Safe, CardTone.Legendary);
    }
}
