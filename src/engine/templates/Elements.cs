namespace KJGame.Engine;

/// <summary>
/// The nouns of a template; import them with <c>using static</c>. Each makes a detached node and returns it or its
/// main component. Null children are skipped. <see cref="Modifiers"/> holds the adjectives.
/// </summary>
public static class Elements
{
    /// <summary>A bare point, for grouping things in the world.</summary>
    public static Node Group(string name, params INodeHolder?[] children) => new Node(name).Containing(children);

    /// <summary>An empty rectangle that fills its parent.</summary>
    public static Node Panel(string name, params INodeHolder?[] children) => Group(name, children).Stretch();

    /// <summary>An empty rectangle of some size.</summary>
    public static Node Panel(string name, Vector2 size, params INodeHolder?[] children) =>
        Group(name, children).Size(size);

    /// <summary>A picture at its sprite's size, or icon size without one. Resized, it keeps its proportions.</summary>
    public static Image Image(string name, string? sprite = null, params INodeHolder?[] children)
    {
        var image = Group(name, children).Add(new Image { Sprite = SpriteNamed(sprite), Mode = ImageMode.Fitted });
        return image.Size(image.Sprite?.NativeSize ?? Theme.IconSize);
    }

    /// <summary>A picture that fills its parent, nine-sliced if its sprite has a border.</summary>
    public static Image SlicedImage(string name, string? sprite = null, params INodeHolder?[] children) =>
        Panel(name, children).Add(new Image { Sprite = SpriteNamed(sprite) });

    /// <summary>A plain colour that fills its parent.</summary>
    public static Image Box(string name, Color color, float radius = 0, params INodeHolder?[] children) =>
        Panel(name, children).Add(new Image { Mode = ImageMode.Solid, Color = color, CornerRadius = radius });

    /// <summary>Nothing to see, but it fills its parent and takes the pointer.</summary>
    public static Image HitArea(string name, params INodeHolder?[] children) => SlicedImage(name, null, children);

    /// <summary>Centred text that fills its parent.</summary>
    public static Label Label(string name, TextStyle style, string text = "") =>
        Panel(name).Add(new Label { Style = style, Text = text });

    /// <summary>Children from left to right.</summary>
    public static LineLayout Row(string name, float spacing, params INodeHolder?[] children) =>
        Panel(name, children).Add(new LineLayout { Axis = Axis.Horizontal, Spacing = spacing });

    /// <summary>Children from top to bottom.</summary>
    public static LineLayout Column(string name, float spacing, params INodeHolder?[] children) =>
        Panel(name, children).Add(new LineLayout { Axis = Axis.Vertical, Spacing = spacing });

    /// <summary>Children in equal cells, from the top.</summary>
    public static CellLayout Grid(string name, Vector2 cell, float spacing, params INodeHolder?[] children) =>
        Panel(name, children).Add(new CellLayout { CellSize = cell, Spacing = new(spacing), Alignment = Edge.Top });

    /// <summary>Takes up what is left of a row or a column.</summary>
    public static Node Spacer() => Group("Spacer").Flexible();

    /// <summary>
    /// A masked area that fills its parent and scrolls a row, column or grid, which grows as it fills.
    /// </summary>
    public static ScrollArea Scroll(string name, Axis axis, INodeHolder content)
    {
        var scrollsDown = axis == Axis.Vertical;
        content.Dock(scrollsDown ? Edge.Top : Edge.Left, content.Node.OwnSize.On(axis));
        return HitArea(name, content).Clip()
            .As(new ScrollArea { Content = content.Node, Vertical = scrollsDown, Horizontal = !scrollsDown });
    }

    /// <summary>A line of editable text that fills its parent, on a sprite or else on white.</summary>
    public static TextField TextField(string name, TextStyle style, string? sprite = null)
    {
        var marker = Box("Marker", style.Color).Size(0, 0).Disabled();
        var text = Label("Text", style).Stretch(new Insets(Theme.Padding, 0)).OneLine().Containing(marker);
        var placeholder = Label("Placeholder", style).Stretch(new Insets(Theme.Padding, 0)).OneLine();
        text.ReadsTags = false;
        placeholder.Alpha = 0.45f;
        var background = sprite is null ? Box(name, Color.White, Theme.Rounding) : SlicedImage(name, sprite);
        return background.Containing(placeholder, text).As(new TextField(text, placeholder, marker));
    }

    /// <summary>A canvas over the whole display.</summary>
    public static Node ScreenCanvas(string name, int order, params INodeHolder?[] children) =>
        Group(name, children).With(new Canvas(CanvasKind.Screen) { SortingOrder = order });

    /// <summary>A canvas over the whole display but beneath the world.</summary>
    public static Node BackdropCanvas(string name, params INodeHolder?[] children) =>
        Group(name, children).With(new Canvas(CanvasKind.Backdrop));

    /// <summary>A canvas in the world, a hundred of its pixels to the unit.</summary>
    public static Canvas WorldCanvas(string name, Vector2 size, params INodeHolder?[] children) =>
        Panel(name, size, children).Scale(1 / Sprite.DesignPixelsPerUnit).Add(new Canvas(CanvasKind.World));

    public static WorldSprite WorldSprite(string name, string? sprite = null, params INodeHolder?[] children) =>
        Group(name, children).Add(new WorldSprite { Sprite = SpriteNamed(sprite) });

    public static WorldMesh WorldMesh(string name, Mesh? mesh = null) => Group(name).Add(new WorldMesh { Mesh = mesh });

    public static Emitter Emitter(string name, EmitterStyle style, params string[] sprites) =>
        Group(name).Add(new Emitter { Style = style, Sprites = SpritesNamed(sprites) });

    /// <summary>Builds a view in place, with the builder that its own template would use.</summary>
    public static TView Embed<TView>(Func<TView, INodeHolder> build)
        where TView : NodeComponent, new()
    {
        var view = new TView();
        var root = build(view).Node;
        return view.IsAttached ? view : root.Add(view);
    }

    /// <summary>Builds a registered template in place.</summary>
    public static Node Embed(string bundle, string template) => Templates.Get(bundle, template).Build();

    /// <summary>Builds several like things, each from its index.</summary>
    public static T[] Repeat<T>(int count, Func<int, T> build)
    {
        var built = new T[count];
        for (var i = 0; i < count; i++)
        {
            built[i] = build(i);
        }

        return built;
    }

    private static Sprite? SpriteNamed(string? name) => name is null ? null : Bundles.Sprite(name);

    // A plain loop: emitters are built each time an effect needs one more instance, during play.
    private static Sprite?[] SpritesNamed(string[] names)
    {
        if (names.Length == 0)
        {
            return [];
        }

        var sprites = new Sprite?[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            sprites[i] = SpriteNamed(names[i]);
        }

        return sprites;
    }
}
