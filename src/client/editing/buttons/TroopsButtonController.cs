namespace KJGame.Client.Editing;

/// <summary>The army button of the barracks.</summary>
public sealed class TroopsButtonController(VillageObjectButton model, VillageObjectButtonsController ring)
    : EquipArmyButtonController(model, ring, EquipArmyButtonUtils.TroopsTag, static data => data.IsBarrack);
