namespace KJGame.App;

/// <summary>
/// Draws an export through the shape and movie-clip renderers of its node's children. With a sort group on the node,
/// layer and base order live on the group and survive a change of export.
/// </summary>
public sealed class ExportSpriteRenderer : CompositeSpriteRenderer
{
    private SheetParts<ShapeSpriteRenderer>? _shapes;
    private SheetParts<MovieClipSpriteRenderer>? _movieClips;
    private SortGroup? _sortingGroup;
    private bool _isEnabled = true;

    // Whether the export shown has movie clips, beside the parts: most objects show a still export, and their frame then
    // reads nothing further of the parts.
    private bool _showsClips;

    public Node ObjectTransform => Node;

    public MovieClipSpriteRenderer[] MovieClips => Clips.All;

    public override bool Enabled
    {
        get => base.Enabled;
        set
        {
            base.Enabled = _isEnabled = value;
            SkipWhatIsEmpty();
        }
    }

    public override int SortingOrder
    {
        get => SortingGroup?.SortingOrder ?? base.SortingOrder;
        set
        {
            if (SortingGroup is { } group)
            {
                group.SortingOrder = value;
            }
            else
            {
                base.SortingOrder = value;
            }
        }
    }

    public override int SortingLayerID
    {
        get => SortingGroup?.SortingLayer ?? base.SortingLayerID;
        set
        {
            if (SortingGroup is { } group)
            {
                group.SortingLayer = value;
            }
            else
            {
                base.SortingLayerID = value;
            }
        }
    }

    public override Rect Bounds
    {
        get
        {
            // Every part's bounds hold the origin, so starting from it adds nothing.
            var bounds = default(Rect);
            foreach (var shape in Shapes.Active)
            {
                bounds = bounds.Union(shape.Bounds);
            }

            foreach (var clip in Clips.Active)
            {
                bounds = bounds.Union(clip.Bounds);
            }

            return bounds;
        }
    }

    private SortGroup? SortingGroup => _sortingGroup ??= Node.Find<SortGroup>();

    private SheetParts<ShapeSpriteRenderer> Shapes => _shapes ??= PartsOf<ShapeSpriteRenderer>();

    private SheetParts<MovieClipSpriteRenderer> Clips => _movieClips ??= PartsOf<MovieClipSpriteRenderer>();

    public ShapeSpriteRenderer GetShape(int index) => Shapes.All[index];

    public MovieClipSpriteRenderer GetMovieClip(int index) => Clips.All[index];

    /// <summary>
    /// Whether the next <see cref="UpdateView"/> would move a clip on: one of the export's clips plays by itself. An
    /// export without clips, or with clips stopped or timed from outside, stays as it is from frame to frame.
    /// </summary>
    public bool PlaysByItself
    {
        get
        {
            if (!_showsClips)
            {
                return false;
            }

            foreach (var clip in Clips.Active)
            {
                if (clip.AdvancesByItself)
                {
                    return true;
                }
            }

            return false;
        }
    }

    public void UpdateView(float dt)
    {
        if (!_showsClips)
        {
            return;
        }

        foreach (var clip in Clips.Active)
        {
            clip.UpdateView(dt);
        }
    }

    public void ResetMovieClips()
    {
        foreach (var clip in Clips.All)
        {
            clip.Reset();
        }
    }

    public override TextureObjectSpriteRenderer? FindBySprite(string name) =>
        (TextureObjectSpriteRenderer?)Shapes.Find(name) ?? Clips.Find(name);

    /// <summary>
    /// The shapes first, then the movie clips, each in the order of the children. A child without a renderer, such as
    /// a bar or an effect that rides on the object, is passed over.
    /// </summary>
    protected override TextureObjectSpriteRenderer[] CollectChildren()
    {
        var children = Node.Children;
        var count = 0;
        for (var i = 0; i < children.Count; i++)
        {
            count += children[i].Find<TextureObjectSpriteRenderer>() is null ? 0 : 1;
        }

        if (count == 0)
        {
            throw new InvalidOperationException(
                "ExportSpriteRenderer needs at least 1 <ShapeSpriteRenderer> or 1 <MovieClipSpriteRenderer> "
                + "child object");
        }

        var parts = new TextureObjectSpriteRenderer[count];
        var next = 0;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Find<TextureObjectSpriteRenderer>() is ShapeSpriteRenderer shape)
            {
                parts[next++] = shape;
            }
        }

        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Find<TextureObjectSpriteRenderer>() is { } part and not ShapeSpriteRenderer)
            {
                parts[next++] = (MovieClipSpriteRenderer)part;
            }
        }

        return parts;
    }

    protected override void SetSpriteInternal(TextureObjectSprite sprite)
    {
        var export = (ExportSprite)sprite;
        Shapes.Show(export.Shapes);
        try
        {
            Clips.Show(export.MovieClips);
        }
        finally
        {
            _showsClips = Clips.Active.Length > 0;
        }

        SkipWhatIsEmpty();
    }

    protected override void SetSpriteNullInternal()
    {
        Shapes.Clear();
        Clips.Clear();
        _showsClips = false;
        SkipWhatIsEmpty();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SkipWhatIsEmpty();
    }

    /// <summary>A village has thousands of spare parts, and walking them all would take most of a frame.</summary>
    private void SkipWhatIsEmpty()
    {
        var isAnyDrawn = false;
        foreach (var part in Children)
        {
            part.Node.IsDrawn = part.Sprite is not null;
            isAnyDrawn |= part.Node.IsDrawn;
        }

        Node.IsDrawn = isAnyDrawn && _isEnabled;
    }
}
