/*
 * Turns the events of an attack component into effects. OnBound looks up the target view of the
 * same object and has ReadEffects store two effect names that the subclass supplies. After that a
 * PreAttack event plays the first name, and an Attack event goes through OnAttack, which a
 * subclass can extend.
 */
namespace KJGame.Client.Battlefield;

/// <summary>Plays the wind-up and attack effects of an attack component.</summary>
public abstract class AttackComponentView : ComponentView<AttackCompPkg>
{
    private string? _attackEffect;
    private string? _preAttackEffect;

    /// <summary>The view that follows the same object's target, if it has one.</summary>
    public TargetComponentView? TargetComponentView { get; private set; }

    public override void Compnent_Event(KJEvent e)
    {
        base.Compnent_Event(e);
        if (e.id == KJEventId.PreAttack)
        {
            PlayEffect(_preAttackEffect);
        }
        else if (e.id == KJEventId.Attack)
        {
            // An Attack event has to carry AttackEventArgs here, because the cast throws for any
            // other type.
            OnAttack((AttackEventArgs)e.Args);
        }
    }

    public override void ResetComponent()
    {
        base.ResetComponent();
        // Cleared so that the old target view is not held between a reset and the next OnBound.
        TargetComponentView = null;
    }

    protected override void OnBound()
    {
        TargetComponentView = VillageObjectView.GetComponent<TargetComponentView>();
        ReadEffects();
    }

    protected virtual void ReadEffects()
    {
        _attackEffect = GetAttackEffect();
        _preAttackEffect = GetPreAttackEffect();
    }

    protected abstract string? GetPreAttackEffect();

    protected abstract string? GetAttackEffect();

    protected virtual void OnAttack(AttackEventArgs args) =>
        VillageObjectView.Effects.Play(_attackEffect, VillageObjectView, FindView(args.TargetId));
}
