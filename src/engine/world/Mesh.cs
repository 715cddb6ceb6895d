namespace KJGame.Engine;

/// <summary>Flat triangles. The arrays are read at every draw, so a change to them shows at once.</summary>
public sealed class Mesh
{
    public Vector2[] Vertices { get; set; } = [];

    /// <summary>Three vertex indices for each triangle.</summary>
    public int[] Triangles { get; set; } = [];

    /// <summary>One for each vertex, or empty. (0, 0) is the texture's top left corner.</summary>
    public Vector2[] UVs { get; set; } = [];

    /// <summary>One for each vertex, or empty for white.</summary>
    public Color[] Colors { get; set; } = [];

    /// <summary>The sprite's rectangle about its pivot, with its texture coordinates.</summary>
    public static Mesh FromSprite(Sprite sprite) => new()
    {
        Vertices = CornersOf(sprite.Bounds),
        UVs = CornersOf(sprite.UV),
        Triangles = [0, 1, 2, 0, 2, 3],
    };

    /// <summary>A disc one unit across whose texture's v runs from the rim to the centre.</summary>
    public static Mesh Disc(float rimV = 0, float centerV = 1, int segments = 96)
    {
        var rim = Enumerable.Range(0, segments).ToArray();
        return new Mesh
        {
            Vertices = [.. rim.Select(i => Vectors.Direction(360f * i / segments) / 2), Vector2.Zero],
            UVs = [.. rim.Select(_ => new Vector2(0.5f, rimV)), new Vector2(0.5f, centerV)],
            Triangles = [.. rim.SelectMany(i => new[] { segments, i, (i + 1) % segments })],
        };
    }

    private static Vector2[] CornersOf(Rect rect) =>
        [rect.Min, new Vector2(rect.Max.X, rect.Y), rect.Max, new Vector2(rect.X, rect.Max.Y)];
}
