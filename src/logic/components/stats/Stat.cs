namespace KJGame.Logic.Components;

/// <summary>The battle stats of an object. The numbers travel in snapshots and select property ids.</summary>
public enum Stat
{
    Hitpoints_max,
    Hitpoints_now,
    AttackRange_now,
    MinAttackRange_now,

    /// <summary>Damage per attack; a negative value heals.</summary>
    Damage_now,

    /// <summary>The percentage taken off incoming damage.</summary>
    DamageReduction_now,
    DamageRadius_now,
    MinDamageRadius_now,

    /// <summary>Milliseconds between attacks, so lower is faster.</summary>
    AttackSpeed_now,
    Speed_now,
    Jumper_now,
    Stealth_now,
    Burn_now,
    Poison_now,
    Freeze_now,
    Acid_now,
    Taunt_now,
    Resurrect_now,

    /// <summary>The number of stats; also stands for no stat.</summary>
    len,
}
