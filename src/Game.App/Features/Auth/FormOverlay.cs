/*
 * Fills one modal with whichever account form it is given, and hides it for null. The layout's
 * text fields are fixed slots that each form reuses, while lines and buttons are rebuilt each
 * time. Presses leave through the callback as button ids, and typed values are read back by field
 * id.
 */
using Game.Logic.Features.Auth;

namespace Game.App.Features.Auth;

/// <summary>Shows the account forms in the modal that a screen's layout includes from "form.xml".</summary>
public sealed class FormOverlay : IFormView
{
    private readonly Element overlay, lines, buttons;
    private readonly Label title, message;
    private readonly TextField[] fields;
    private readonly Button? logout;
    private readonly Action<string> press;
    /// <summary>
    /// The slot that holds each field of the form on show, rebuilt with every form.
    /// </summary>
    private readonly Dictionary<string, TextField> byId = [];

    /// <param name="press">Hears the id of every button pressed.</param>
    public FormOverlay(Element root, Action<string> press)
    {
        this.press = press;
        overlay = root.Get<Element>("form-overlay");
        (title, message) = (root.Get<Label>("form-title"), root.Get<Label>("form-message"));
        (lines, buttons) = (root.Get<Element>("form-lines"), root.Get<Element>("form-buttons"));
        fields = [.. Enumerable.Range(0, FormDisplay.MaxFields).Select(index => root.Get<TextField>($"form-field-{index}"))];
        // Looked up before any form is shown, since ShowForm clears the container that holds it.
        // Its handler is attached only here, because the same button returns in later forms.
        logout = buttons.Find<Button>(FormIds.Logout);
        logout?.Clicked += () => press(FormIds.Logout);
        overlay.Visible = false;
    }

    public void ShowForm(FormDisplay? form)
    {
        overlay.Visible = form is not null;
        if (form is null) return;

        title.Text = form.Title;
        lines.Clear();
        foreach (var line in form.Lines) lines.Add(new Label { Text = line });
        ShowFields(form.Fields);
        buttons.Clear();
        foreach (var button in form.Buttons) buttons.Add(ButtonFor(button));
    }

    /// <summary>
    /// An id that the current form lacks reads as empty text.
    /// </summary>
    public string Field(string id) => byId.GetValueOrDefault(id)?.Value ?? "";

    public void ShowFormMessage(string text) => message.Text = text;

    public void SetFormBusy(bool busy)
    {
        foreach (var button in buttons.Children) button.Enabled = !busy;
    }

    private void ShowFields(IReadOnlyList<FormField> wanted)
    {
        byId.Clear();
        foreach (var (index, slot) in fields.Index())
        {
            // With two fields wanted, slots 0 and 1 are filled and the others hidden and emptied,
            // so no text typed in an earlier form stays behind.
            var field = wanted.ElementAtOrDefault(index);
            (slot.Visible, slot.Value) = (field is not null, field?.Value ?? "");
            if (field is null) continue;
            (slot.Label, slot.Masked) = (field.Label, field.Password);
            byId[field.Id] = slot;
        }

        if (wanted.Count > 0) fields[0].Focus();
    }

    private Button ButtonFor(FormButton shown)
    {
        // The layout's logout button is used again if there is one; any other button is new and
        // needs its own handler.
        var button = shown.Id == FormIds.Logout ? logout : null;
        if (button is null)
        {
            button = new Button();
            button.Clicked += () => press(shown.Id);
        }

        (button.Text, button.Enabled) = (shown.Label, true);
        button.AddClass("button");
        button.SetClass("button--primary", shown.Primary);
        // Escape presses the way out of a step, as it does a panel's.
        button.SetClass("button--back", shown.Id is FormIds.Back or FormIds.Close);
        return button;
    }
}
