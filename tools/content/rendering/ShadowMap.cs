using System.Numerics;

namespace KJGame.Content;

/// <summary>The model as the sun sees it, which tells how much sunlight reaches a point.</summary>
internal sealed class ShadowMap : IDisposable
{
    private const float Softness = 2.2f;
    private const int Taps = 4;

    private readonly DepthBuffer _buffer;
    private readonly Matrix4x4 _projection;
    private readonly float _texel;

    /// <summary>The map covers only <paramref name="receivers"/>, but the whole mesh casts shadows.</summary>
    public ShadowMap(Mesh mesh, IEnumerable<Vertex> receivers, float texelsPerTile)
    {
        _texel = 1 / texelsPerTile;
        _projection = Matrix4x4.CreateLookTo(Vector3.Zero, -Lighting.Sun, Vector3.UnitZ)
            * Matrix4x4.CreateScale(texelsPerTile, texelsPerTile, -texelsPerTile);
        var bounds = Bounds.Of(receivers, _projection, margin: 6);
        _projection *= bounds.ToCorner();
        _buffer = new DepthBuffer(bounds.Width, bounds.Height);
        Vector4[] points = [.. mesh.Vertices.Select(v => Vector4.Transform(v.Position, _projection))];
        foreach (Triangle triangle in mesh.Triangles.Where(t => t.Paint.Glow < 1))
        {
            _buffer.Fill(points[triangle.A], points[triangle.B], points[triangle.C], 0);
        }
    }

    /// <summary>From 0 in full shade to 1 in full sun.</summary>
    public float Sunlight(Vector3 position, Vector3 normal, int subsample)
    {
        // Looking from a little above the surface keeps it from shading itself.
        Vector3 point = Vector3.Transform(position + normal * (_texel * (Softness + 0.6f)), _projection);
        int lit = 0;
        foreach (Vector2 tap in SampleDisc.Of(Taps, subsample))
        {
            float blocker = _buffer.DepthAt((int)(point.X + tap.X * Softness), (int)(point.Y + tap.Y * Softness));
            lit += blocker > point.Z - 1 ? 1 : 0;
        }

        return (float)lit / Taps;
    }

    public void Dispose() => _buffer.Dispose();
}
