namespace Game.App.Core.Widgets;

/// <summary>Elements that are kept from one render to the next, so that hovers and presses on them survive it.</summary>
public sealed class ElementPool<T>(Element container, Func<T> create) where T : Element
{
    private readonly List<T> items = [];

    public IReadOnlyList<T> Items => items;

    /// <summary>Leaves one element for each value, and has it show that value.</summary>
    public void Show<TValue>(IReadOnlyList<TValue> values, Action<T, TValue> show)
    {
        Reuse(values.Count);
        for (var i = 0; i < values.Count; i++) show(items[i], values[i]);
    }

    /// <summary>Like <see cref="Show"/>, but hides the elements left over instead of removing them.</summary>
    public void ShowOrHide<TValue>(IReadOnlyList<TValue> values, Action<T, TValue> show)
    {
        Reuse(Math.Max(values.Count, items.Count));
        for (var i = 0; i < items.Count; i++)
        {
            items[i].Visible = i < values.Count;
            if (i < values.Count) show(items[i], values[i]);
        }
    }

    private void Reuse(int count)
    {
        while (items.Count < count)
        {
            items.Add(create());
            container.Add(items[^1]);
        }

        while (items.Count > count)
        {
            items[^1].RemoveFromParent();
            items.RemoveAt(items.Count - 1);
        }
    }
}
