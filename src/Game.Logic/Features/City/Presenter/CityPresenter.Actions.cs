using Game.Logic.Features.City.Panels;
using Game.Logic.Features.City.Panels.Fair;
using Game.Logic.Features.City.Panels.Gear;

namespace Game.Logic.Features.City.Presenter;

// Where a pressed button goes, and the one path that every change to the city takes.
public sealed partial class CityPresenter
{
    public Task ExecuteAsync(PanelButton button, CancellationToken cancellation) => button.Action switch
    {
        // These only lead somewhere else, so they work even when drawn disabled.
        PanelAction.Close => Done(StepBack),
        PanelAction.OpenMap => Done(OpenMap),
        PanelAction.GoldHelp => Done(() => HelpFindGold(button.Target)),
        PanelAction.AlliancePin => Done(() => ShowPinOnMap(button.Target)),
        PanelAction.OpenProfile => OpenProfileAsync(button, cancellation),
        PanelAction.ProfileAction => ProfileActionAsync(button.Target, cancellation),
        _ when !button.Enabled => Task.CompletedTask,

        // These need no open panel.
        PanelAction.OpenDuels or PanelAction.Duel => DuelActionAsync(button, cancellation),
        PanelAction.OpenGear => Done(() => OpenGear(button)),
        PanelAction.Social => SocialAsync(button, cancellation),
        PanelAction.ClaimQuest => ClaimQuestAsync(button, cancellation),
        PanelAction.GoToQuest => Done(GoToQuest),

        >= PanelAction.GearTab and <= PanelAction.GearBack when Selected == GearTexts.PanelSlot =>
            GearActionAsync(button, cancellation),
        _ => Selected is { } slot ? PanelActionAsync(slot, button, cancellation) : Task.CompletedTask,
    };

    public Task ActAsync(CityCall call, CancellationToken cancellation) => ActResultAsync(call, cancellation);

    /// <summary>Runs a call that changes the city and shows its outcome. False when it failed or was dropped.</summary>
    public Task<bool> ActResultAsync(CityCall call, CancellationToken cancellation) =>
        busy.RunAsync(async () =>
        {
            ShowMessage(Texts.Get(TextKeys.CityWorking));
            var result = await AskAsync(call, cancellation);
            if (result.Value is not { } city)
            {
                ShowMessage(Texts.Error(result.Code));
                return false;
            }

            ShowMessage("");
            Apply(city);
            return true;
        });

    /// <summary>Fetches what a panel needs before it can open. Null when that failed or an action was running.</summary>
    private Task<T?> ReadAsync<T>(Func<Task<ApiResult<T>>> read) where T : class => busy.RunAsync(async () =>
    {
        var result = await read();
        if (result.Value is null)
            ShowMessage(Texts.Error(result.Code));
        return result.Value;
    });

    private Task PanelActionAsync(int slot, PanelButton button, CancellationToken cancellation) => button.Action switch
    {
        PanelAction.HeroXp or PanelAction.ChestQuantity => Done(() => OpenBulkView(slot, button)),
        _ when OpenBulk is { } request => BulkActionAsync(request, button, cancellation),
        _ when TryChoose(button) => Task.CompletedTask,
        PanelAction.SelectHero => Done(() => OpenHeroes(button.Building)),
        PanelAction.Train => TrainAsync(slot, button.Building, cancellation),
        PanelAction.CancelTraining => CancelTrainingAsync(slot, cancellation),
        PanelAction.SpeedUpAll => SpeedUpAllAsync(slot, button.Target, cancellation),
        PanelAction.FairPlay when button.Target == FairInfo.Archery => StartArcheryAsync(cancellation),
        PanelAction.FairArchery => Done(OpenArchery),
        PanelAction.MarketExchange => TradeAsync(slot, button, cancellation),
        _ => CityOrders.For(Api, slot, button) is { } order ? ActAsync(order, cancellation) : Task.CompletedTask,
    };

    private Task ClaimQuestAsync(PanelButton button, CancellationToken cancellation) => button switch
    {
        { Building: null } => Task.CompletedTask,
        { Target: Targets.All } => ActAsync(Api.ClaimAllQuestsAsync, cancellation),
        { Building: var quest } => ActAsync(token => Api.ClaimQuestAsync(quest, token), cancellation),
    };

    private async Task TrainAsync(int slot, string? troop, CancellationToken cancellation)
    {
        if (busy.IsBusy || Describe(slot, Now)?.Training?.Selected is not { } offer || offer.Troop.Id != troop)
            return;

        trainQuantity = null;
        await ActAsync(token => Api.TrainAsync(offer.Troop.Id, offer.Quantity, token), cancellation);
    }

    /// <summary>
    /// A trade holds its source, as its tab would: left to follow the largest stock, the source would move to what the
    /// trade just brought, and the same button pressed again would trade it back at a loss.
    /// </summary>
    private Task TradeAsync(int slot, PanelButton button, CancellationToken cancellation)
    {
        if (CityOrders.For(Api, slot, button) is not { } trade)
            return Task.CompletedTask;

        marketFrom = button.Target.Split(':')[0];
        return ActAsync(trade, cancellation);
    }

    private async Task CancelTrainingAsync(int slot, CancellationToken cancellation)
    {
        if (Describe(slot, Now)?.Training is { } training)
            await ActAsync(token => Api.CancelTrainingAsync(training.Building, token), cancellation);
    }

    /// <summary>Lets what finishes at once stand beside what has to be awaited.</summary>
    private static Task Done(Action action)
    {
        action();
        return Task.CompletedTask;
    }
}
