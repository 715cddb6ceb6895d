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
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            if (colors.Length == 0 || colors[a].A > 0 || colors[b].A > 0 || colors[c].A > 0)
            {
                painter.Triangle(texture, CornerAt(a), CornerAt(b), CornerAt(c));
            }
        }

        Painter.Corner CornerAt(int index) => new(
            mesh.Vertices[index],
            mesh.UVs.Length == 0 ? default : mesh.UVs[index] * uvScale,
            colors.Length == 0 ? tint : colors[index] * tint);
    }
}
