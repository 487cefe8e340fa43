using Game.Engine.Assets;
using Game.Engine.Rendering;

namespace Game.App.Tests.Support;

/// <summary>A fresh server and a game without a display, about to boot.</summary>
public abstract class ViewTest : IAsyncLifetime
{
    protected TestServer Server { get; private set; } = null!;
    protected HeadlessGame Client { get; private set; } = null!;

    public virtual async Task InitializeAsync()
    {
        Server = await TestServer.StartAsync();
        Client = new HeadlessGame(Server);
    }

    public async Task DisposeAsync()
    {
        await using (Server) await Client.DisposeAsync();
    }

    /// <summary>Closes the game and opens it again on the same machine.</summary>
    protected async Task RelaunchAsync(
        ClientConfig? config = null, AssetCatalog? assets = null, DrawingRehearsal? rehearsal = null)
    {
        await Client.DisposeAsync();
        Client = new HeadlessGame(Server, config, assets, rehearsal);
    }
}
