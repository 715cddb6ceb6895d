namespace KJGame.Logic.Commands;

/// <summary>Selects or unselects an object. An unknown id is ignored.</summary>
public sealed class SelectVillageObjectCommand : Command
{
    public const int ID = 1021;

    public override int Id => ID;

    protected override bool WorksOnVillage => true;

    public int VillageObjectId { get; set; }

    /// <summary>The place in the selection, or -1 to unselect.</summary>
    public int SelectIndex { get; set; }

    protected override void Transfer(CommandWire wire)
    {
        VillageObjectId = wire.Int32(VillageObjectId);
        SelectIndex = wire.Int32(SelectIndex);
    }

    protected override void Apply(Level level)
    {
        if (level.FindObject(VillageObjectId) is not { } found)
        {
            return;
        }

        found.SetSelected(SelectIndex);
        if (!found.IsSelected)
        {
            level.Village.MovingBuildableObject = false;
        }
    }
}
