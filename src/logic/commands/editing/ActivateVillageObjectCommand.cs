namespace KJGame.Logic.Commands;

/// <summary>Shows or hides an object. An unknown id is ignored.</summary>
public sealed class ActivateVillageObjectCommand : Command
{
    public const int ID = 1023;

    public override int Id => ID;

    protected override bool WorksOnVillage => true;

    public int VillageObjectGameId { get; set; }

    public bool Activate { get; set; }

    internal static void SetActive(VillageObject? found, bool active)
    {
        // While the object was off the map, another may have taken its tile, or left it.
        if (active && found is { Active: false } and IPlaceable placeable)
        {
            placeable.UpdateIsValidTile();
        }

        found?.SetActive(active);
    }

    protected override void Transfer(CommandWire wire)
    {
        VillageObjectGameId = wire.Int32(VillageObjectGameId);
        Activate = wire.Boolean(Activate);
    }

    protected override void Apply(Level level) => SetActive(level.FindObject(VillageObjectGameId), Activate);
}
