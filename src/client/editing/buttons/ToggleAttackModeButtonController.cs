/*
 * Sends a toggle command for the one selected building or trap, provided its data has a second
 * mode and it is not under construction. The command carries the object's id but not the mode
 * wanted.
 */
namespace KJGame.Client.Editing;

/// <summary>Switches a defence or trap between its two ways of attacking.</summary>
public sealed class ToggleAttackModeButtonController(VillageObjectButton model, VillageObjectButtonsController ring)
    : VillageObjectButtonController(model, ring)
{
    public override bool IsActive =>
        IsPlaced && IsHomeOrEditor && IsOneSelected
        && FirstVillageObject
            is BuildingPkg { IsConstructing: false, Data.AltAttackMode: true }
            or TrapPkg { IsConstructing: false, Data.HasAltMode: true };

    protected override void Click()
    {
        Send<ToggleAttackModeCommand>(command => command.VillageObjectId = FirstVillageObject.Id);
        ReportClick();
    }
}
