namespace KJGame.App;

/// <summary>A press of a button. Pooled: a listener must not keep it.</summary>
public sealed class ButtonClickEventArgs : EventArgs
{
    private static readonly StackPool<ButtonClickEventArgs> Pool = new(12);

    /// <summary>One of the <see cref="ButtonID"/> values.</summary>
    public int ButtonId { get; private set; }

    /// <summary>What the press concerns, such as the name of a shop item.</summary>
    public object? ExtraInfo { get; private set; }

    public static ButtonClickEventArgs GetInstance(int buttonId, object? extraInfo = null)
    {
        var args = Pool.Pop() ?? new ButtonClickEventArgs();
        args.ButtonId = buttonId;
        args.ExtraInfo = extraInfo;
        return args;
    }

    public void Reset()
    {
        ButtonId = 0;
        ExtraInfo = null;
    }

    public void PushToPool() => Pool.Push(this);
}
