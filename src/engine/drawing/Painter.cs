namespace KJGame.Engine;

/// <summary>Turns the shapes of one drawable after another into quads, dropping those that cannot be seen.</summary>
internal sealed class Painter(DrawList list)
{
    // Room, from the start, for the items of a battle in full swing, as the draw order has.
    private const int ExpectedItems = 2048;

    // How many items ahead of the placing their nodes are fetched: far enough for memory to answer in time.
    private const int FetchAhead = 8;

    // The lines of a node that placing it reads: its switches and its cached transform lie in the second and third.
    private const int NodeFetchLines = 4;

    // What each shown item starts with, found for all of them before the first is painted: the drawables and their
    // nodes lie scattered through memory, and a tight loop over them waits for many at once, where painting one after
    // another waits for each.
    private Placement[] _placements = new Placement[ExpectedItems];

    private Vertex _pattern;
    private float _alpha;

    /// <summary>From the drawable's own space to the display.</summary>
    public Matrix3x2 Transform;

    /// <summary>From the space the drawable's node lies in to the display.</summary>
    public Matrix3x2 View { get; private set; }

    public Shading Shading
    {
        set => _pattern.Shading = value;
    }

    public byte InkLevel
    {
        set => _pattern.InkLevel = value;
    }

    /// <summary>
    /// The item's look on the display, as far as the painter gives it: what a drawable that repeats its last picture's
    /// quads must find unchanged.
    /// </summary>
    internal Setting Current =>
        new(Transform, _alpha, _pattern.Clip, _pattern.ClipRadius, _pattern.Shading, _pattern.InkLevel);

    /// <summary>
    /// <see cref="Current"/> with the colour of a drawable of a single quad and a byte of its own state, such as its
    /// flips: all that the quad comes from, for a drawable that repeats its last picture's quad, in one block of
    /// sixty-four bytes with no gap to compare.
    /// </summary>
    internal QuadSetting SettingOf(Color color, byte state) => new(
        Transform, _pattern.Clip, color, _alpha, _pattern.ClipRadius, _pattern.Shading, _pattern.InkLevel, state);

    /// <summary>Where the next quad goes.</summary>
    internal int QuadCount => list.QuadCount;

    internal long Picture => list.Picture;

    internal long LastPicture => list.LastPicture;

    internal DrawList List => list;

    /// <summary>Whether an item leaves anything to paint at all.</summary>
    public static bool IsShown(in ShownItem item) => item is { Alpha: > 0, Clip: { Width: > 0, Height: > 0 } };

    /// <summary>
    /// Finds the transforms and shadings of the items that are shown, for the calls to <see cref="Begin"/> to take.
    /// </summary>
    public void Place(ReadOnlySpan<ShownItem> items)
    {
        if (_placements.Length < items.Length)
        {
            _placements = new Placement[Math.Max(items.Length, _placements.Length * 2)];
        }

        for (var i = 0; i < items.Length; i++)
        {
            if (i + FetchAhead < items.Length)
            {
                CacheHint.FetchLines(items[i + FetchAhead].Drawable.Node, firstLine: 0, NodeFetchLines);
            }

            ref readonly var item = ref items[i];
            if (IsShown(item))
            {
                var drawable = item.Drawable;
                _placements[i] = new Placement(
                    drawable.Node.LocalToWorld * item.View, drawable.Material?.Shading ?? Shading.Plain);
            }
        }
    }

    /// <summary>Starts on the item at that place of the list last given to <see cref="Place"/>.</summary>
    public void Begin(in ShownItem item, int place)
    {
        ref readonly var placement = ref _placements[place];
        View = item.View;
        Transform = placement.Transform;
        _alpha = item.Alpha;
        _pattern.Clip = item.Clip;
        _pattern.ClipRadius = RadiusByte(item.ClipRadius);
        _pattern.Shading = placement.Shading;
    }

    /// <summary>Confines the rest of this drawable to a rectangle of its own space.</summary>
    public void ClipTo(Rect area, float radius = 0)
    {
        _pattern.Clip = _pattern.Clip.Intersect(area.Transform(Transform));
        _pattern.ClipRadius = RadiusByte(radius * MathF.Abs(Transform.M11));
    }

    public void Sprite(Sprite sprite, Color color) => Quad(sprite.Texture, sprite.Bounds, sprite.UV, color);

    public void Quad(Texture texture, Rect area, Rect uv, Color color)
    {
        if (color.A * _alpha <= 0 || !area.Transform(Transform).Overlaps(_pattern.Clip))
        {
            return;
        }

        _pattern.Color = Fade(color);
        var origin = Vector2.Transform(area.Min, Transform);
        var right = new Vector2(Transform.M11, Transform.M12) * area.Width;
        var up = new Vector2(Transform.M21, Transform.M22) * area.Height;
        var (min, max) = (uv.Min, uv.Max);
        var quad = list.AddQuad(texture, _pattern);
        (quad[0].Position, quad[0].UV) = (origin, min);
        (quad[1].Position, quad[1].UV) = (origin + right, new Vector2(max.X, min.Y));
        (quad[2].Position, quad[2].UV) = (origin + right + up, max);
        (quad[3].Position, quad[3].UV) = (origin + up, new Vector2(min.X, max.Y));
    }

    /// <summary>Draws a triangle as a quad whose last two corners coincide.</summary>
    public void Triangle(Texture texture, in Corner a, in Corner b, in Corner c) =>
        Triangle(texture, Shaded(a), Shaded(b), Shaded(c));

    /// <summary>
    /// Draws a triangle, as <see cref="Triangle(Texture, in Corner, in Corner, in Corner)"/> does, of corners whose
    /// colours are faded already.
    /// </summary>
    internal void Triangle(Texture texture, in ShadedCorner a, in ShadedCorner b, in ShadedCorner c)
    {
        var quad = list.AddQuad(texture, _pattern);
        Set(ref quad[0], a);
        Set(ref quad[1], b);
        Set(ref quad[2], c);
        quad[3] = quad[2];
    }

    private static byte RadiusByte(float radius) => (byte)Math.Clamp(radius, 0, byte.MaxValue);

    private ShadedCorner Shaded(in Corner corner) => new(corner.Position, corner.UV, Fade(corner.Color));

    private void Set(ref Vertex vertex, in ShadedCorner corner)
    {
        vertex.Position = Vector2.Transform(corner.Position, Transform);
        vertex.UV = corner.UV;
        vertex.Color = corner.Shade;
    }

    /// <summary>A colour as the item's quads show it: faded by the item's alpha, and packed.</summary>
    internal uint Fade(Color color) => color.WithAlpha(MathF.Min(color.A, 1) * _alpha).Pack();

    /// <summary>Appends the last picture's quads from that place on again; see <see cref="DrawList.TryRepeat"/>.</summary>
    internal bool TryRepeat(Texture texture, int lastFirstQuad, int count) =>
        list.TryRepeat(texture, lastFirstQuad, count);

    public readonly record struct Corner(Vector2 Position, Vector2 UV, Color Color);

    /// <summary>A corner whose colour is faded already, as <see cref="Fade"/> gives it.</summary>
    internal readonly record struct ShadedCorner(Vector2 Position, Vector2 UV, uint Shade);

    /// <summary>
    /// What the painter gives each quad of an item, besides the shape: transform, fading, clip, and the shading and ink
    /// level that the item starts with.
    /// </summary>
    internal readonly record struct Setting(
        Matrix3x2 Transform, float Alpha, Rect Clip, byte ClipRadius, Shading Shading, byte InkLevel);

    /// <summary>What a single quad is painted from besides its texture and rectangles; see <see cref="SettingOf"/>.</summary>
    internal readonly record struct QuadSetting(
        Matrix3x2 Transform,
        Rect Clip,
        Color Color,
        float Alpha,
        byte ClipRadius,
        Shading Shading,
        byte InkLevel,
        byte State);

    /// <summary>What an item starts with: from its drawable's own space to the display, and its material's shading.</summary>
    private readonly record struct Placement(Matrix3x2 Transform, Shading Shading);
}
