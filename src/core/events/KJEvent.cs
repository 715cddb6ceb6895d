namespace KJGame.Core;

/// <summary>Something that happened during a tick, on its way to the views. The default value ends a list.</summary>
public readonly struct KJEvent(KJEventId id, EventArgs? args = null)
{
    public KJEventId id { get; } = id;

    public EventArgs Args => args ?? EventArgs.Empty;

    /// <summary>Valid on <see cref="KJEventId.PropertyChanged"/> events only.</summary>
    public KJPropertyChangedEventArgs AsPropertyArgs => (KJPropertyChangedEventArgs)Args;
}
