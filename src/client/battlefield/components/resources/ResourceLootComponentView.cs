/*
 * Plays a resource's steal effect when some is taken from the building or when its destruction
 * gives extra loot. Both events name the resource by id, and StealEffectOf looks up the effect in
 * that resource's row.
 */
namespace KJGame.Client.Battlefield;

/// <summary>Lets resources spill from a building as an attacker takes them.</summary>
public sealed class ResourceLootComponentView : ComponentView<ResourceLootCompPkg>
{
    public const int ID = 15;

    public override int ComponentID => ID;

    public static ResourceLootComponentView GetInstance(ResourceLootCompPkg loot, VillageObjectView parentView) =>
        Bind<ResourceLootComponentView>(ID, loot, parentView);

    public override void Compnent_Event(KJEvent e)
    {
        if (e is { id: KJEventId.ExtraLootOnDestruction, Args: ExtraLootOnDestructionEventArgs extra })
        {
            PlayEffect(StealEffectOf(extra.ResourceId));
        }
        else if (e is { id: KJEventId.StealResource, Args: StealResourceEventArgs stolen })
        {
            // A theft too small to reach one percent is raised to 1: 5 stolen at 0 percent plays
            // at 1, while nothing stolen at 0 percent stays at 0.
            var percentage = Math.Max(stolen.StolenAmountPercentage, stolen.StolenAmount > 0 ? 1 : 0);
            VillageObjectView.Effects.Play(StealEffectOf(stolen.ResourceId), VillageObjectView, percentage);
        }
    }

    private string? StealEffectOf(int resourceId) =>
        VillageObjectView.Assets.Data<ResourceData>(resourceId).StealEffect;
}
