/*
 * Decides when a resource's bar appears and works out its production rate. OnEnter activates the
 * bar for premium currency or a capacity other than 0; failing that it listens, and LookAgain
 * repeats the test after each change. Once active it stops listening, so a later fall to 0 does
 * not hide the bar before OnExit.
 */
namespace KJGame.Client.Scenes;

/// <summary>The amount and capacity of one resource. Its bar appears once there is somewhere to store it.</summary>
public sealed class AvatarResourceBarModel(ResourceData data, GameSceneModel scene)
    : ResourceModel(data, scene, active: false)
{
    /// <summary>Units an hour; for the deploy resource, seconds a unit.</summary>
    public int ProductionRate => Data.IsDeployResource ? SecondsPerFood : ProductionOfBuildings();

    public override void OnEnter()
    {
        UpdateActive();
        if (!Active)
        {
            ListenForCapacity();
        }
    }

    public override void OnExit()
    {
        base.OnExit();
        Active = false;
    }

    private void UpdateActive() => Active = Data.PremiumCurrency || MaxCapacity != 0;

    private void ListenForCapacity()
    {
        var capacities = LevelModel.Avatar.ResourcesCapacity;
        // Two sources are needed: the collection reports a slot that did not exist yet, and the
        // slot reports a change in its own capacity.
        Subscriptions.Add<KJCollectionChangeEventHandler>(
            (_, _) => LookAgain(), it => capacities.CollectionChanged += it, it => capacities.CollectionChanged -= it);
        Subscriptions.OnAnyEvent(CapacitySlot, LookAgain);
    }

    private void LookAgain()
    {
        // Cleared first because OnEnter may subscribe again, and the listeners would pile up. The
        // slots are looked up anew before OnEnter tests the capacity.
        Subscriptions.Clear();
        FindSlots();
        OnEnter();
    }

    private int ProductionOfBuildings()
    {
        // Adds up the buildings that produce this resource: two at 200 and one at 350 give 750,
        // and none gives 0.
        var perHour = 0;
        foreach (var building in LevelModel.Village.Pkg.GetBuildings())
        {
            if (building is { IsNullFlag: false, ResourceProductionComp: { } production }
                && production.ResProductionSlot.Id == Data.Id)
            {
                perHour += production.ResProductionSlot.ProductionPerHour;
            }
        }

        return perHour;
    }
}
