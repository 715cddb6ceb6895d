namespace KJGame.Client.Editing;

/// <summary>The army button of the spell forge.</summary>
public sealed class SpellsButtonController(VillageObjectButton model, VillageObjectButtonsController ring)
    : EquipArmyButtonController(model, ring, EquipArmyButtonUtils.SpellsTag, static data => data.ForgesSpells);
