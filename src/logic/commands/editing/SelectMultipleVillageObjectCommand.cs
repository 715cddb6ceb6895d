/*
 * Gives each listed object its own selection index. The base class reads the count and calls
 * TransferEntry for each entry, and Apply then walks the used part of the buffer in order, so the
 * last entry wins if an id is repeated.
 */
namespace KJGame.Logic.Commands;

/// <summary>Gives several objects their selection indices. Unknown ids are skipped.</summary>
public sealed class SelectMultipleVillageObjectCommand : MultipleObjectCommand
{
    public const int ID = 1052;

    public override int Id => ID;

    public SelectVillageObjectMessageComponent[] SelectData { get; } =
        NewBuffer<SelectVillageObjectMessageComponent>();

    protected override string NegativeCount => "Length of SelectData cannot be less than 0.";

    protected override void TransferEntry(CommandWire wire, int index)
    {
        SelectVillageObjectMessageComponent entry = EntryAt(SelectData, index, "SelectData at index '");
        entry.VillageObjectGameId = wire.Int32(entry.VillageObjectGameId);
        entry.SelectIndex = wire.Int32(entry.SelectIndex);
    }

    protected override void Apply(Level level)
    {
        foreach (SelectVillageObjectMessageComponent entry in SelectData.AsSpan(0, Count))
        {
            // An index of -1 unselects. Village.MovingBuildableObject is not changed here, whereas
            // the single-object command clears it when its object ends up unselected.
            level.FindObject(entry.VillageObjectGameId)?.SetSelected(entry.SelectIndex);
        }
    }
}
