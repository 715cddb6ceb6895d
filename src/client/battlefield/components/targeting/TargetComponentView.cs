/*
 * Keeps the view of the targeted object at hand, so that other code need not look it up by id. A
 * change of the component's Target property makes the base class find the view anew, and a reset
 * forgets it. The two sealed classes add only their component ID and the package type they bind
 * to.
 */
namespace KJGame.Client.Battlefield;

/// <summary>Knows the view of whatever its object is targeting.</summary>
public abstract class TargetComponentView : ComponentView<TargetCompPkg>
{
    public VillageObjectView? Target { get; private set; }

    public override void Compnent_Event(KJEvent e)
    {
        base.Compnent_Event(e);
        if (e.ChangedProperty() == KJProperty.Target)
        {
            Target = FindView(Component.TargetId);
        }
    }

    public override void ResetComponent()
    {
        base.ResetComponent();
        // A reused view must not point at its former object's target before the first Target
        // event.
        Target = null;
    }
}

/// <summary>The target of a defence.</summary>
public sealed class BuildingTargetComponentView : TargetComponentView
{
    public const int ID = 8;

    public override int ComponentID => ID;

    public static BuildingTargetComponentView GetInstance(BuildingTargetCompPkg target, VillageObjectView parentView) =>
        Bind<BuildingTargetComponentView>(ID, target, parentView);
}

/// <summary>The target of a character or a hero.</summary>
public sealed class UnitTargetComponentView : TargetComponentView
{
    public const int ID = 16;

    public override int ComponentID => ID;

    public static UnitTargetComponentView GetInstance(UnitTargetCompPkg target, VillageObjectView parentView) =>
        Bind<UnitTargetComponentView>(ID, target, parentView);
}
