namespace KJGame.Engine;

/// <summary>The keys the game knows, by what they do.</summary>
public enum Key
{
    Back,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    SelectAll,
    Copy,
    Paste,
}

/// <summary>What a backend can report.</summary>
public enum InputKind
{
    PointerMoved,
    PointerPressed,
    PointerReleased,
    WheelTurned,
    KeyPressed,
    CharacterTyped,
    Minimised,
    Restored,
    CloseRequested,
}

/// <summary>Something the player did. Positions are display pixels from the bottom left.</summary>
public readonly record struct InputEvent(
    InputKind Kind, Vector2 Position = default, float Wheel = 0, Key Key = default, char Character = default);
