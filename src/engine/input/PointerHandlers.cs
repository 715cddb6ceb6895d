namespace KJGame.Engine;

/// <summary>
/// Hears a press on its node's graphic or on one beneath it, unless a nearer node has a press or tap handler. The
/// release follows wherever the pointer is by then, also after a drag.
/// </summary>
public interface IPressHandler
{
    void OnPress(PointerEvent pointer)
    {
    }

    void OnRelease(PointerEvent pointer)
    {
    }
}

/// <summary>Hears a press that is released over the same node without having become another node's drag.</summary>
public interface ITapHandler
{
    void OnTap(PointerEvent pointer);
}

/// <summary>
/// Hears a drag that starts on or beneath its node, unless a nearer node does. The end follows the release.
/// </summary>
public interface IDragHandler
{
    void OnDragBegin(PointerEvent pointer)
    {
    }

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer)
    {
    }
}

/// <summary>Hears the wheel while the pointer is over or beneath its node, unless a nearer node does.</summary>
public interface IWheelHandler
{
    void OnWheel(PointerEvent pointer);
}
