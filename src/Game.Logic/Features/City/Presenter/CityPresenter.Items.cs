using Game.Logic.Features.City.Panels.Inventory;
using Game.Logic.Features.City.Panels.SpeedUps;

namespace Game.Logic.Features.City.Presenter;

// Using many items in one go: chests, a hero's experience, and a whole plan of speed-ups.
public sealed partial class CityPresenter
{
    // The button that asked for a quantity, and the panel that the question covers.
    private PanelButton? bulkItem;
    private int? bulkSlot;
    private ChestOpeningDto? chestReceipt;

    private PanelButton? OpenBulk => bulkSlot == Selected ? bulkItem : null;

    /// <summary>The free finish of a construction; it needs no open panel.</summary>
    public Task InspireFromQueueAsync(int slot, CancellationToken cancellation) =>
        ActAsync(token => Api.InspireAsync(slot, token), cancellation);

    private void OpenBulkView(int slot, PanelButton request)
    {
        (bulkSlot, bulkItem, chestReceipt) = (slot, request, null);
        SetTrainQuantity(1);
    }

    private void CloseBulkView() => (bulkSlot, bulkItem, chestReceipt) = (null, null, null);

    private Task BulkActionAsync(PanelButton request, PanelButton button, CancellationToken cancellation) => button.Action switch
    {
        PanelAction.BulkAmount when TargetNumbers.Signed<int>(button.Target) is { } count => Done(() => SetTrainQuantity(count)),
        PanelAction.BulkConfirm => ConfirmBulkAsync(request, cancellation),
        _ => Task.CompletedTask,
    };

    private async Task ConfirmBulkAsync(PanelButton request, CancellationToken cancellation)
    {
        if (services.Catalog is not { } catalog || request.Building is not { } id)
            return;
        var count = Math.Min(Math.Max(1, trainQuantity ?? 1), InventoryTexts.BulkLimit(catalog, State, request));
        if (count > 0)
            await ActAsync(UseAsync, cancellation);

        async Task<ApiResult<CityResponse>> UseAsync(CancellationToken token)
        {
            var chest = request.Action == PanelAction.ChestQuantity;
            var result = chest
                ? await Api.UseItemAsync(id, count, "", token)
                : await Api.HeroXpAsync(id, request.Target, count, token);

            // The player may have moved on while the server was answering.
            if (result.IsOk && ReferenceEquals(OpenBulk, request))
            {
                CloseBulkView();
                (trainQuantity, chestReceipt) = (null, chest ? result.Value?.Inventory?.OpenedChest : null);
            }
            return result;
        }
    }

    private async Task SpeedUpAllAsync(int slot, string target, CancellationToken cancellation)
    {
        // Another target means that the job changed after the panel was drawn.
        if (services.Catalog is not { } catalog || Describe(slot, Now) is not { } info
            || SpeedUpTexts.Activity(info, target) is not { } activity)
        {
            return;
        }

        var stock = SpeedUpTexts.Stock(catalog, State, activity.Kind);
        foreach (var (item, count) in SpeedUpTexts.Plan(stock, activity.Need).Uses)
        {
            if (!await ActResultAsync(token => Api.UseItemAsync(item, count, target, token), cancellation))
                return;
        }

        if (Describe(slot, Now) is { Kind: SlotKind.Building, CanInspire: true })
            await InspireFromQueueAsync(slot, cancellation);
    }
}
