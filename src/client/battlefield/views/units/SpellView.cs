namespace KJGame.Client.Battlefield;

/// <summary>A spell at the spot where it was cast. All that is seen of it is its effects.</summary>
public sealed class SpellView() : VillageObjectView<SpellData>(ViewElements.ObjectSprite(SpriteName))
{
    public override int KindId => SpellPkg.Kind;

    public override SpellPkg VillageObject => (SpellPkg)base.VillageObject;

    public static Node Build(SpellView view) => view.Assemble();

    public static SpellView GetInstance(SpellPkg spell, VillageView villageView)
    {
        var view = Take<SpellView>(SpellPkg.Kind, villageView);
        view.Init(villageView, spell);
        view.SetSpellComponents();
        view.SetSprites();
        view.SetPosition();
        view.RepositionTopElementsUI();
        return view;
    }

    /// <summary>A spell always has an ability, which plays what the spell does.</summary>
    public void SetSpellComponents() => AddComponent(VillageObject.AbilityCompPkg, AbilityComponentView.GetInstance);

    public override void SetPosition()
    {
        base.SetPosition();
        UpdatePosition();
    }

    public override void VillageObject_Event(KJEvent e)
    {
        base.VillageObject_Event(e);
        PlayEffect(e.id switch
        {
            KJEventId.Hit => Data.HitEffect,
            KJEventId.PreDeploy => Data.PreDeployEffect,
            KJEventId.Deploy => VillageObject.DeployEffect,
            KJEventId.Deploy2 => Data.DeployEffect2,
            KJEventId.Charge => Data.ChargingEffect,
            _ => null,
        });
    }
}
