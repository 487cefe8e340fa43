namespace Game.Engine.Ui.Layout;

/// <summary>Items that stand on one line and share its length.</summary>
internal sealed class FlexLine(float gap)
{
    public List<FlexItem> Items { get; } = [];
    public float Cross { get; set; }
    public float Main => Items.Sum(item => item.OuterMain) + gap * (Items.Count - 1);

    public static float Offset(Alignment alignment, float free) => Spread(alignment, free, 1).First;

    /// <summary>How free space falls before the first of some boxes and between each two.</summary>
    public static (float First, float Between) Spread(Alignment alignment, float free, int count) => alignment switch
    {
        Alignment.Center => (free / 2, 0),
        Alignment.End => (free, 0),
        Alignment.SpaceBetween when free > 0 && count > 1 => (0, free / (count - 1)),
        Alignment.SpaceAround when free > 0 => (free / count / 2, free / count),
        Alignment.SpaceEvenly when free > 0 => (free / (count + 1), free / (count + 1)),
        _ => (0, 0),
    };

    /// <summary>Grows or shrinks the items to a length. Those that hit a limit stay there while the rest share again.</summary>
    public void Fit(float length)
    {
        var grows = Main < length;
        float Weight(FlexItem item) => grows ? item.Style.Grow : item.Style.Shrink * (item.Basis - item.MainAxis.Edges);

        var flexible = Items.FindAll(item => Weight(item) > 0 && (grows ? item.Basis <= item.Main : item.Basis >= item.Main));
        while (flexible.Count > 0)
        {
            foreach (var item in flexible) item.Main = item.Basis;
            var weights = flexible.Sum(Weight);
            var share = (length - Main) / (grows ? Math.Max(weights, 1) : weights);
            float Excess(FlexItem item) => item.Main - (item.Basis + share * Weight(item));

            foreach (var item in flexible) item.Main = item.MainAxis.Clamp(item.Basis + share * Weight(item));
            var excess = flexible.Sum(Excess);
            if (Math.Abs(excess) < 0.01f || flexible.RemoveAll(item => Excess(item) * excess > 0) == 0) return;
        }
    }
}
