/*
 * Removes the listed objects in two passes. The first resolves and checks them all, and the second
 * passes each to the single-object command's Destroy.
 */
namespace KJGame.Logic.Commands;

/// <summary>Removes several objects without a refund, or none if an id is wrong.</summary>
public sealed class DestroyMultipleVillageObjectCommand : MultipleObjectCommand
{
    public const int ID = 1051;

    public override int Id => ID;

    public int[] VillageObjects { get; } = new int[BufferSize];

    protected override string NegativeCount => "Length of DestroyData cannot be less than 0.";

    protected override void TransferEntry(CommandWire wire, int index) =>
        VillageObjects[index] = wire.Int32(VillageObjects[index]);

    protected override void Apply(Level level)
    {
        // A repeated id is dropped here: ids 7, 7 and 9 give two objects, so none is removed
        // twice.
        VillageObject[] doomed = [.. VillageObjects.Take(Count).Select(id => level.RequireObject(id)).Distinct()];
        // Called only for its refusal, while the village is still unchanged; the result is not
        // needed.
        Array.ForEach(doomed, villageObject => villageObject.AsPlaceable());
        foreach (VillageObject villageObject in doomed)
        {
            DestroyVillageObjectCommand.Destroy(level.Village, villageObject);
        }
    }
}
