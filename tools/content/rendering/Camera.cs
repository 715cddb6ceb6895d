using System.Numerics;

namespace KJGame.Content;

/// <summary>An orthographic view of a model from its front corner. For another side, turn the model.</summary>
/// <param name="Elevation">Degrees above the horizon.</param>
/// <param name="PixelsPerTile">Pixels across the screen for one unit of the model.</param>
/// <param name="PixelsPerUnit">The density that the finished sprite declares.</param>
public sealed record Camera(double Elevation, double PixelsPerTile,
    float PixelsPerUnit = Picture.InterfacePixelsPerUnit)
{
    /// <summary>The side of a tile in world units; its diamond is 0.564 wide.</summary>
    public const double TileSide = 0.5639883 / 1.41421356;

    public const float WorldPixelsPerUnit = 200;

    /// <summary>Matches the village's 4:3 tiles. A model height of 1 is 78 points of the logic's height.</summary>
    public static readonly Camera Village =
        new(double.AsinPi(0.75) * 180, TileSide * WorldPixelsPerUnit, WorldPixelsPerUnit)
        {
            Stretch = 1.25,
            HidesUnderground = true,
        };

    /// <summary>The village's scale from lower down, so that a character shows its face and not its hat.</summary>
    public static readonly Camera Figure = new(35, TileSide * WorldPixelsPerUnit, WorldPixelsPerUnit);

    /// <summary>Exaggerates heights, since a steep view would show little but roofs.</summary>
    public double Stretch { get; init; } = 1;

    public bool HidesUnderground { get; init; }

    /// <summary>Width of the dark outline in pixels; 0 for none.</summary>
    public double Outline { get; init; } = 1.3;

    /// <summary>Turns a direction of the model into right, up and towards the viewer.</summary>
    internal Matrix4x4 Rotation =>
        Matrix4x4.CreateRotationZ(MathF.PI / 4)
            * Matrix4x4.CreateRotationX((float)double.DegreesToRadians(Elevation - 90));

    /// <summary>The same view, covering the same part of the world with more or fewer pixels.</summary>
    public Camera AtDensity(float pixelsPerUnit) =>
        this with { PixelsPerTile = PixelsPerTile * pixelsPerUnit / PixelsPerUnit, PixelsPerUnit = pixelsPerUnit };

    /// <summary>The heading in which a model must point to appear at an angle on screen (0 right, 90 up).</summary>
    public double HeadingFor(double screenDegrees)
    {
        Point onScreen = Point.Polar(screenDegrees, 1);
        return Model.East + double.Atan2Pi(onScreen.Y / double.SinPi(Elevation / 180), onScreen.X) * 180;
    }

    /// <summary>Takes a point of the model to pixels right of and below the pivot, and depth in pixels.</summary>
    internal Matrix4x4 Projection(float samplesPerPixel = 1)
    {
        float scale = (float)PixelsPerTile * samplesPerPixel;
        return Matrix4x4.CreateScale(1, 1, (float)Stretch) * Rotation * Matrix4x4.CreateScale(scale, -scale, -scale);
    }
}
