namespace Game.Logic.Features.Auth;

/// <summary>What every form does: show a step, check its fields, wait for the server, report a refusal.</summary>
internal sealed class FormHost(IFormView view, Texts texts)
{
    public BusyGuard Busy { get; } = new(view.SetFormBusy);

    public FormField Field(string id, string labelKey, string value = "") => new(id, texts.Get(labelKey), Value: value);

    public FormField Secret(string id, string labelKey) => new(id, texts.Get(labelKey), Password: true);

    public FormButton Button(string id, string labelKey, bool primary = false) => new(id, texts.Get(labelKey), primary);

    /// <summary>Shows a step whose buttons are followed by "back".</summary>
    public void ShowStep(string titleKey, string[] lines, FormField[] fields, params FormButton[] buttons)
    {
        view.ShowForm(new(texts.Get(titleKey), lines, fields, [.. buttons, Button(FormIds.Back, TextKeys.AccountBack)]));
        view.ShowFormMessage("");
    }

    public bool Filled(params string[] values)
    {
        var filled = !values.Contains("");
        if (!filled)
            view.ShowFormMessage(texts.Get(TextKeys.LoginFillFields));
        return filled;
    }

    public bool Succeeded<T>(ApiResult<T> result)
    {
        if (!result.IsOk)
            view.ShowFormMessage(texts.Error(result.Code));
        return result.IsOk;
    }
}
