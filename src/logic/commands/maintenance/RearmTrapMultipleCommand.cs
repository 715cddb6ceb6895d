/*
 * Rearms every broken trap in the village at once. Apply adds up the costs into one bill per
 * resource, checks all bills, pays them, and only then arms the traps.
 */
namespace KJGame.Logic.Commands;

/// <summary>Pays to rearm all sprung traps, each in its own resource, or none of them.</summary>
public sealed class RearmTrapMultipleCommand : Command
{
    public const int ID = 1009;

    public override int Id => ID;

    protected override bool WorksOnVillage => true;

    protected override void Apply(Level level)
    {
        Trap[] broken = [.. level.Village.GetTraps().OfType<Trap>().Where(trap => trap.IsBroken)];
        if (broken.Length == 0)
        {
            throw new InvalidOperationException("Trying to repair traps but could not find any to repair.");
        }

        (string? Resource, int Cost)[] bills =
        [
            .. broken.GroupBy(
                trap => trap.CurrentData.BuildResource,
                (resource, traps) => (resource, traps.Sum(trap => trap.CurrentData.RearmCost))),
        ];
        // All bills are checked before the first is paid. Traps costing 100 and 200 of one
        // resource and 50 of another give bills of 300 and 50, and if the 50 is missing, the 300
        // is not taken either.
        Array.ForEach(bills, bill => level.Avatar.ThrowIfNotEnoughResource(bill.Resource, bill.Cost));
        Array.ForEach(bills, bill => level.Avatar.UseResource(bill.Resource, bill.Cost));
        Array.ForEach(broken, trap => trap.Status = Trap.State.Armed);
    }
}
