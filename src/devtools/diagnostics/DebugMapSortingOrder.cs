using System.Diagnostics.CodeAnalysis;

namespace KJGame.DevTools;

/// <summary>A probe of the map's drawing order: a sprite that follows the pointer and sorts as an object there would.</summary>
public sealed class DebugMapSortingOrder : NodeComponent, IFrameListener
{
    // The map's far corner, in logic points: nearer objects sort in front.
    private const double MapExtent = 3800;

    [AllowNull]
    public WorldSprite sprite { get; set; }

    /// <summary>The order of an object at a point of the map, in logic points.</summary>
    public static int GetMapSortingOrder(double twoDx, double twoDy) => (int)((MapExtent - twoDx) + (MapExtent - twoDy));

    public void OnFrame(float dt)
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }

        Vector2 world = camera.ScreenToWorld(Controls.PointerPosition);
        Node.Position = new Vector3(world, Node.Position.Z);
        Vector3 logic = Transformation.IsoTo2D(Node.Position);
        sprite.SortingOrder = GetMapSortingOrder(logic.X, logic.Y);
    }

    protected override void OnFirstFrame() =>
        sprite.SortingLayer = SortingLayers.IdOf(VeyraInternalConstants.IsoLayer.ObjectsStr);
}
