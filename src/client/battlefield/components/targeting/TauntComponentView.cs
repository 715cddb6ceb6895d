namespace KJGame.Client.Battlefield;

/// <summary>Gives a taunting building the circle of its lure, and plays the taunt.</summary>
public sealed class TauntComponentView : ComponentView<TauntCompPkg>
{
    public const int ID = 28;

    public static readonly Color SensingColor = new(0.4f, 0.08f, 0.36f, 0.6f);

    public override int ComponentID => ID;

    public static TauntComponentView GetInstance(TauntCompPkg taunt, VillageObjectView buildingView) =>
        Bind<TauntComponentView>(ID, taunt, buildingView);

    public override void Compnent_Event(KJEvent e)
    {
        base.Compnent_Event(e);
        if (e.id == KJEventId.TriggerEffect)
        {
            PlayEffect(Building.CurrentData.TauntTriggerEffect);
        }
    }

    // The building view drives and pools the circle like any of its own components.
    protected override void OnBound()
    {
        var circle = CircleCollider2DComponentView.GetInstance(Component.CircleCollider, VillageObjectView);
        circle.SensingColor = SensingColor;
        VillageObjectView.AddComponent(circle);
    }
}
