namespace KJGame.UI;

/// <summary>A callback that a target has registered for one control event.</summary>
public sealed record CCInvocation(object? Target, Action<object, CCControlEvent>? Action, CCControlEvent ControlEvent)
{
    /// <summary>Does nothing without a target or a callback.</summary>
    public void Invoke(object sender)
    {
        if (Target is not null)
        {
            Action?.Invoke(sender, ControlEvent);
        }
    }
}
