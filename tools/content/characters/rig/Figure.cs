namespace KJGame.Content.Characters;

/// <summary>Builds a figure that faces +x in one pose, and returns the spot that a portrait centres on.</summary>
internal delegate Model Sculptor(Model ground, Pose pose);

/// <summary>The size word in the names of a figure's shadows; its value is the shadow's width in pixels.</summary>
internal enum ShadowSize
{
    None = 0,
    Small = 44,
    NormalMod = 46,
    Normal = 54,
    NormalPlus = 68,
    Big = 100,
    VBig = 132,
}

/// <summary>A character of the village view: its model and the animations that are filmed of it.</summary>
/// <param name="Name">What its sprites' names begin with.</param>
/// <param name="Sculpt">Its model.</param>
/// <param name="Shadow">None for those whose view adds the shadow.</param>
internal sealed record Figure(string Name, Sculptor Sculpt, ShadowSize Shadow)
{
    public const int LoopFrames = 15;

    public string[] Attacks { get; init; } = ["attack1", "attack2"];

    public int AttackFrames { get; init; } = Pose.AttackFrames;

    public int IdleFrames { get; init; } = 1;

    public int RunFrames { get; init; } = LoopFrames;

    /// <summary>The view lifts it to flying height, so its shadow has to be drawn that far below.</summary>
    public bool Flies { get; init; }

    /// <summary>It looks the same whatever it does and wherever it goes, so one film serves for all.</summary>
    public bool IsUniform { get; init; }

    /// <summary>Pixels per world unit. Large figures get fewer, or they would take most of the memory.</summary>
    public float Density { get; init; } = Shadow >= ShadowSize.Big ? 130 : 175;
}
