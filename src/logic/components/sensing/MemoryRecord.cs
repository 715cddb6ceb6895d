namespace KJGame.Logic.Components;

/// <summary>What a range component knows of one unit, as of its last scan.</summary>
public struct MemoryRecord
{
    /// <summary>The tick of the last scan that found the unit in detection range; 0 for never.</summary>
    public int TickLastSensed { get; set; }

    /// <summary>Where the unit stood at that scan.</summary>
    public FixVec2 LastSensedPosition { get; set; }

    public bool Attackable { get; set; }

    public bool InAttackRange { get; set; }

    public bool InDetectRange { get; set; }

    public bool IsJumping { get; set; }
}
