namespace KJGame.Client.Dialogs;

/// <summary>A beast in the laboratory.</summary>
public sealed class BeastArmyUpgradeSlot() : ArmyUpgradeSlot(ArmySlotKind.Beasts)
{
    protected override int GetLaboratoryUpgradeLevelRequired => ((CharacterData)Data).LaboratoryLevel;

    protected override string GetUpgradeReqTID => "TID_REQUIRED_SPECIAL_LABORATORY_LEVEL";
}

/// <summary>The card of a beast in the laboratory.</summary>
public sealed class BeastArmyUpgradeSlotView : ArmyUpgradeSlotView;

/// <summary>Opens a beast's research page.</summary>
public sealed class BeastArmyUpgradeSlotController : ArmyUpgradeSlotController
{
    protected override ContentController CreateUpgradePage() =>
        CharacterUpgradeController.GetInstance(Scene, (CharacterData)ArmySlot.Data, Level, Laboratory);
}

/// <summary>A beast that the deck could hold.</summary>
public sealed class BeastArmyAvailableSlot() : ArmyAvailableSlot(ArmySlotKind.Beasts);

/// <summary>The card of an available beast.</summary>
public sealed class BeastArmyAvailableSlotView : ArmyAvailableSlotView;

/// <summary>Equips a beast and opens its info page.</summary>
public sealed class BeastArmyAvailableSlotSlotController : ArmyAvailableSlotController
{
    public override Command CreateEquipCommand(int deckSlotId) =>
        new EquipBeastCommand { SlotId = deckSlotId, BeastDataID = GetSlotId };

    protected override ContentController CreateInfoPage() =>
        CharacterInfoController.GetInstance(Scene, (CharacterData)ArmySlot.Data, Level);
}

/// <summary>An entry of the beast deck.</summary>
public sealed class BeastArmyDeckSlot() : ArmyDeckSlot(ArmySlotKind.Beasts)
{
    protected override AbilitySlot CreateAbilitySlot() => new BeastAbilitySlot();
}

/// <summary>The card of an equipped beast.</summary>
public sealed class BeastArmyDeckSlotView : ArmyDeckSlotView;

/// <summary>Takes a picked beast into the deck.</summary>
public sealed class BeastArmyDeckSlotController : ArmyDeckSlotController;

/// <summary>An ability of an equipped beast.</summary>
public sealed class BeastAbilitySlot() : AbilitySlot(ArmySlotKind.Beasts)
{
    public override Command EquipCommand =>
        new EquipBeastAbilityCommand { BeastDataId = SlotId, AbilityDataId = AbilityDataId };

    protected override string LockTID => "TID_REQUIRED_BEAST_LEVEL";
}
