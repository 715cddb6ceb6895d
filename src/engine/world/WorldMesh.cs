using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace KJGame.Engine;

/// <summary>Draws a mesh with its material's texture and colour.</summary>
public sealed class WorldMesh : WorldDrawable
{
    private Material? _ownMaterial;

    public Mesh? Mesh { get; set; }

    /// <summary>The mesh lies on the ground: its height on the display follows the node's z scale, not its y.</summary>
    public bool LiesFlat { get; set; }

    /// <summary>The material, first replaced by a copy that no other drawable shares.</summary>
    public Material OwnMaterial
    {
        get
        {
            if (_ownMaterial is null || _ownMaterial != Material)
            {
                Material = _ownMaterial = Material?.Clone() ?? new Material();
            }

            return _ownMaterial;
        }
    }

    internal override void Paint(Painter painter)
    {
        if (Mesh is not { } mesh)
        {
            return;
        }

        if (LiesFlat)
        {
            painter.Transform = Matrix3x2.CreateScale(Node.LocalScale.X, Node.LocalScale.Z)
                * Matrix3x2.CreateTranslation(Node.LocalPosition.XY())
                * (Node.Parent?.LocalToWorld ?? Matrix3x2.Identity)
                * painter.View;
        }

        var texture = Material?.Texture ?? Texture.White;
        var tint = Color * (Material?.Color ?? Color.White);
        var uvScale = Material?.TextureScale ?? Vector2.One;
        var (triangles, colors) = (mesh.Triangles, mesh.Colors);

        // A tile map's corners share one colour and most meshes' a few: a corner whose colour is, bit for bit, that of
        // the corner before takes that one's tinted and faded colour, which working it out again would give anyway.
        var (lastColor, lastShade) = (default(Color), painter.Fade(default(Color) * tint));
        var plainShade = painter.Fade(tint);
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            if (colors.Length == 0 || colors[a].A > 0 || colors[b].A > 0 || colors[c].A > 0)
            {
                painter.Triangle(texture, CornerAt(a), CornerAt(b), CornerAt(c));
            }
        }

        Painter.ShadedCorner CornerAt(int index) => new(
            mesh.Vertices[index],
            mesh.UVs.Length == 0 ? default : mesh.UVs[index] * uvScale,
            colors.Length == 0 ? plainShade : ShadeOf(colors[index]));

        uint ShadeOf(Color color)
        {
            if (!IsSame(color, lastColor))
            {
                (lastColor, lastShade) = (color, painter.Fade(color * tint));
            }

            return lastShade;
        }
    }

    private static bool IsSame(Color a, Color b) =>
        Unsafe.BitCast<Color, Vector128<uint>>(a) == Unsafe.BitCast<Color, Vector128<uint>>(b);
}
