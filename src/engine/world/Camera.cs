namespace KJGame.Engine;

/// <summary>
/// An orthographic view of the world, centred on its node. Without a running camera no world is drawn.
/// </summary>
public sealed class Camera : NodeComponent
{
    private static readonly List<Camera> Running = [];

    /// <summary>The running camera of the highest priority; among equals, the one that started last.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? main = null;
            foreach (var camera in Running)
            {
                main = main is null || camera.Priority >= main.Priority ? camera : main;
            }

            return main;
        }
    }

    /// <summary>Half the visible height, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    public int Priority { get; set; }

    public Color Background { get; set; } = Color.Black;

    /// <summary>The part of the world in view.</summary>
    public Rect Bounds => Rect.FromCenter(Node.LocalToWorld.Translation, Display.Size / PixelsPerUnit);

    internal Matrix3x2 View =>
        Matrix3x2.CreateTranslation(-Node.LocalToWorld.Translation)
        * Matrix3x2.CreateScale(PixelsPerUnit)
        * Matrix3x2.CreateTranslation(Display.Size / 2);

    private float PixelsPerUnit => Display.Height / (2 * OrthographicSize);

    public Vector2 WorldToScreen(Vector2 world) => Vector2.Transform(world, View);

    public Vector2 ScreenToWorld(Vector2 screen) =>
        (screen - Display.Size / 2) / PixelsPerUnit + Node.LocalToWorld.Translation;

    protected override void OnRun() => Running.Add(this);

    protected override void OnHalt() => Running.Remove(this);
}
