using System.Numerics;

namespace KJGame.Content;

/// <summary>A corner of a triangle; <paramref name="Surface"/> locates it in its paint's pattern.</summary>
internal readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Surface);

/// <summary>Three vertices, by index, and their paint. Both sides are drawn.</summary>
internal readonly record struct Triangle(int A, int B, int C, Paint Paint);

/// <summary>The triangles that a model has been given so far.</summary>
internal sealed class Mesh
{
    public List<Vertex> Vertices { get; } = [];

    public List<Triangle> Triangles { get; } = [];

    public void Append(Mesh other)
    {
        int first = Vertices.Count;
        Vertices.AddRange(other.Vertices);
        Triangles.AddRange(other.Triangles.Select(t => new Triangle(t.A + first, t.B + first, t.C + first, t.Paint)));
    }
}
