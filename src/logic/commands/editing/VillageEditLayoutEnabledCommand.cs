namespace KJGame.Logic.Commands;

/// <summary>Switches layout editing, during which villagers and campers leave the map.</summary>
public sealed class VillageEditLayoutEnabledCommand : Command
{
    public const int ID = 1022;

    public override int Id => ID;

    protected override bool WorksOnVillage => true;

    public bool EditLayoutEnabled { get; set; }

    protected override void Transfer(CommandWire wire) => EditLayoutEnabled = wire.Boolean(EditLayoutEnabled);

    protected override void Apply(Level level) => level.Village.SetEditLayoutEnabled(EditLayoutEnabled);
}
