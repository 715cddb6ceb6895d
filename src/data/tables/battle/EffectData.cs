namespace KJGame.Data;

/// <summary>
/// One part of a named effect. The row's levels are its particle systems and sound variants; the first level carries
/// the settings of the whole effect.
/// </summary>
public sealed class EffectData : CsvData
{
    public const int Kind = 17;
    public const string BuildingBeginConstruction = "Begin Building";
    public const string BuildingFinishConstruction = "Building Ready";
    public const string GainExperience = "Gain Experience";
    public const string LevelUp = "Level Up";

    [CsvIgnore]
    public override int KindId => Kind;

    public string? ParticleSystemSWF { get; set; }

    /// <summary>The particle system template inside that bundle.</summary>
    public string? ParticleSystemExportName { get; set; }

    /// <summary>How many of the template's emitters play, from a random one onwards in a circle; 0: all.</summary>
    public int ParticleSystemCount { get; set; }

    /// <summary>Start delay of the particle system in milliseconds.</summary>
    public int EmitterDelayMs { get; set; }

    /// <summary>Camera shake strength when the effect starts; 0 or less: none.</summary>
    public int CameraShake { get; set; }

    public int CameraShakeTimeMS { get; set; }

    /// <summary>The camera also shakes while a replay plays.</summary>
    public bool CameraShakeInReplay { get; set; }

    /// <summary>Shake strength of the building the effect belongs to (living buildings only); below 1: none.</summary>
    public int BuildingShake { get; set; }

    public int BuildingShakeTimeMS { get; set; }

    /// <summary>The particle system moves with its object instead of staying in the world.</summary>
    public bool AttachToParent { get; set; }

    /// <summary>The particle system leaves its object after it started.</summary>
    public bool DetachAfterStart { get; set; }

    /// <summary>The particle system does not turn with its object.</summary>
    public bool IgnoreParentRotation { get; set; }

    /// <summary>The part ends when its object dies (at once if it is already dead).</summary>
    public bool DestroyWhenParentDies { get; set; }

    /// <summary>The part ends when its object starts spawning troops.</summary>
    public bool DestroyWhenParentSummonTroop { get; set; }

    /// <summary>The sound loops for <c>LoopDuration</c>, otherwise it plays once.</summary>
    public bool Looping { get; set; }

    /// <summary>Playing time of a looping sound in milliseconds.</summary>
    public int LoopDuration { get; set; }

    /// <summary>Sorting layer name of the particle system.</summary>
    public string? IsoLayer { get; set; }

    /// <summary>Added to the sorting order that the particle system takes from its position.</summary>
    public int SortingOrderOffset { get; set; }

    /// <summary>The particle system stretches and turns towards the target object.</summary>
    public bool Targeted { get; set; }

    /// <summary>Most instances of the effect playing at once (only the low 8 bits count); 0: 5.</summary>
    public int MaxCount { get; set; }

    public string? Sound { get; set; }

    /// <summary>Volume in percent.</summary>
    public int Volume { get; set; }

    /// <summary>Pitch in percent, used at random in half of the plays.</summary>
    public int Pitch { get; set; }

    /// <summary>Pitch in percent for the other half of the plays.</summary>
    public int LowEndPitch { get; set; }

    /// <summary>Start offset of the particle system, x (local plane).</summary>
    public int StartX { get; set; }

    public int StartY { get; set; }

    public int StartZ { get; set; }

    /// <summary>Height above the target at which a targeted particle system ends.</summary>
    public int TargetedEndZ { get; set; }

    // The table carries the columns below, but nothing reads them.
    public string? LowEndSound { get; set; }

    public int LowEndVolume { get; set; }

    public string? Effect { get; set; }
}
