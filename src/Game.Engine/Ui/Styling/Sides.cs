namespace Game.Engine.Ui.Styling;

/// <summary>Four values, clockwise from the top (or, for corners, from the top left).</summary>
internal readonly record struct Sides<T>(T Top, T Right, T Bottom, T Left)
{
    public Sides(T all) : this(all, all, all, all)
    {
    }

    public Sides<T> With(int side, T value) => side switch
    {
        0 => this with { Top = value },
        1 => this with { Right = value },
        2 => this with { Bottom = value },
        _ => this with { Left = value },
    };
}
