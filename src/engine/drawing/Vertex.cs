using System.Runtime.InteropServices;

namespace KJGame.Engine;

/// <summary>One corner of a quad, laid out as a graphics card reads it. Positions are display pixels, y up.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Vertex
{
    public Vector2 Position;
    public Vector2 UV;

    /// <summary>Straight-alpha bytes, red in the lowest.</summary>
    public uint Color;

    /// <summary>Which of its batch's textures the quad shows.</summary>
    public byte TextureIndex;

    public Shading Shading;

    /// <summary>For glyphs: the value of the distance field at which ink begins.</summary>
    public byte InkLevel;

    public byte ClipRadius;

    /// <summary>Nothing outside this rectangle, its corners rounded by <see cref="ClipRadius"/>, is drawn.</summary>
    public Rect Clip;
}
