using System.Numerics;

namespace KJGame.Content;

/// <summary>
/// A spot on a 3D model, with a direction and a scale, at which shapes are added. Moving or turning gives a new spot
/// on the same model and leaves this one as it was, so a joint is simply a variable. Lengths are in tiles, angles in
/// degrees; x is forward, y left and z up. Unturned, x runs up-right on screen and y up-left, like the village grid.
/// </summary>
public sealed class Model
{
    /// <summary>The heading that faces the viewer.</summary>
    public const double Front = 225;

    /// <summary>The heading of a building's sunlit wall, on the left of the screen.</summary>
    public const double Left = 180;

    /// <summary>The heading of a building's shaded wall, on the right of the screen.</summary>
    public const double Right = 270;

    /// <summary>The heading that points to the right of the screen.</summary>
    public const double East = 315;

    private readonly Matrix4x4 _placement;
    private Matrix4x4? _normalPlacement;

    /// <summary>Starts an empty model; its origin becomes the sprite's pivot.</summary>
    public Model()
        : this(new Mesh(), Matrix4x4.Identity)
    {
    }

    private Model(Mesh mesh, Matrix4x4 placement)
    {
        Mesh = mesh;
        _placement = placement;
    }

    /// <summary>The model's own origin, whatever this spot is.</summary>
    public Model Root => new(Mesh, Matrix4x4.Identity);

    /// <summary>Where this spot is, seen from <see cref="Root"/>: for a rope between two joints.</summary>
    public Point Position => _placement.Translation;

    internal Mesh Mesh { get; }

    public static Model Of(Action<Model> build)
    {
        var model = new Model();
        build(model);
        return model;
    }

    public Model At(double x, double y, double z = 0) => At(new Point(x, y, z));

    public Model At(Point point) => Then(Matrix4x4.CreateTranslation(point.Vector));

    public Model Up(double z) => At(0, 0, z);

    /// <summary>Turns to the left about the vertical axis.</summary>
    public Model Turn(double degrees) => Then(Matrix4x4.CreateRotationZ(Radians(degrees)));

    /// <summary>Tips forward: at 90 what pointed up points forward, and what hung down points back.</summary>
    public Model Pitch(double degrees) => Then(Matrix4x4.CreateRotationY(Radians(degrees)));

    /// <summary>Leans to the right: at 90 what pointed up points along -y.</summary>
    public Model Roll(double degrees) => Then(Matrix4x4.CreateRotationX(Radians(degrees)));

    public Model Scale(double factor) => Scale(factor, factor, factor);

    public Model Scale(double x, double y, double z) => Then(Matrix4x4.CreateScale((float)x, (float)y, (float)z));

    /// <summary>Turns to a heading and steps that way: a spot on a wall, facing out.</summary>
    public Model Toward(double heading, double distance, double z = 0) => Turn(heading).At(distance, 0, z);

    /// <summary>Tips over so that what pointed up points along a direction.</summary>
    public Model Along(Point direction)
    {
        double level = double.Hypot(direction.X, direction.Y);
        return Turn(double.Atan2Pi(direction.Y, direction.X) * 180).Pitch(double.Atan2Pi(level, direction.Z) * 180);
    }

    /// <summary>This spot and its mirror image across the forward axis: build the left half, get both.</summary>
    public Model[] BothSides() => [this, Scale(1, -1, 1)];

    /// <summary>Spots round a circle, each facing outwards.</summary>
    public IEnumerable<Model> Ring(int count, double radius, double firstHeading = 0) =>
        Enumerable.Range(0, count).Select(i => Toward(firstHeading + 360.0 * i / count, radius));

    /// <summary>The corners of a square, unturned, in the order front, left, right, back of the screen.</summary>
    public Model[] Corners(double reach) => Corners(reach, reach);

    public Model[] Corners(double x, double y) => [At(-x, -y), At(-x, y), At(x, -y), At(x, y)];

    /// <summary>Spots side by side along y, centred on this one.</summary>
    public IEnumerable<Model> Row(int count, double spacing) =>
        Enumerable.Range(0, count).Select(i => At(0, (i - (count - 1) / 2.0) * spacing));

    internal int AddVertex(Vector3 position, Vector3 normal, Vector2 surface)
    {
        _normalPlacement ??=
            Matrix4x4.Invert(_placement, out Matrix4x4 inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
        Vector3 turned = Vector3.TransformNormal(normal, _normalPlacement.Value);
        Vector3 unit = turned.LengthSquared() > 0 ? Vector3.Normalize(turned) : Vector3.UnitZ;
        Mesh.Vertices.Add(new Vertex(Vector3.Transform(position, _placement), unit, surface));
        return Mesh.Vertices.Count - 1;
    }

    /// <summary>Joins the vertices added last, row after row, into a sheet of triangles.</summary>
    internal void AddGrid(Paint paint, int rows, int columns)
    {
        int first = Mesh.Vertices.Count - rows * columns;
        for (int row = 1; row < rows; row++)
        {
            for (int column = 1; column < columns; column++)
            {
                int corner = first + row * columns + column;
                Mesh.Triangles.Add(new Triangle(corner, corner - 1, corner - columns, paint));
                Mesh.Triangles.Add(new Triangle(corner - 1, corner - columns - 1, corner - columns, paint));
            }
        }
    }

    private static float Radians(double degrees) => (float)double.DegreesToRadians(degrees);

    private Model Then(Matrix4x4 step) => new(Mesh, step * _placement);
}
