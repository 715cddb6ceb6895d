namespace KJGame.Data;

/// <summary>A timed modifier that battle objects give each other.</summary>
public sealed class BuffData : CsvData
{
    public const int Kind = 30;

    [CsvIgnore]
    public override int KindId => Kind;

    /// <summary>Multiplier entry of the buff's stat modifier for movement speed.</summary>
    public int SpeedMult { get; set; }

    public int AttackSpeedMult { get; set; }

    public int DamageMult { get; set; }

    public int AttackRangeMult { get; set; }

    public int SpeedAdd { get; set; }

    public int AttackSpeedAdd { get; set; }

    public int DamageAdd { get; set; }

    public int DamageReductionAdd { get; set; }

    public int AttackRangeAdd { get; set; }

    /// <summary>
    /// Each hit heals this percent of the bearer's maximum hit points (it is taken off the damage per hit).
    /// </summary>
    public int HitpointsAddFromMaxPercentage { get; set; }

    /// <summary>Damage of each hit, on top of the damage the giver inflicted.</summary>
    public int Damage { get; set; }

    /// <summary>Number of hits the buff deals before it ends.</summary>
    public int NumberOfHits { get; set; }

    /// <summary>Length of each hit in milliseconds (at least one tick); -1: endless.</summary>
    public int HitTimeMS { get; set; }

    /// <summary>Milliseconds from the end of one hit to the next.</summary>
    public int TimeBetweenHitsMS { get; set; }

    public string? StartEffect { get; set; }

    public string? HitEffect { get; set; }

    public string? SpreadEffect { get; set; }

    /// <summary>Adds 1 to the stealth stat while active.</summary>
    public bool Stealth { get; set; }

    /// <summary>Adds 1 to the jumper stat while active.</summary>
    public bool Jumper { get; set; }

    /// <summary>Each hit adds 1 to the burn stat.</summary>
    public bool Burn { get; set; }

    public bool Acid { get; set; }

    public bool Freeze { get; set; }

    public bool Poison { get; set; }

    /// <summary>
    /// When the buff ends with spreads left, it spreads to every other living building, walls excepted, whose box lies
    /// within this many tiles (* 100 world units) of the bearer's box.
    /// </summary>
    public int StopSpreadDistance { get; set; }

    /// <summary>Percent of the giver's inflicted damage added again to each hit.</summary>
    public int DamageInflictedMult { get; set; }

    /// <summary>A second application adds a second buff of this row.</summary>
    public bool Stackable { get; set; }

    /// <summary>For a buff that does not stack: a second application restarts the running buff.</summary>
    public bool RestartIfNotStackable { get; set; }

    // The table carries the columns below, but nothing reads them.
    public string? TID { get; set; }

    public string? InfoTID { get; set; }

    public bool TotemRage { get; set; }

    public static CsvDataRow<BuffData> FindByName(AssetManager assets, string? buffName) =>
        assets.Rows<BuffData>().Find(buffName)
        ?? throw new NullReferenceException($"Buff '{buffName}' not found in buffs.csv");
}
