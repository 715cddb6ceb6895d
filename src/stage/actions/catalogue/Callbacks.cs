/*
 * Fires a delegate as one step among other actions. Update ignores the time and calls the virtual
 * Execute, which CCCallFuncN overrides to pass the target along. Each class has a private
 * _callback of its own, so the inherited one stays null in a CCCallFuncN, and each class clears
 * and copies its own. A null callback does nothing.
 */
namespace KJGame.Stage;

/// <summary>Calls back.</summary>
public class CCCallFunc : CCActionInstant
{
    private Action? _callback;

    public override int Kind => ActionKind.CallFunc;

    public static CCCallFunc GetInstance(Action? callback)
    {
        var action = Take<CCCallFunc>(ActionKind.CallFunc);
        action._callback = callback;
        return action;
    }

    public virtual void Execute() => _callback?.Invoke();

    public override void Update(float time) => Execute();

    public override void ResetAction()
    {
        base.ResetAction();
        // A pooled action would otherwise keep the delegate, and the objects it captured, alive.
        _callback = null;
    }

    protected override void CopyTo(CCAction copy)
    {
        base.CopyTo(copy);
        ((CCCallFunc)copy)._callback = _callback;
    }
}

/// <summary>Calls back with the target.</summary>
public sealed class CCCallFuncN : CCCallFunc
{
    private Action<INodeHolder>? _callback;

    public override int Kind => ActionKind.CallFuncN;

    public static CCCallFuncN GetInstance(Action<INodeHolder>? callback)
    {
        var action = Take<CCCallFuncN>(ActionKind.CallFuncN);
        action._callback = callback;
        return action;
    }

    public override void Execute() => _callback?.Invoke(Target);

    public override void ResetAction()
    {
        base.ResetAction();
        _callback = null;
    }

    protected override void CopyTo(CCAction copy)
    {
        base.CopyTo(copy);
        ((CCCallFuncN)copy)._callback = _callback;
    }
}
