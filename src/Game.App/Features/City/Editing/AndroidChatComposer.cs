namespace Game.App.Features.City.Editing;

/// <summary>Opens the host's own text editor for a chat draft or a profile text.</summary>
public static class AndroidChatComposer
{
    public const string JavaClass = "com.valdrune.chat.ChatComposer";

    /// <summary>Answers the text as the player left it, and whether they chose to send it.</summary>
    /// <param name="send">The caption of the send action; empty where there is nothing to send.</param>
    public static Task<(string Text, bool Send)> OpenAsync(
        IJavaHost host, string draft, string hint, string send, string done, int maxLength) =>
        JavaScreen.OpenAsync(host, JavaClass, Read, draft, hint, send, done, maxLength);

    private static (string, bool) Read(object?[] answer) => (answer[0] as string ?? "", answer[1] is true);
}
