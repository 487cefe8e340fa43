namespace Game.Shared.Formulas;

/// <summary>One target of an archery round. Times count from the round's start; X and Y are thousandths of the field.</summary>
public sealed record ArcheryTarget(int Index, int AppearMs, int VisibleMs, int X, int Y, int Points)
{
    public int GoneMs => AppearMs + VisibleMs;
}
