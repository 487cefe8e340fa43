using Game.Logic.Features.City.Panels.Fair;

namespace Game.Logic.Features.City.Presenter;

// The fair's archery: the server deals a seed, the view plays the round, and the hits go back to be judged.
public sealed partial class CityPresenter
{
    public Task ArcheryEndedAsync(ArcheryRound round, CancellationToken cancellation)
    {
        view.ShowArchery(null);
        fairTab = FairInfo.Archery;
        return ActAsync(token => Api.ArcheryFinishAsync(round.Hits, token), cancellation);
    }

    private async Task StartArcheryAsync(CancellationToken cancellation)
    {
        if (await ActResultAsync(Api.ArcheryStartAsync, cancellation))
            OpenArchery();
    }

    private void OpenArchery()
    {
        if (State.City?.Fair?.Archery is { Game: { Finished: false } game } archery)
            view.ShowArchery(new ArcheryRound(archery.Shape, game.Seed));
    }
}
