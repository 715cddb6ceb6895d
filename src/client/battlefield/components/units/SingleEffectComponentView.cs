namespace KJGame.Client.Battlefield;

/// <summary>A view that answers one event of its component with one effect at its unit.</summary>
public abstract class SingleEffectComponentView(int componentId, KJEventId trigger) : ComponentView
{
    public sealed override int ComponentID => componentId;

    protected string? EffectName { get; set; }

    /// <summary>The unit's row, when it is a character.</summary>
    protected CharacterData? Character => (VillageObjectView.VillageObject as CharacterPkg)?.Data;

    public override void Compnent_Event(KJEvent e)
    {
        base.Compnent_Event(e);
        if (e.id == trigger)
        {
            OnTriggered();
        }
    }

    public override void ResetComponent()
    {
        base.ResetComponent();
        EffectName = null;
    }

    protected virtual void OnTriggered() => PlayEffect(EffectName);
}
