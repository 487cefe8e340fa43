namespace Game.Shared.Combat;

/// <summary>How a battle ended, with the troops left in each stack (in the order given) and every blow struck.</summary>
public sealed class BattleResult
{
    public bool AttackerWon { get; set; }
    public int Rounds { get; set; }
    public List<long> AttackerLeft { get; set; } = [];
    public List<long> DefenderLeft { get; set; } = [];
    public List<BattleRound> Log { get; set; } = [];
}

/// <summary>The blows of one round in the order they were made. Rounds are numbered from 1.</summary>
public sealed class BattleRound
{
    public int Number { get; set; }
    public List<BattleHit> Hits { get; set; } = [];
}

/// <summary>One stack's blow on an enemy stack.</summary>
public sealed class BattleHit
{
    /// <summary>Who struck: 0 for the attacker, 1 for the defender.</summary>
    public int Side { get; set; }

    /// <summary>The striking stack's index in its own side.</summary>
    public int Attacker { get; set; }

    /// <summary>The struck stack's index in the other side.</summary>
    public int Target { get; set; }

    public long Damage { get; set; }
    public long Kills { get; set; }
}
