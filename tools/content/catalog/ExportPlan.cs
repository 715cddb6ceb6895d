namespace KJGame.Content;

/// <summary>A still shape (one frame, no rate) or a clip of an export.</summary>
public sealed record ExportPart(string Label, IReadOnlyList<SpritePlan> Frames, int Order, bool IsWorldOnly)
{
    public int? Fps { get; init; }

    public int StartFrame { get; init; }

    public bool IsPaused { get; init; }
}

/// <summary>
/// A drawable that the tables and views ask for by name. Its parts are drawn in the order they are added; shapes are
/// labelled shape0, shape1, ... and clips movieclip0, movieclip1, ... unless a clip is given a number of its own.
/// </summary>
public sealed class ExportPlan(string name)
{
    public const int DefaultFps = 15;

    private readonly List<ExportPart> _parts = [];

    public string Name => name;

    public IReadOnlyList<ExportPart> Parts => _parts;

    public IReadOnlyList<ExportPart> Shapes => [.. _parts.Where(part => part.Fps is null)];

    public IReadOnlyList<ExportPart> Clips => [.. _parts.Where(part => part.Fps is not null)];

    /// <summary>What the game draws beneath this export, so that contact sheets can do the same.</summary>
    public List<SpritePlan> Underlay { get; } = [];

    /// <summary>
    /// Adds a still part. One that is world-only is left out when the export is an interface picture.
    /// </summary>
    public ExportPlan Shape(SpritePlan sprite, bool worldOnly = false, int? order = null)
    {
        _parts.Add(new ExportPart($"shape{Shapes.Count}", [sprite], order ?? _parts.Count, worldOnly));
        return this;
    }

    /// <summary>Adds a clip. One that is paused rests on its start frame in the interface.</summary>
    public ExportPlan Clip(IReadOnlyList<SpritePlan> frames, int fps = DefaultFps, int startFrame = 0,
        bool paused = false, bool worldOnly = false, int? order = null, int? number = null)
    {
        _parts.Add(new ExportPart($"movieclip{number ?? Clips.Count}", frames, order ?? _parts.Count, worldOnly)
        {
            Fps = fps,
            StartFrame = startFrame,
            IsPaused = paused,
        });
        return this;
    }
}
