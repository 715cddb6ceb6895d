using System.Numerics;

namespace KJGame.Content;

/// <summary>Turns models into pictures. Safe to call from several threads at once.</summary>
public static class Renderer
{
    private static readonly Rgb ShadowColour = 0x0C2418;

    /// <summary>
    /// A trimmed picture whose pivot is the model's origin. The <paramref name="surroundings"/> hide and shade the
    /// model without being drawn, so that a moving part can be laid over the picture of what stands still.
    /// </summary>
    public static Picture Render(this Model model, Camera camera, Model? surroundings = null)
    {
        using var exposure = new Exposure(model.Mesh, surroundings?.Mesh, camera, window: null);
        return exposure.Develop().Trim();
    }

    /// <summary>An interface picture of exactly the given size, which the whole model fills.</summary>
    public static Picture RenderToFit(this Model model, int width, int height,
        double elevation = 25, double outline = 2)
    {
        const double Probe = 1000;
        var camera = new Camera(elevation, Probe) { Outline = outline };
        var extent = Bounds.Of(model.Mesh.Vertices, camera.Projection(), margin: 0);
        double margin = 2 * outline + 4;
        double zoom = Math.Min((width - margin) / extent.Width, (height - margin) / extent.Height);
        var centre = new Vector2(extent.Left + extent.Width / 2f, extent.Top + extent.Height / 2f) * (float)zoom;
        return Expose(model, camera with { PixelsPerTile = Probe * zoom }, centre, width, height);
    }

    /// <summary>
    /// An interface picture of exactly the given size, centred on one point of the model: a portrait.
    /// </summary>
    public static Picture RenderCloseUp(this Model model, Camera camera, Point focus, int width, int height) =>
        Expose(model, camera, Vector3.Transform(focus.Vector, camera.Projection()).AsVector2(), width, height);

    /// <summary>The soft shadow that the model throws on the ground, darkest where it touches it.</summary>
    public static Picture RenderShadow(this Model model, Camera camera, double opacity = 0.36)
    {
        const float ContactHeight = 0.35f;
        Matrix4x4 flatten = Matrix4x4.Identity;
        (flatten.M31, flatten.M32, flatten.M33) =
            (-Lighting.Sun.X / Lighting.Sun.Z, -Lighting.Sun.Y / Lighting.Sun.Z, 0);
        Matrix4x4 projection = flatten * camera.Projection();
        int softness = Math.Max(1, (int)(camera.PixelsPerTile * 0.04));
        var bounds = Bounds.Of(model.Mesh.Vertices, projection, margin: 6 * softness);
        projection *= bounds.ToCorner();

        Vector4[] cast = Silhouette(model.Mesh, projection, bounds, float.MaxValue, softness);
        Vector4[] contact = Silhouette(model.Mesh, projection, bounds, ContactHeight, 3 * softness);
        var picture = new Picture(bounds.Width, bounds.Height)
        {
            Pivot = new Vector2(-bounds.Left, -bounds.Top),
            PixelsPerUnit = camera.PixelsPerUnit,
        };
        for (int i = 0; i < cast.Length; i++)
        {
            double light = (1 - opacity * cast[i].W) * (1 - opacity * Math.Min(1, 1.6 * contact[i].W));
            picture[i % bounds.Width, i / bounds.Width] = ShadowColour.WithAlpha(1 - light);
        }

        return picture.Trim();
    }

    public static Picture RenderWithShadow(this Model model, Camera camera) =>
        model.Render(camera).Over(model.RenderShadow(camera));

    private static Picture Expose(Model model, Camera camera, Vector2 centre, int width, int height)
    {
        var window = new Bounds((int)centre.X - width / 2, (int)centre.Y - height / 2, width, height);
        using var exposure = new Exposure(model.Mesh, surroundings: null, camera, window);
        return exposure.Develop().Centred();
    }

    private static Vector4[] Silhouette(Mesh mesh, Matrix4x4 projection, Bounds bounds, float ceiling, int softness)
    {
        using var buffer = new DepthBuffer(bounds.Width, bounds.Height);
        Vector4[] points = [.. mesh.Vertices.Select(v => new Vector4(
            Vector3.Transform(v.Position, projection), MathF.Min(v.Position.Z + 1e-3f, ceiling - v.Position.Z)))];
        foreach (Triangle triangle in mesh.Triangles.Where(t => t.Paint.Glow < 1))
        {
            buffer.Fill(points[triangle.A], points[triangle.B], points[triangle.C], 0);
        }

        Vector4[] mask = [.. buffer.Owners.Take(bounds.Width * bounds.Height)
            .Select(owner => owner == DepthBuffer.Nothing ? Vector4.Zero : Vector4.One)];
        Blur.Apply(mask, bounds.Width, bounds.Height, softness);
        return mask;
    }
}
