namespace KJGame.App;

/// <summary>The kinds of interface event.</summary>
public enum KJVeyraEventId
{
    Null = 0,
    PropertyChanged = 1,
    Click = 2,
    PointerUp = 3,
    PointerDown = 4,
}

/// <summary>Receives the interface events.</summary>
public delegate void KJVeyraEventDelegate(KJVeyraEvent ev);

/// <summary>Something that happened in the interface. The arguments of a click last only for its dispatch.</summary>
public readonly record struct KJVeyraEvent(KJVeyraEventId id, EventArgs? Args = null)
{
    public KJVeyraPropertyChangedEventArgs? AsPropertyArgs => (KJVeyraPropertyChangedEventArgs?)Args;

    public ButtonClickEventArgs? AsClickArgs => (ButtonClickEventArgs?)Args;
}
