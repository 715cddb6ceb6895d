/*
 * Swaps two groups of sprite clips according to whether the component is producing ammunition.
 * SetSprites must collect the clips first: before that, and after ResetComponent, both groups are
 * empty and UpdateIsProducing has nothing to switch. Property changes and activation then run that
 * same update.
 */
namespace KJGame.Client.Battlefield;

/// <summary>Switches a defence between the clips of its armed state and those of its recharging.</summary>
public sealed class AmmoCollectorComponentView : ComponentView<AmmoCollectorCompPkg>
{
    public const int ID = 50;

    private readonly MovieClipGroup _activeMCGroup = new("movieclip0", "movieclip1");
    private readonly MovieClipGroup _inactiveMCGroup = new("movieclip2", "movieclip3");

    public override int ComponentID => ID;

    public static AmmoCollectorComponentView GetInstance(AmmoCollectorCompPkg ammo, VillageObjectView parentView) =>
        Bind<AmmoCollectorComponentView>(ID, ammo, parentView);

    public override void SetSprites()
    {
        _activeMCGroup.Collect(VillageObjectView.ExportSpriteRenderer);
        _inactiveMCGroup.Collect(VillageObjectView.ExportSpriteRenderer);
        UpdateIsProducing();
    }

    public override void Compnent_Event(KJEvent e)
    {
        base.Compnent_Event(e);
        // The property is not checked, so a change to any of them also restarts the shown clips
        // from their first frame.
        if (e.id == KJEventId.PropertyChanged)
        {
            UpdateIsProducing();
        }
    }

    public override void SetActive(bool active)
    {
        if (active)
        {
            UpdateIsProducing();
        }
    }

    public override void ResetComponent()
    {
        base.ResetComponent();
        _activeMCGroup.Release();
        _inactiveMCGroup.Release();
    }

    private void UpdateIsProducing()
    {
        // Producing means that the defence is recharging, so true shows movieclip2 and movieclip3
        // and hides the other two.
        var (shown, hidden) = Component.IsProducingAmmo
            ? (_inactiveMCGroup, _activeMCGroup)
            : (_activeMCGroup, _inactiveMCGroup);
        shown.PlayFromStart();
        // Even the chosen group stays hidden while the building is inactive, which is why
        // SetActive repeats this update.
        shown.SetEnabled(Building.Active);
        hidden.SetEnabled(false);
    }
}
