namespace KJGame.Stage;

/// <summary>An action that changes one property of its target by, or to, one given value.</summary>
public abstract class PropertyAction<TValue> : CCActionInterval
    where TValue : struct
{
    /// <summary>The destination, offset or factor that was asked for.</summary>
    protected TValue Value { get; private set; }

    /// <summary>The property as it was when the action started.</summary>
    protected TValue Start { get; set; }

    /// <summary>The whole change, known once the action has started.</summary>
    protected TValue Delta { get; set; }

    protected static T Take<T>(int kind, float duration, TValue value)
        where T : PropertyAction<TValue>, new()
    {
        var action = Take<T>(kind, duration);
        action.Value = value;
        return action;
    }

    protected override void CopyTo(CCAction copy)
    {
        base.CopyTo(copy);
        ((PropertyAction<TValue>)copy).Value = Value;
    }
}
