namespace KJGame.Client.Dialogs;

/// <summary>A troop in the laboratory.</summary>
public sealed class CharacterArmyUpgradeSlot() : ArmyUpgradeSlot(ArmySlotKind.Troops)
{
    protected override int GetLaboratoryUpgradeLevelRequired => ((CharacterData)Data).LaboratoryLevel;

    protected override string GetUpgradeReqTID => "TID_REQUIRED_WORKSHOP_LEVEL";
}

/// <summary>The card of a troop in the laboratory.</summary>
public sealed class CharacterArmyUpgradeSlotView : ArmyUpgradeSlotView;

/// <summary>Opens a troop's research page.</summary>
public sealed class CharacterArmyUpgradeSlotController : ArmyUpgradeSlotController
{
    protected override ContentController CreateUpgradePage() =>
        CharacterUpgradeController.GetInstance(Scene, (CharacterData)ArmySlot.Data, Level, Laboratory);
}

/// <summary>A troop that the deck could hold.</summary>
public sealed class CharacterArmyAvailableSlot() : ArmyAvailableSlot(ArmySlotKind.Troops);

/// <summary>The card of an available troop.</summary>
public sealed class CharacterArmyAvailableSlotView : ArmyAvailableSlotView;

/// <summary>Equips a troop and opens its info page.</summary>
public sealed class CharacterArmyAvailableSlotSlotController : ArmyAvailableSlotController
{
    public override Command CreateEquipCommand(int deckSlotId) =>
        new EquipUnitCommand { SlotId = deckSlotId, UnitDataID = GetSlotId };

    protected override ContentController CreateInfoPage() =>
        CharacterInfoController.GetInstance(Scene, (CharacterData)ArmySlot.Data, Level);
}

/// <summary>An entry of the troop deck.</summary>
public sealed class CharacterArmyDeckSlot() : ArmyDeckSlot(ArmySlotKind.Troops)
{
    protected override AbilitySlot CreateAbilitySlot() => new CharacterAbilitySlot();
}

/// <summary>The card of an equipped troop.</summary>
public sealed class CharacterArmyDeckSlotView : ArmyDeckSlotView;

/// <summary>Takes a picked troop into the deck.</summary>
public sealed class CharacterArmyDeckSlotController : ArmyDeckSlotController;

/// <summary>An ability of an equipped troop.</summary>
public sealed class CharacterAbilitySlot() : AbilitySlot(ArmySlotKind.Troops)
{
    public override Command EquipCommand =>
        new EquipUnitAbilityCommand { UnitDataId = SlotId, AbilityDataId = AbilityDataId };

    protected override string LockTID => "TID_REQUIRED_CHARACTER_LEVEL";
}
