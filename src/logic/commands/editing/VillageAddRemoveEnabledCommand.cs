/*
 * Copies one flag from the wire to the village. The flag is the wanted state and not a toggle, so
 * applying the command twice gives the same result as once.
 */
namespace KJGame.Logic.Commands;

/// <summary>Switches the level editor's add-and-remove mode.</summary>
public sealed class VillageAddRemoveEnabledCommand : Command
{
    public const int ID = 1025;

    public override int Id => ID;

    protected override bool WorksOnVillage => true;

    public bool EditorAddRemoveModeEnabled { get; set; }

    protected override void Transfer(CommandWire wire) =>
        EditorAddRemoveModeEnabled = wire.Boolean(EditorAddRemoveModeEnabled);

    protected override void Apply(Level level) => level.Village.EditorAddRemoveModeEnabled = EditorAddRemoveModeEnabled;
}
