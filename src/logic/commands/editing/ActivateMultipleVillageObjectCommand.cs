/*
 * Sets the active flag of each listed object. The base class reads the count and calls
 * TransferEntry for each entry, and Apply then hands the entries in order to the SetActive that
 * the single-object command also uses.
 */
namespace KJGame.Logic.Commands;

/// <summary>Shows or hides several objects. Unknown ids are skipped.</summary>
public sealed class ActivateMultipleVillageObjectCommand : MultipleObjectCommand
{
    public const int ID = 1018;

    public override int Id => ID;

    public ActivateVillageObjectMessageComponent[] ActivateData { get; } =
        NewBuffer<ActivateVillageObjectMessageComponent>();

    protected override string NegativeCount => "Length of ActivateData cannot be less than 0.";

    protected override void TransferEntry(CommandWire wire, int index)
    {
        // The entry is an object that stays in the buffer, so its fields are filled in place and
        // nothing is stored back.
        ActivateVillageObjectMessageComponent entry = EntryAt(ActivateData, index, "ActivateData at index '");
        entry.VillageObjectGameId = wire.Int32(entry.VillageObjectGameId);
        entry.Activate = wire.Boolean(entry.Activate);
    }

    protected override void Apply(Level level)
    {
        // The buffer is longer than the list, and entries from Count onwards do not belong to this
        // command.
        foreach (ActivateVillageObjectMessageComponent entry in ActivateData.AsSpan(0, Count))
        {
            ActivateVillageObjectCommand.SetActive(level.FindObject(entry.VillageObjectGameId), entry.Activate);
        }
    }
}
