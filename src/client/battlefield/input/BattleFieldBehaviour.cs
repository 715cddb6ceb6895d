/*
 * Moves the camera by the difference between two screen points turned into world points, so that
 * the ground stays under the fingers. TouchMoved chooses the gesture by the number of touches;
 * derived modes may override the touch methods and call these for the camera's share. Dragging and
 * Zoomed stay set after the last move and mark the touch as no tap, until the last finger lifts or
 * the mode is left.
 */
using System.Collections;

namespace KJGame.Client.Battlefield;

/// <summary>What a mode makes of touches on the battle field. All modes share the gestures that pan and zoom.</summary>
public abstract class BattleFieldBehaviour(BattleFieldController battleField) : ITouchHandler
{
    private const float PinchGain = 2;

    public abstract int MaxConcurrentTouches { get; }

    public BattleFieldController BattleField => battleField;

    public BattleFieldCamera WorldCamera => battleField.WorldCamera;

    public LevelController Defender => battleField.Defender;

    public VillageObjectsGroupController VillageObjectsGroup => battleField.VillageObjectsGroup;

    public PlaceTroopsTilesController PlaceTroops => battleField.PlaceTroops;

    public int TouchCount => battleField.TouchCount;

    /// <summary>Whether a pinch is in progress.</summary>
    public bool Zoomed { get; private set; }

    /// <summary>A touch that has moved the camera is no tap.</summary>
    public bool IsCameraHandled => WorldCamera.Dragging || Zoomed;

    public virtual void Update(float dt)
    {
    }

    /// <summary>The first finger down stops a glide.</summary>
    public virtual void TouchBegan(PointerEventDataExt touch)
    {
        if (TouchCount == 1)
        {
            WorldCamera.SetZeroVelocity();
        }
    }

    /// <summary>One finger pans; two pan and zoom.</summary>
    public virtual void TouchMoved(PointerEventDataExt touch)
    {
        if (TouchCount == 1)
        {
            PanWithTouch(touch);
        }
        else if (TouchCount == 2)
        {
            ZoomWithTouch(touch);
            PanWithTouch(touch);
        }
    }

    public virtual IEnumerator? TouchEnded(PointerEventDataExt touch)
    {
        ReleaseCameraIfLastTouch();
        return null;
    }

    public virtual void OnEnter()
    {
    }

    public virtual void OnExit()
    {
        ResetCamera();
        ResetZoom();
    }

    public void ReleaseCameraIfLastTouch()
    {
        // The lifted finger is still counted here, so 1 means that none remains.
        if (TouchCount == 1)
        {
            ResetCamera();
            ResetZoom();
        }
    }

    private void ResetCamera() => WorldCamera.Dragging = false;

    private void ResetZoom()
    {
        // Turned back on only if a pinch turned it off, so this must come before Zoomed is
        // cleared.
        WorldCamera.RubberOrthographicSizeEnabled |= Zoomed;
        Zoomed = false;
    }

    /// <summary>One finger drags the camera and lets it glide; two drag it about their midpoint.</summary>
    protected void PanWithTouch(PointerEventDataExt touch)
    {
        if (TouchCount == 1)
        {
            WorldCamera.Inertia = true;
            Pan(touch.PreviousPosition, touch.Position, share: 1);
            return;
        }

        WorldCamera.Inertia = false;
        // Each event is paired with the other finger's last movement. If both move 10 pixels
        // right, each event sees the midpoint move 10, and half shares make 10 in all, not 20.
        Pan(touch, OtherFinger(touch));
    }

    protected void ZoomWithTouch(PointerEventDataExt touch) => Zoom(touch, OtherFinger(touch));

    private PointerEventDataExt OtherFinger(PointerEventDataExt touch)
    {
        // Only slots 0 and 1 are looked at: slot 0 is the other finger unless it is this one.
        var first = battleField.GetPointerEventDataExt(0);
        return first.PointerId == touch.PointerId ? battleField.GetPointerEventDataExt(1) : first;
    }

    /// <summary>When both fingers move, each one's event pans half of the way.</summary>
    private void Pan(PointerEventDataExt touch0, PointerEventDataExt touch1) =>
        Pan(
            (touch0.PreviousPosition + touch1.PreviousPosition) / 2,
            (touch0.Position + touch1.Position) / 2,
            touch0.Dragging && touch1.Dragging ? 0.5f : 1);

    private void Pan(Vector2 from, Vector2 to, float share)
    {
        // A finger that goes from world x 10 to 12 moves the camera by -2.
        WorldCamera.MoveBy((WorldCamera.ScreenToWorld(from) - WorldCamera.ScreenToWorld(to)) * share);
        WorldCamera.Dragging = true;
    }

    private void Zoom(PointerEventDataExt touch0, PointerEventDataExt touch1)
    {
        Zoomed = true;
        WorldCamera.RubberOrthographicSizeEnabled = false;

        // Positive when the fingers close: from 200 to 180 pixels apart gives 20, which enlarges
        // the orthographic size.
        var closing = Vector2.Distance(touch0.PreviousPosition, touch1.PreviousPosition)
            - Vector2.Distance(touch0.Position, touch1.Position);
        var midpoint = (touch0.Position + touch1.Position) / 2;
        // The world point under the midpoint, read before the size changes; the move below brings
        // it back there.
        var anchor = WorldCamera.ScreenToWorld(midpoint);
        // Scaled by the screen's density, so that the same pinch in inches zooms equally far
        // whatever the display.
        WorldCamera.AddOrthographicSize(
            closing * PinchGain * VeyraInternalConstants.Screen.DesignDPI / Display.DotsPerInch);
        WorldCamera.MoveBy(anchor - WorldCamera.ScreenToWorld(midpoint));
        WorldCamera.Inertia = false;
        WorldCamera.Dragging = true;
    }
}
