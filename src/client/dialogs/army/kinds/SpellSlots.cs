namespace KJGame.Client.Dialogs;

/// <summary>A spell in the laboratory.</summary>
public sealed class SpellArmyUpgradeSlot() : ArmyUpgradeSlot(ArmySlotKind.Spells)
{
    protected override int GetLaboratoryUpgradeLevelRequired => ((SpellData)Data).LaboratoryLevel;

    protected override string GetUpgradeReqTID => "TID_REQUIRED_WORKSHOP_LEVEL";
}

/// <summary>The card of a spell in the laboratory.</summary>
public sealed class SpellArmyUpgradeSlotView : ArmyUpgradeSlotView;

/// <summary>Opens a spell's research page.</summary>
public sealed class SpellArmyUpgradeSlotController : ArmyUpgradeSlotController
{
    protected override ContentController CreateUpgradePage() =>
        SpellUpgradeController.GetInstance(Scene, (SpellData)ArmySlot.Data, Level, Laboratory);
}

/// <summary>A spell that the deck could hold.</summary>
public sealed class SpellArmyAvailableSlot() : ArmyAvailableSlot(ArmySlotKind.Spells);

/// <summary>The card of an available spell.</summary>
public sealed class SpellArmyAvailableSlotView : ArmyAvailableSlotView;

/// <summary>Equips a spell and opens its info page.</summary>
public sealed class SpellArmyAvailableSlotSlotController : ArmyAvailableSlotController
{
    public override Command CreateEquipCommand(int deckSlotId) =>
        new EquipSpellCommand { SlotId = deckSlotId, SpellDataID = GetSlotId };

    protected override ContentController CreateInfoPage() =>
        SpellInfoController.GetInstance(Scene, (SpellData)ArmySlot.Data, Level);
}

/// <summary>An entry of the spell deck.</summary>
public sealed class SpellArmyDeckSlot() : ArmyDeckSlot(ArmySlotKind.Spells)
{
    protected override AbilitySlot CreateAbilitySlot() => new SpellAbilitySlot();
}

/// <summary>The card of an equipped spell.</summary>
public sealed class SpellArmyDeckSlotView : ArmyDeckSlotView;

/// <summary>Takes a picked spell into the deck.</summary>
public sealed class SpellArmyDeckSlotController : ArmyDeckSlotController;

/// <summary>An ability of an equipped spell.</summary>
public sealed class SpellAbilitySlot() : AbilitySlot(ArmySlotKind.Spells)
{
    public override Command EquipCommand =>
        new EquipSpellAbilityCommand { SpellDataId = SlotId, AbilityDataId = AbilityDataId };

    protected override string LockTID => "TID_REQUIRED_SPELL_LEVEL";
}
