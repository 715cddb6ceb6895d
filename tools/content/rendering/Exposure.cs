/*
 * Draws a mesh into a picture at two samples per pixel each way, so that each pixel is the mean of
 * four. The constructor fixes the framing, projects the vertices and builds the shadow map.
 * Develop then fills the depth buffer, shades each sample from the triangle that owns it, and
 * averages. Outlines are mixed in while averaging and the halo is added last, since both read the
 * finished sample colours. The instance holds its buffers until Dispose, so Develop has to run
 * before that.
 */
using System.Buffers;
using System.Numerics;

namespace KJGame.Content;

/// <summary>One rendering of one model: rasterises it at four samples a pixel, shades, outlines and averages.</summary>
internal sealed class Exposure : IDisposable
{
    private const int Samples = 2;
    private const int OcclusionTaps = 6;
    private const float OcclusionReach = 0.2f;
    private const float HaloReach = 0.075f;

    private readonly Camera _camera;
    private readonly Mesh _mesh = new();
    private readonly int _shownTriangles;
    private readonly int _haloRadius;
    private readonly Bounds _bounds;
    private readonly Vector4[] _points;
    private readonly DepthBuffer _buffer;
    private readonly ShadowMap _shadows;
    private readonly Lighting _lighting;
    private readonly Matrix4x4 _toScreenAxes;
    private readonly Vector4[] _colours;
    private readonly (int X, int Y)[] _outlineTaps;

    /// <summary>The <paramref name="surroundings"/> hide and shade the model but are not drawn.</summary>
    public Exposure(Mesh shown, Mesh? surroundings, Camera camera, Bounds? window)
    {
        _camera = camera;
        _shownTriangles = shown.Triangles.Count;
        _mesh.Append(shown);
        _mesh.Append(surroundings ?? new Mesh());
        // Zero when nothing glows, which makes Develop skip the halo. At 100 pixels per tile a
        // glowing model gets (int)7.5 + 1 = 8, and with an outline of 2 the margin below becomes 2
        // + 2 + 16 = 20 pixels.
        _haloRadius = shown.Triangles.Any(t => t.Paint.Glow > 0) ? (int)(HaloReach * camera.PixelsPerTile) + 1 : 0;
        _bounds = window ?? Bounds.Of(shown.Vertices, camera.Projection(), (int)camera.Outline + 2 + 2 * _haloRadius);

        Matrix4x4 projection = camera.Projection(Samples) * _bounds.ToCorner(Samples);
        // W is the vertex's height plus 0.001 when the camera hides what is underground, so that
        // ground level still counts as above zero; otherwise it is 1 throughout.
        _points = [.. _mesh.Vertices.Select(v => new Vector4(
            Vector3.Transform(v.Position, projection), camera.HidesUnderground ? v.Position.Z + 1e-3f : 1))];
        _buffer = new DepthBuffer(_bounds.Width * Samples, _bounds.Height * Samples);
        // The cap stops the shadow map from growing with the zoom beyond 400 texels per tile.
        _shadows = new ShadowMap(_mesh, shown.Vertices, (float)Math.Min(camera.PixelsPerTile, 400));
        _lighting = new Lighting(camera);
        _toScreenAxes = camera.Rotation * Matrix4x4.CreateScale(1, -1, -1);
        // A rented array may be longer than asked for and hold old colours, so Develop writes
        // every sample, empty ones too, before anything reads them.
        _colours = ArrayPool<Vector4>.Shared.Rent(_buffer.Width * _buffer.Height);
        // Offsets in samples, not pixels: an outline of 2 gives a circle of radius 4, whose
        // diagonal taps round from 2.83 to 3. Without an outline the list is empty and Outlined
        // returns the plain colour.
        _outlineTaps = [.. Enumerable.Range(0, camera.Outline > 0 ? 8 : 0)
            .Select(i => Point.Polar(i * 45, camera.Outline * Samples))
            .Select(p => ((int)Math.Round(p.X), (int)Math.Round(p.Y)))];
    }

    public Picture Develop()
    {
        for (int i = 0; i < _mesh.Triangles.Count; i++)
        {
            Triangle triangle = _mesh.Triangles[i];
            _buffer.Fill(_points[triangle.A], _points[triangle.B], _points[triangle.C], i);
        }

        for (int y = 0, i = 0; y < _buffer.Height; y++)
        {
            for (int x = 0; x < _buffer.Width; x++, i++)
            {
                _colours[i] = ShownAt(i) ? new Vector4(Shade(x, y, _mesh.Triangles[_buffer.Owners[i]]), 1) : default;
            }
        }

        Picture picture = Average();
        if (_haloRadius > 0)
        {
            AddHalo(picture);
        }

        return picture;
    }

    public void Dispose()
    {
        _buffer.Dispose();
        _shadows.Dispose();
        ArrayPool<Vector4>.Shared.Return(_colours);
    }

    /// <summary>
    /// Shown triangles are appended first, so theirs are the indices below the count. The cast
    /// turns a negative owner into a huge number, which fails the same comparison.
    /// </summary>
    private bool ShownAt(int sample) => (uint)_buffer.Owners[sample] < _shownTriangles;

    /// <summary>
    /// Call this only for a sample that has an owner; callers test ShownAt first.
    /// </summary>
    private float GlowAt(int sample) => _mesh.Triangles[_buffer.Owners[sample]].Paint.Glow;

    /// <summary>
    /// Finds the sample centre's barycentric shares from cross products, then blends the corners
    /// with them. With A at (0, 0), B at (4, 0) and C at (0, 4), sample (1, 0) has its centre at
    /// (1.5, 0.5): the shares are B 6/16, C 2/16 and A the remaining half. Dividing by the signed
    /// area makes either winding work.
    /// </summary>
    private Vector3 Shade(int x, int y, Triangle triangle)
    {
        Vector4 corner = _points[triangle.A];
        (Vector4 ab, Vector4 ac) = (_points[triangle.B] - corner, _points[triangle.C] - corner);
        (float dx, float dy, float area) = (x + 0.5f - corner.X, y + 0.5f - corner.Y, ab.X * ac.Y - ab.Y * ac.X);
        (float shareB, float shareC) = ((dx * ac.Y - dy * ac.X) / area, (dy * ab.X - dx * ab.Y) / area);
        float shareA = 1 - shareB - shareC;
        (Vertex a, Vertex b, Vertex c) =
            (_mesh.Vertices[triangle.A], _mesh.Vertices[triangle.B], _mesh.Vertices[triangle.C]);

        Vector3 albedo = Patterns.Albedo(triangle.Paint, a.Surface * shareA + b.Surface * shareB + c.Surface * shareC);
        if (triangle.Paint.Glow >= 1)
        {
            return albedo;
        }

        // Triangles have no fixed winding: whichever side faces the viewer is the outside.
        Vector3 facing = Vector3.Cross(b.Position - a.Position, c.Position - a.Position) * -area;
        Vector3 normal = Vector3.Normalize(a.Normal * shareA + b.Normal * shareB + c.Normal * shareC);
        normal = Vector3.Dot(normal, facing) < 0 ? -normal : normal;

        Vector3 position = a.Position * shareA + b.Position * shareB + c.Position * shareC;
        // Numbers the sample 0 to 3 within its pixel, so that its neighbours use other taps and
        // averaging blends the noise away.
        int subsample = (x & 1) + 2 * (y & 1);
        float sun = _shadows.Sunlight(position, normal, subsample);
        float nearGround = _camera.HidesUnderground ? 0.22f * Ease.Step(0.35, 0, position.Z) * (1 - normal.Z) : 0;
        return _lighting.Shade(triangle.Paint, albedo, normal, sun,
            Openness(x, y, normal, subsample) * (1 - nearGround));
    }

    /// <summary>How much of the sky a sample sees past the surfaces near it on screen.</summary>
    private float Openness(int x, int y, Vector3 normal, int subsample)
    {
        // In samples: 50 pixels per tile give 0.2 * 50 * 2 = 20.
        float reach = OcclusionReach * (float)_camera.PixelsPerTile * Samples;
        Vector3 outward = Vector3.TransformNormal(normal, _toScreenAxes);
        float depth = _buffer.DepthAt(x, y);
        float hidden = 0;
        foreach (Vector2 tap in SampleDisc.Of(OcclusionTaps, subsample))
        {
            (int dx, int dy) = ((int)(tap.X * reach), (int)(tap.Y * reach));
            var toNeighbour = new Vector3(dx, dy, _buffer.DepthAt(x + dx, y + dy) - depth);
            // The small addition avoids dividing by zero when a tap truncates to the sample
            // itself.
            float distance = toNeighbour.Length() + 0.01f;
            // The 0.18 ignores neighbours less than about 10 degrees above the surface's own
            // plane, so that flat or gently curved surfaces do not darken themselves.
            float above = Vector3.Dot(outward, toNeighbour) / distance - 0.18f;
            hidden += above > 0 ? above * MathF.Max(0, 1 - distance / (reach * 3.5f)) : 0;
        }

        return MathF.Max(0.4f, 1 - 1.7f * hidden / OcclusionTaps);
    }

    private Picture Average()
    {
        var picture = new Picture(_bounds.Width, _bounds.Height)
        {
            Pivot = new Vector2(-_bounds.Left, -_bounds.Top),
            PixelsPerUnit = _camera.PixelsPerUnit,
        };
        for (int y = 0; y < _buffer.Height; y += Samples)
        {
            for (int x = 0; x < _buffer.Width; x += Samples)
            {
                // Empty samples are all zero, so the mean comes out with its colour already
                // multiplied by its coverage. The four terms are written out for Samples = 2 and
                // do not follow that constant.
                picture[x / Samples, y / Samples] =
                    (Outlined(x, y) + Outlined(x + 1, y) + Outlined(x, y + 1) + Outlined(x + 1, y + 1)) / 4;
            }
        }

        return picture;
    }

    /// <summary>A sample just beside something well in front of it takes a dark shade of that thing's colour.</summary>
    private Vector4 Outlined(int x, int y)
    {
        int sample = y * _buffer.Width + x;
        float gap = (float)_camera.Outline * Samples * 5;
        foreach ((int dx, int dy) in _outlineTaps)
        {
            int neighbour = sample + dy * _buffer.Width + dx;
            float step = _buffer.Depths[sample] - _buffer.DepthAt(x + dx, y + dy);
            if (step > gap && ShownAt(neighbour) && GlowAt(neighbour) < 1)
            {
                var ink = _colours[neighbour] * new Vector4(0.2f, 0.16f, 0.18f, 1)
                    + new Vector4(0.07f, 0.05f, 0.06f, 0);
                // The first tap that qualifies decides. Ink starts at 0.42 just past the gap and
                // reaches its limit of 0.9 at five gaps. The result is returned and not stored, so
                // outlines never spread from other outlines.
                return Vector4.Lerp(_colours[sample], ink, MathF.Min(0.9f, 0.3f + 0.12f * step / gap));
            }
        }

        return _colours[sample];
    }

    private void AddHalo(Picture picture)
    {
        var halo = new Vector4[picture.Pixels.Length];
        for (int i = 0; i < halo.Length; i++)
        {
            // Takes the top left sample of each pixel. With a picture 10 wide and a buffer 20
            // wide, pixel (3, 1) gives (20 + 3) * 2 = 46, which is column 6 of row 2.
            int sample = (i / picture.Width * _buffer.Width + i % picture.Width) * Samples;
            halo[i] = ShownAt(sample) ? _colours[sample] * GlowAt(sample) : default;
        }

        Blur.Apply(halo, picture.Width, picture.Height, _haloRadius);
        for (int i = 0; i < halo.Length; i++)
        {
            (int y, int x) = Math.DivRem(i, picture.Width);
            Vector4 colour = picture[x, y];
            // The glow weakens as the colour beneath nears white, and its strength falls from 0.85
            // over empty pixels to 0.45 over solid ones.
            picture[x, y] = colour + halo[i] * (Vector4.One - colour) * (0.85f - 0.4f * colour.W);
        }
    }
}
