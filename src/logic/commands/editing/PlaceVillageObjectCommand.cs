namespace KJGame.Logic.Commands;

/// <summary>Puts an object down on the map or picks it up. An unknown id is ignored.</summary>
public sealed class PlaceVillageObjectCommand : Command
{
    public const int ID = 1017;

    public override int Id => ID;

    protected override bool WorksOnVillage => true;

    public int VillageObjectId { get; set; }

    public bool Place { get; set; }

    protected override void Transfer(CommandWire wire)
    {
        VillageObjectId = wire.Int32(VillageObjectId);
        Place = wire.Boolean(Place);
    }

    protected override void Apply(Level level) => level.FindObject(VillageObjectId)?.AsPlaceable().SetPlaced(Place);
}
