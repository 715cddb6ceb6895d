namespace KJGame.Client.Battlefield;

/// <summary>A pointer event that can be kept. Positions are in screen pixels.</summary>
public readonly record struct PointerEventDataExt(
    int Action, float ClickTime, Vector2 Delta, bool Dragging, int PointerId, Vector2 Position, Vector2 PressPosition)
{
    public const int BeganAction = 0;
    public const int MoveAction = 1;
    public const int EndedAction = 2;

    public PointerEventDataExt(PointerEvent data, int action)
        : this(action, data.ClickTime, data.Delta, data.IsDragging, data.PointerId, data.Position, data.PressPosition)
    {
    }

    /// <summary>The pointer's number, from 0.</summary>
    public int Slot => InputController.PositivePointerId(PointerId);

    public Vector2 PreviousPosition => Position - Delta;

    /// <summary>This event, carried on to where a later one of the same pointer ends.</summary>
    public PointerEventDataExt UpdateTouchWith(PointerEvent data) =>
        this with { Delta = Delta + data.Delta, Position = data.Position, ClickTime = data.ClickTime };
}
