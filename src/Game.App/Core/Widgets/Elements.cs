using System.Numerics;
using Game.Engine.Rendering;

namespace Game.App.Core.Widgets;

/// <summary>The small steps that every view takes with its elements.</summary>
public static class Elements
{
    /// <summary>Appends a child and answers it.</summary>
    public static T Append<T>(this Element parent, T child) where T : Element
    {
        parent.Add(child);
        return child;
    }

    /// <summary>Appends a child that lets the pointer through to its parent.</summary>
    public static T Decorate<T>(this Element parent, T child) where T : Element
    {
        child.IgnoresPointer = true;
        return parent.Append(child);
    }

    /// <summary>Shows a text, and takes the label out of the layout while it is empty.</summary>
    public static void ShowOrHide(this Label label, string text) => (label.Text, label.Visible) = (text, text.Length > 0);

    /// <summary>Keeps at most one class that starts with the prefix: the given variant's.</summary>
    public static void SetVariant(this Element element, string prefix, string? variant)
    {
        var wanted = variant is null ? null : prefix + variant;
        var current = element.Classes.FirstOrDefault(name => name.StartsWith(prefix, StringComparison.Ordinal));
        if (current == wanted) return;
        if (current is not null) element.RemoveClass(current);
        if (wanted is not null) element.AddClass(wanted);
    }

    /// <summary>Turns a "resource__icon" into that of a resource, or hides it for none.</summary>
    public static void ShowResource(this Element icon, string? resource)
    {
        icon.SetVariant("resource__icon--", resource);
        icon.Visible = resource is not null;
    }

    /// <summary>Draws a screen's status line; the empty text clears it.</summary>
    public static void ShowMessage(this Label message, string text)
    {
        message.Text = text;
        message.SetClass("message--visible", text.Length > 0);
    }

    /// <summary>Puts an element's top left corner where the camera sees a point of the world.</summary>
    public static void PlaceOver(this Element element, Vector3 point, Camera camera)
    {
        if (element.Document is not { } document) return;
        var place = document.ToLayout(camera.WorldToWindow(point));
        (element.Left, element.Top) = (place.X, place.Y);
    }

    /// <summary>
    /// Hands a click on with the command that the element carries, at that moment, as its user data; the pointer's press
    /// lands only once the command has stood where it was pressed for a moment.
    /// </summary>
    public static T Sends<T, TCommand>(this T element, Action<TCommand> send) where T : Element where TCommand : IPressable
    {
        element.Deed = data => data is TCommand command ? command.Deed : null;
        element.Clicked += () =>
        {
            if (element.UserData is TCommand command) send(command);
        };
        return element;
    }
}
