/*
 * Draws chain lightning from its component's events: an Attack event is one leap between two
 * objects, and a Hit event is a strike on one. The effect names are set from outside through two
 * properties, and ResetComponent clears them, so they must be set again after a reset.
 */
namespace KJGame.Client.Battlefield;

/// <summary>Shows the leaps of chain lightning from one victim to the next, and its hits.</summary>
public sealed class ChainLightningComponentView : ComponentView<ChainLightningCompPkg>
{
    public const int ID = 47;

    public override int ComponentID => ID;

    public string? AttackEffect { get; set; }

    public string? HitEffect { get; set; }

    public static ChainLightningComponentView GetInstance(ChainLightningCompPkg chain, VillageObjectView parentView) =>
        Bind<ChainLightningComponentView>(ID, chain, parentView);

    public override void Compnent_Event(KJEvent e)
    {
        base.Compnent_Event(e);
        // The argument type is part of the pattern, so an event with other arguments is passed
        // over without a failed cast.
        if (e is { id: KJEventId.Hit, Args: ChainLightningHitEventArgs hit })
        {
            VillageObjectView.Effects.Play(HitEffect, FindView(hit.VillageObjectHitId));
        }
        else if (e is { id: KJEventId.Attack, Args: ChainLightningAttackEventArgs leap })
        {
            VillageObjectView.Effects.Play(
                AttackEffect, FindView(leap.FromVillageObjectId), FindView(leap.ToVillageObjectId));
        }
    }

    public override void ResetComponent()
    {
        base.ResetComponent();
        AttackEffect = HitEffect = null;
    }
}
