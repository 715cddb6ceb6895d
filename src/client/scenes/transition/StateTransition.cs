/*
 * Gives the steps of a mode switch their hooks and shortcuts. A step hands over with ChangeTo,
 * which runs its own OnExit before the next step's OnEnter, so nothing should rely on still being
 * current afterwards.
 */
namespace KJGame.Client.Scenes;

/// <summary>One step of a mode switch.</summary>
public abstract class StateTransition(GameSceneTransitionController transition)
{
    protected GameSceneTransitionController Transition { get; } = transition;

    protected GameSceneTransitionView View => Transition.View;

    public virtual void OnEnter()
    {
    }

    public virtual void Update(float dt)
    {
    }

    public virtual void OnExit()
    {
    }

    protected void Run(CCAction action, INodeHolder target) => Transition.ActionManager.AddAction(action, target);

    protected void ChangeTo(StateTransition state) => Transition.FSM.ChangeState(state);
}
