/*
 * Sets the placed state of each listed object, then refreshes the walls among them. Apply first
 * builds two arrays parallel to PlaceData, with null where an id is unknown, so that index i
 * always refers to the same entry.
 */
namespace KJGame.Logic.Commands;

/// <summary>Puts several objects down or picks them up. Unknown ids are skipped.</summary>
public sealed class PlaceMultipleVillageObjectCommand : MultipleObjectCommand
{
    public const int ID = 1050;

    public override int Id => ID;

    public PlaceVillageObjectMessageComponent[] PlaceData { get; } =
        NewBuffer<PlaceVillageObjectMessageComponent>();

    protected override string NegativeCount => "Length of PlaceData cannot be less than 0.";

    protected override void TransferEntry(CommandWire wire, int index)
    {
        PlaceVillageObjectMessageComponent entry = EntryAt(PlaceData, index, "PlaceData at index '");
        entry.VillageObjectGameId = wire.Int32(entry.VillageObjectGameId);
        entry.Place = wire.Boolean(entry.Place);
    }

    protected override void Apply(Level level)
    {
        VillageObject?[] objects =
            [.. PlaceData.Take(Count).Select(entry => level.FindObject(entry.VillageObjectGameId))];
        // All conversions are done before the first SetPlaced, so a refusal here leaves every
        // object as it was.
        IPlaceable?[] placeables = [.. objects.Select(found => found?.AsPlaceable())];
        for (int i = 0; i < Count; i++)
        {
            placeables[i]?.SetPlaced(PlaceData[i].Place);
        }

        // Walls wait until the whole list is handled, because a wall's neighbour may come later in
        // it. Null entries are filtered out there.
        UpdateWallStates(objects);
    }
}
