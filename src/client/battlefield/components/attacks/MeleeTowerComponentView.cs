/*
 * Adds hit effects to a building's attack: the base classes play the wind-up and attack effects
 * and read HitEffect for the building's mode, and a Hit event plays it on the view found for the
 * struck object's id.
 */
namespace KJGame.Client.Battlefield;

/// <summary>Plays a melee tower's hit effect on whatever it strikes.</summary>
public sealed class MeleeTowerComponentView : BuildingAttackComponentView
{
    public const int ID = 46;

    public override int ComponentID => ID;

    public static MeleeTowerComponentView GetInstance(MeleeTowerCompPkg tower, VillageObjectView parentView) =>
        Bind<MeleeTowerComponentView>(ID, tower, parentView);

    public override void Compnent_Event(KJEvent e)
    {
        base.Compnent_Event(e);
        if (e.id == KJEventId.Hit)
        {
            VillageObjectView.Effects.Play(HitEffect, FindView(((HitEventArgs)e.Args).TargetId));
        }
    }
}
