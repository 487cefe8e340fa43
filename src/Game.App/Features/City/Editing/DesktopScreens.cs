namespace Game.App.Features.City.Editing;

/// <summary>Serves the composer's and the picker's contracts on a desktop, which has no Java classes to call.</summary>
/// <param name="field">The field over which the composer opens.</param>
/// <param name="typed">Hears the draft as it changes, since the panel's own buttons stay in view and act on it.</param>
public sealed class DesktopScreens(Node node, TextField? field = null, Action<string>? typed = null) : IJavaHost
{
    private readonly InPlaceComposer? composer = field is null ? null : node.Add(new InPlaceComposer(field, typed));

    public object CurrentActivity => node;

    public object? CallStatic(string className, string method, params object?[] arguments)
    {
        if (method != JavaScreen.Open) throw new MissingMethodException(className, method);
        switch (className, arguments)
        {
            case (AndroidChatComposer.JavaClass, [_, string draft, string hint, _, _, int limit, JavaListener listener])
                when composer is not null:
                composer.Open(draft, hint, limit, (text, send) => listener.Invoke(JavaScreen.Completed, [text, send]));
                return null;
            case (AndroidReportImage.JavaClass, [_, JavaListener listener]):
                Component.Observe(PickAsync(listener));
                return null;
            default:
                throw new MissingMethodException(className, method);
        }
    }

    private async Task PickAsync(JavaListener listener)
    {
        var jpeg = "";
        try
        {
            if (await node.Scene.Loop.Host.PickFileAsync(ReportPicture.FilterName, ReportPicture.Extensions) is { } path)
                jpeg = await Task.Run(() => ReportPicture.Encode(path));
        }
        finally
        {
            listener.Invoke(JavaScreen.Completed, [jpeg]);
        }
    }
}
