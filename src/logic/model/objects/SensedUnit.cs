namespace KJGame.Logic.Model;

/// <summary>
/// What sensors and trigger areas read of the unit in one table cell. A table keeps these in rows beside its own,
/// so that a scan walks one small array instead of visiting every unit and its components.
/// </summary>
/// <remarks>An empty cell holds the default value, which nothing senses.</remarks>
public readonly record struct SensedUnit(FixVec2 Position, SensedUnit.Traits Flags)
{
    /// <summary>The facts about a unit that decide whether it is sensed, hit or sets off a trap.</summary>
    [Flags]
    public enum Traits : byte
    {
        None = 0,

        /// <summary>The cell holds a unit that takes part in battles.</summary>
        Sensable = 1,
        Alive = 2,
        Flying = 4,
        TriggersTraps = 8,
        Jumping = 16,
        Stealthy = 32,
    }

    public bool IsSensable => (Flags & Traits.Sensable) != 0;

    public bool IsAlive => (Flags & Traits.Alive) != 0;

    public bool IsFlying => (Flags & Traits.Flying) != 0;

    public bool TriggersTraps => (Flags & Traits.TriggersTraps) != 0;

    public bool IsJumping => (Flags & Traits.Jumping) != 0;

    public bool IsStealthy => (Flags & Traits.Stealthy) != 0;
}
