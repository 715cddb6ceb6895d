namespace KJGame.Stage;

/// <summary>An action with a duration, which can therefore be a step of a sequence.</summary>
public abstract class CCFiniteTimeAction : CCAction
{
    /// <summary>In seconds.</summary>
    public float Duration { get; protected set; }

    /// <summary>True while a sequence drives the action.</summary>
    public bool Sequenced { get; set; }

    /// <summary>A new action that plays the opposite change.</summary>
    public abstract CCFiniteTimeAction Reverse();

    public override void ResetAction()
    {
        base.ResetAction();
        Duration = 0;
        Sequenced = false;
    }

    protected override void CopyTo(CCAction copy)
    {
        base.CopyTo(copy);
        ((CCFiniteTimeAction)copy).Sequenced = false;
    }
}
