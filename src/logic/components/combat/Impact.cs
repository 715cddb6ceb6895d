namespace KJGame.Logic.Components;

/// <summary>What a blow reaches, how hard it shoves, and the effects that the views show where it lands.</summary>
public readonly record struct Impact(
    int PushBack,
    bool AirTargets,
    bool GroundTargets,
    string? HitEffect,
    string? HitEffect2 = null,
    string? HitEffect3 = null);
