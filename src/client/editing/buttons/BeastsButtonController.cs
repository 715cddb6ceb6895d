namespace KJGame.Client.Editing;

/// <summary>The army button of the beastiary.</summary>
public sealed class BeastsButtonController(VillageObjectButton model, VillageObjectButtonsController ring)
    : EquipArmyButtonController(model, ring, EquipArmyButtonUtils.BeastsTag, static data => data.IsBeastiary);
