namespace KJGame.App;

/// <summary>Shows an export through the shape and movie-clip images of its node's children.</summary>
public sealed class ExportImage : CompositeImage
{
    private SheetParts<ShapeImage>? _shapes;
    private SheetParts<MovieClipImage>? _movieClips;
    private TextureObjectImage[] _active = [];
    private int _activeCount;

    public Node LayoutRect => Node;

    public MovieClipImage[] MovieClips => Clips.All;

    public int ShapeLen => Shapes.All.Length;

    public int ActiveShapesLength => Shapes.Active.Length;

    protected override ReadOnlySpan<TextureObjectImage> ActiveChildren => _active.AsSpan(0, _activeCount);

    private SheetParts<ShapeImage> Shapes => _shapes ??= new([.. Children.OfType<ShapeImage>()]);

    private SheetParts<MovieClipImage> Clips => _movieClips ??= new([.. Children.OfType<MovieClipImage>()]);

    public ShapeImage GetShape(int index) => Shapes.All[index];

    public MovieClipImage GetMovieClip(int index) => Clips.All[index];

    public MovieClipImage? FindMovieClip(string name) => Clips.Find(name);

    public void UpdateView(float dt)
    {
        foreach (var clip in Clips.Active)
        {
            clip.UpdateView(dt);
        }
    }

    public void SetIsPausedFromClip(bool set)
    {
        foreach (var clip in Clips.All)
        {
            clip.SetIsPausedFromClip(set);
        }
    }

    public override void UpdateSortingOrderFromPivot()
    {
        ForEach(ActiveChildren, static child => child.UpdateSortingOrderFromPivot());
        Sort(_active, _activeCount);
    }

    /// <summary>Shows an export as large as it fits into a box around the centre of this image's rectangle.</summary>
    public void ShowFitted(ExportSprite? export, Vector2 box)
    {
        if (ShowCentred(export) is { } area)
        {
            var scale = Math.Min(box.X / area.Width, box.Y / area.Height);
            Node.LocalScale = new Vector3(scale, scale, 1);
        }
    }

    /// <summary>
    /// Shows an export around the centre of this image's rectangle at the fit scale with the given offset
    /// (<see cref="TextureObjectImage.SetMultiplicativeInverseLocalScale"/>): the offset enlarges small pictures
    /// more than big ones, which may then reach past a card's edge.
    /// </summary>
    public void ShowScaled(ExportSprite? export, float offset)
    {
        if (ShowCentred(export) is not null)
        {
            SetMultiplicativeInverseLocalScale(offset);
        }
    }

    protected override TextureObjectImage[] CollectChildren()
    {
        var parts = Node.Children.Select(PartOn).ToList();
        if (parts.Count == 0)
        {
            throw new InvalidOperationException(
                "ExportImage needs at least 1 <ShapeImage> or 1 <MovieClipImage> child object");
        }

        _active = new TextureObjectImage[parts.Count];
        return [.. parts.OfType<ShapeImage>(), .. parts.OfType<MovieClipImage>()];
    }

    protected override void SetSpriteInternal(TextureObjectSprite sprite)
    {
        var export = (ExportSprite)sprite;
        Shapes.Show(export.Shapes);
        Clips.Show(export.MovieClips);
        _activeCount = 0;
        ListAsActive(Shapes.Active);
        ListAsActive(Clips.Active);
    }

    protected override void SetImageNullInternal()
    {
        Shapes.Clear();
        Clips.Clear();
        _activeCount = 0;
    }

    /// <summary>What all the frames of an export cover in the interface, in pixels around its origin.</summary>
    /// <summary>Shows an export at its native size with the middle of what it covers on this image's pivot.</summary>
    /// <returns>The covered area, or null when there is nothing to show.</returns>
    private Rect? ShowCentred(ExportSprite? export)
    {
        Sprite = export;
        EnableIfSpriteNotNull();
        UpdateSortingOrderFromPivot();
        SetNativeSize();
        SpriteToRectTransformPivot();
        if (export is null || CoveredArea(export) is not { Width: > 0, Height: > 0 } area)
        {
            return null;
        }

        foreach (var child in Children)
        {
            child.Node.AnchoredPosition = -area.Center;
        }

        return area;
    }

    private static Rect CoveredArea(ExportSprite export)
    {
        var areas = export.Shapes
            .Concat(export.MovieClips.Where(clip => !clip.UIIgnore).SelectMany(clip => clip.Shapes))
            .Where(shape => !shape.UIIgnore)
            .SelectMany(shape => shape.Chunks)
            .Select(chunk => chunk.UIIgnore ? null : chunk.Chunk?.Bounds)
            .OfType<Rect>();
        return areas.DefaultIfEmpty().Aggregate((all, area) => all.Union(area))
            .Transform(Matrix3x2.CreateScale(Engine.Sprite.DesignPixelsPerUnit));
    }

    private TextureObjectImage PartOn(Node child)
    {
        var part = child.Find<TextureObjectImage>();
        return part is ShapeImage or MovieClipImage
            ? part
            : throw new InvalidOperationException($"Unknown type: {part}  at: {this}");
    }

    private void ListAsActive<T>(Span<T> parts)
        where T : TextureObjectImage
    {
        foreach (var part in parts)
        {
            _active[_activeCount++] = part;
        }
    }
}
