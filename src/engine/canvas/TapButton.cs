/*
 * Presses and releases only change the look, through SetHeld; the action hangs on the separate tap
 * event.
 */
namespace KJGame.Engine;

/// <summary>The plainest button: it dims its node's graphic while held and reports taps.</summary>
public sealed class TapButton : NodeComponent, IPressHandler, ITapHandler
{
    private static readonly Color Dimming = new(0.15f, 0.15f, 0.15f, 0);

    private bool _isHeld;

    public event Action? Tapped;

    public bool Interactable { get; set; } = true;

    public void OnPress(PointerEvent pointer) => SetHeld(Interactable);

    public void OnRelease(PointerEvent pointer) => SetHeld(false);

    public void OnTap(PointerEvent pointer)
    {
        if (Interactable)
        {
            Tapped?.Invoke();
        }
    }

    protected override void OnHalt() => SetHeld(false);

    private void SetHeld(bool held)
    {
        // The shade is added or taken off once per change, so a red of 0.8 goes to 0.65 and back,
        // and colour changes made meanwhile survive.
        if (held != _isHeld && Node.OwnDrawable is { } face)
        {
            face.Color += held ? Dimming * -1 : Dimming;
        }

        _isHeld = held;
    }
}
