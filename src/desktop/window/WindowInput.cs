/*
 * Polls the library once per call and queues what changed, in a fixed order: window, keyboard,
 * then mouse. The window and the mouse are compared with the state remembered from the last poll,
 * so an unchanged state queues nothing. Mouse positions are turned from window units into the
 * engine's display units on the way. Button changes come from MouseButtonEvents while it listens,
 * and otherwise from the button's present state.
 */
using Raylib_cs;

namespace KJGame.Desktop;

/// <summary>Turns the state of the window, the mouse and the keyboard into the engine's events.</summary>
internal sealed class WindowInput
{
    /// <summary>
    /// The key queue reports only the first press; these keys also send KeyPressed again while they
    /// are held down.
    /// </summary>
    private static readonly (KeyboardKey Physical, Key Key)[] RepeatingKeys =
    [
        (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Delete, Key.Delete),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
    ];

    /// <summary>
    /// In window units, as the library gives it, not in display units.
    /// </summary>
    private Vector2 _mouse;
    private bool _isHeld;
    private bool _isMinimised;

    private static bool IsShortcutHeld =>
        Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl)
        || Raylib.IsKeyDown(KeyboardKey.LeftSuper) || Raylib.IsKeyDown(KeyboardKey.RightSuper);

    /// <param name="events">Receives what happened.</param>
    /// <param name="display">Where the display lies in the window.</param>
    public void Poll(Queue<InputEvent> events, Rect display)
    {
        Raylib.PollInputEvents();
        PollWindow(events);
        PollKeyboard(events);
        // A display without width would make OnDisplay divide by zero. The remembered mouse state
        // then stays as it was.
        if (display.Width > 0)
        {
            PollMouse(events, display);
        }
    }

    /// <summary>
    /// A, C and V mean something only with Control or Super held; otherwise they give null here and
    /// reach the game as typed characters.
    /// </summary>
    private static Key? MeaningOf(KeyboardKey key) => key switch
    {
        KeyboardKey.Escape => Key.Back,
        KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
        KeyboardKey.Backspace => Key.Backspace,
        KeyboardKey.Delete => Key.Delete,
        KeyboardKey.Left => Key.Left,
        KeyboardKey.Right => Key.Right,
        KeyboardKey.Home => Key.Home,
        KeyboardKey.End => Key.End,
        KeyboardKey.A when IsShortcutHeld => Key.SelectAll,
        KeyboardKey.C when IsShortcutHeld => Key.Copy,
        KeyboardKey.V when IsShortcutHeld => Key.Paste,
        _ => null,
    };

    private static void PollKeyboard(Queue<InputEvent> events)
    {
        // Both queues are drained until they return 0, so several keys struck between two polls
        // all arrive, typed characters ahead of key presses.
        for (var code = Raylib.GetCharPressed(); code != 0; code = Raylib.GetCharPressed())
        {
            // An event carries a single UTF-16 unit, so a code point above 0xFFFF, such as the
            // emoji 0x1F600, is dropped.
            if (code <= char.MaxValue)
            {
                events.Enqueue(new InputEvent(InputKind.CharacterTyped, Character: (char)code));
            }
        }

        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            if (MeaningOf((KeyboardKey)code) is { } key)
            {
                events.Enqueue(new InputEvent(InputKind.KeyPressed, Key: key));
            }
        }

        foreach (var (physical, key) in RepeatingKeys)
        {
            if (Raylib.IsKeyPressedRepeat(physical))
            {
                events.Enqueue(new InputEvent(InputKind.KeyPressed, Key: key));
            }
        }
    }

    private void PollWindow(Queue<InputEvent> events)
    {
        if (Raylib.WindowShouldClose())
        {
            events.Enqueue(new InputEvent(InputKind.CloseRequested));
        }

        if (_isMinimised != Raylib.IsWindowMinimized())
        {
            _isMinimised = !_isMinimised;
            events.Enqueue(new InputEvent(_isMinimised ? InputKind.Minimised : InputKind.Restored));
        }
    }

    private static Vector2 OnDisplay(Vector2 mouse, Rect display)
    {
        // The window counts y downwards and the engine upwards. With a display of 1280 by 720 at
        // the window's origin, the mouse at (320, 180) has the share (0.25, 0.25) and lands at a
        // quarter of the width and three quarters of the height. Nothing is clamped, so a mouse
        // beside the display gives a position outside it.
        var share = (mouse - display.Min) / display.Size;
        return new Vector2(share.X, 1 - share.Y) * Display.Size;
    }

    private void PollMouse(Queue<InputEvent> events, Rect display)
    {
        if (MouseButtonEvents.IsListening)
        {
            // Every press and release in the order they came, however quickly one followed the other.
            while (MouseButtonEvents.TryTake(out var change))
            {
                // The move goes first, so that the pointer is already in place when the button
                // changes. A press and a release at two places queue as moved, pressed, moved,
                // released.
                MoveTo(events, change.At, display);
                Hold(events, change.IsDown, OnDisplay(change.At, display));
            }
        }

        // The mouse may have moved on since the last button change, so its present place is
        // reported too.
        var mouse = Raylib.GetMousePosition();
        var position = OnDisplay(mouse, display);
        MoveTo(events, mouse, display);
        if (!MouseButtonEvents.IsListening)
        {
            Hold(events, Raylib.IsMouseButtonDown(MouseButton.Left), position);
        }

        if (Raylib.GetMouseWheelMove() is var notches and not 0)
        {
            events.Enqueue(new InputEvent(InputKind.WheelTurned, position, notches));
        }
    }

    private void MoveTo(Queue<InputEvent> events, Vector2 mouse, Rect display)
    {
        if (mouse != _mouse)
        {
            _mouse = mouse;
            events.Enqueue(new InputEvent(InputKind.PointerMoved, OnDisplay(mouse, display)));
        }
    }

    /// <summary>
    /// Drops a state that is already known, so presses and releases strictly alternate, beginning
    /// with a press.
    /// </summary>
    private void Hold(Queue<InputEvent> events, bool isHeld, Vector2 position)
    {
        if (_isHeld != isHeld)
        {
            _isHeld = isHeld;
            events.Enqueue(new InputEvent(_isHeld ? InputKind.PointerPressed : InputKind.PointerReleased, position));
        }
    }
}
