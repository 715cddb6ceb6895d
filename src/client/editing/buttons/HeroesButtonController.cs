namespace KJGame.Client.Editing;

/// <summary>The army button of the hero barracks.</summary>
public sealed class HeroesButtonController(VillageObjectButton model, VillageObjectButtonsController ring)
    : EquipArmyButtonController(model, ring, EquipArmyButtonUtils.HeroesTag, static data => data.IsHeroBarrack);
