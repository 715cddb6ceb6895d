namespace KJGame.Data;

/// <summary>
/// One variation of a named animation. Its action frame decides when a hit lands, so it is part of the battle rules.
/// </summary>
public sealed class AnimationData : CsvData
{
    public const int Kind = 2;
    public const int DirNE = 0;
    public const int DirE = 1;
    public const int DirSE = 2;

    [CsvIgnore]
    public override int KindId => Kind;

    /// <summary>
    /// The animation is drawn in three directions, named by <c>ExportName</c> with "_ne", "_e" or "_se" appended.
    /// </summary>
    public bool HasDirections { get; set; }

    /// <summary>Frame number on which the animation's action happens.</summary>
    public int ActionFrame { get; set; }

    /// <summary>Number of frames of the animation.</summary>
    public int FrameCount { get; set; }

    public string? ExportName
    {
        get;
        set
        {
            field = value;
            ExpornameDirections_NE_E_SE[DirNE] = value + "_ne";
            ExpornameDirections_NE_E_SE[DirE] = value + "_e";
            ExpornameDirections_NE_E_SE[DirSE] = value + "_se";
        }
    }

    public bool Looping { get; set; }

    /// <summary>The drawn animation stops on its last frame.</summary>
    public bool StopAtLast { get; set; }

    /// <summary>Frames per second.</summary>
    public int FPS { get; set; }

    /// <summary>Starting the animation again keeps the time already played instead of starting at 0.</summary>
    public bool KeepPlaybackTicks { get; set; }

    /// <summary>After <c>FrameCount</c> / <c>FPS</c> seconds the owner continues with its idle animation.</summary>
    public bool ContinueWithIdle { get; set; }

    // The table carries this column, but nothing reads it.
    public int VariationWeight { get; set; }

    /// <summary>The export names of the three drawn directions, indexed by the direction constants.</summary>
    [CsvIgnore]
    public string?[] ExpornameDirections_NE_E_SE { get; } = new string?[3];

    [CsvIgnore]
    public string? ExportNameNorthEast => GetExportName(DirNE);

    [CsvIgnore]
    public string? ExportNameEast => GetExportName(DirE);

    [CsvIgnore]
    public string? ExportNameSouthEast => GetExportName(DirSE);

    public string? GetExportName(int dir) => HasDirections ? ExpornameDirections_NE_E_SE[dir] : ExportName;
}
