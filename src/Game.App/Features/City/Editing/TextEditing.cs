using Game.Logic.Features.City.Model;
using Game.Logic.Features.City.Presenter;
using Game.Logic.Features.Social;

namespace Game.App.Features.City.Editing;

/// <summary>Has the host edit the chat draft and the profile texts, and pick the picture of a report.</summary>
internal sealed class TextEditing(IJavaHost host, CityPresenter presenter, Texts texts)
{
    private bool editingChat;

    private bool OnDesktop => host is DesktopScreens;

    private bool ChatIsOpen => presenter.Social.Panel == SocialPanels.Chat;

    public async Task EditTextOnAndroidAsync(TextField field, CancellationToken cancellation)
    {
        if (editingChat || !(ChatIsOpen || presenter.IsEditingProfile)) return;
        editingChat = true;
        try
        {
            while (await ComposeAsync(field, ChatIsOpen, cancellation))
            {
                var send = PanelButton.Main(PanelAction.Social, texts.Get(SocialKeys.ChatSend), SocialVerbs.Send);
                await presenter.ExecuteAsync(send, cancellation);

                // With a keyboard at hand, the player goes on typing after a message has left.
                if (!OnDesktop || !ChatIsOpen || cancellation.IsCancellationRequested) break;
            }
        }
        finally
        {
            editingChat = false;
        }
    }

    public async Task AttachReportImageAsync(CancellationToken cancellation)
    {
        var image = await AndroidReportImage.PickAsync(host);
        if (!cancellation.IsCancellationRequested) presenter.SetReportScreenshot(image);
    }

    /// <summary>Answers whether there is a chat message to send.</summary>
    private async Task<bool> ComposeAsync(TextField field, bool chat, CancellationToken cancellation)
    {
        var sendLabel = chat ? texts.Get(SocialKeys.ChatSend) : "";
        var (text, send) = await AndroidChatComposer.OpenAsync(
            host, field.Value, field.Placeholder, sendLabel, texts.Get(TextKeys.ChatEditDone), field.MaxLength);
        if (cancellation.IsCancellationRequested || !(chat ? ChatIsOpen : presenter.IsEditingProfile)) return false;

        // The desktop has handed over every keystroke, and the click that ended the edit may have changed the channel since.
        if (!OnDesktop)
        {
            field.Value = text;
            presenter.SetInput(0, text);
        }

        return send && chat;
    }
}
