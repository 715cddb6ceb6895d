using System.Numerics;

namespace KJGame.Content;

/// <summary>The one light of the game: a warm sun from the left of the screen under a cool sky.</summary>
internal sealed class Lighting(Camera camera)
{
    /// <summary>Points at the sun.</summary>
    public static readonly Vector3 Sun = Vector3.Normalize(new Vector3(-0.72f, 0.06f, 0.84f));

    private static readonly Vector3 Sunlight = new(0.58f, 0.51f, 0.37f);
    private static readonly Vector3 Skylight = new(0.62f, 0.65f, 0.75f);
    private static readonly Vector3 Bounce = new(0.58f, 0.54f, 0.56f);
    private static readonly Vector3 Fill = Vector3.Normalize(new Vector3(-0.2f, -0.9f, 0.1f));

    private readonly Vector3 _eye = Vector3.TransformNormal(Vector3.UnitZ, Matrix4x4.Transpose(camera.Rotation));

    /// <summary>
    /// The colour of a surface point; <paramref name="sun"/> and <paramref name="openness"/> run from 0 to 1.
    /// </summary>
    public Vector3 Shade(Paint paint, Vector3 albedo, Vector3 normal, float sun, float openness)
    {
        float direct = Math.Clamp(Vector3.Dot(normal, Sun) * 1.08f + 0.05f, 0, 1) * sun;
        Vector3 ambient = Vector3.Lerp(Bounce, Skylight, normal.Z * 0.5f + 0.5f)
            + new Vector3(0.11f, 0.12f, 0.16f) * MathF.Max(0, Vector3.Dot(normal, Fill));
        Vector3 light = ambient * openness + Sunlight * direct * (0.6f + 0.4f * openness);

        // Shade deepens a colour instead of greying it, as a painter would have it.
        float strongest = MathF.Max(MathF.Max(albedo.X, albedo.Y), MathF.Max(albedo.Z, 0.01f));
        Vector3 colour = Vector3.Lerp(albedo, albedo * albedo / strongest, 0.4f * (1 - direct * openness)) * light;
        if (paint.IsMetal)
        {
            colour = Vector3.Lerp(colour, albedo * openness, 0.35f) * SkyReflection(normal);
        }

        if (paint.Gloss > 0)
        {
            float aligned = MathF.Max(0, Vector3.Dot(normal, Vector3.Normalize(Sun + _eye)));
            colour += new Vector3(1, 0.96f, 0.84f)
                * (MathF.Pow(aligned, 36) * paint.Gloss * 0.62f * (0.3f + 0.7f * sun));
        }

        // A gem's facets each pass on their own share of its inner light.
        float facet = paint.IsMetal ? MathF.Sin(normal.X * 5 - normal.Y * 7 + normal.Z * 3) : 0;
        Vector3 inner = facet > 0 ? albedo * 1.08f + new Vector3(0.6f * facet) : albedo * (1.08f + 0.45f * facet);
        return Vector3.Min(Vector3.Lerp(colour, inner, paint.Glow), Vector3.One);
    }

    private float SkyReflection(Vector3 normal)
    {
        Vector3 mirrored = Vector3.Reflect(-_eye, normal);
        return 0.9f + 0.2f * Ease.Step(-0.2, 0.25, mirrored.Z) + 0.14f * MathF.Sin(mirrored.X * 4 - mirrored.Y * 5);
    }
}
