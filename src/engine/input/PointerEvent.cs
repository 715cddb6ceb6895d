namespace KJGame.Engine;

/// <summary>The pointer as a handler sees it. The engine reuses the object: copy what must be kept.</summary>
public sealed class PointerEvent
{
    public const int MouseId = -1;

    public int PointerId { get; set; } = MouseId;

    /// <summary>In display pixels from the bottom left.</summary>
    public Vector2 Position { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>The movement since the last event.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>The pointer has gone past the drag threshold since the press; still true at the release.</summary>
    public bool IsDragging { get; set; }

    /// <summary>The real time of the press, in seconds.</summary>
    public float ClickTime { get; set; }

    /// <summary>Notches the wheel turned; positive away from the player.</summary>
    public float Wheel { get; set; }

    /// <summary>At a release: the press must not count as a click, because its target was blocked meanwhile.</summary>
    public bool IsCancelled { get; set; }

    /// <summary>The node of the graphic that was hit.</summary>
    public Node? Hit { get; set; }
}
