namespace KJGame.Client.Dialogs;

/// <summary>A hero in the laboratory.</summary>
public sealed class HeroArmyUpgradeSlot() : ArmyUpgradeSlot(ArmySlotKind.Heroes)
{
    protected override int GetLaboratoryUpgradeLevelRequired => ((HeroData)Data).SpecialLaboratoryLevel;

    protected override string GetUpgradeReqTID => "TID_REQUIRED_SPECIAL_WORKSHOP_LEVEL";
}

/// <summary>The card of a hero in the laboratory.</summary>
public sealed class HeroArmyUpgradeSlotView : ArmyUpgradeSlotView;

/// <summary>Opens a hero's research page.</summary>
public sealed class HeroArmyUpgradeSlotController : ArmyUpgradeSlotController
{
    protected override ContentController CreateUpgradePage() =>
        HeroUpgradeController.GetInstance(Scene, (HeroData)ArmySlot.Data, Level, Laboratory);
}

/// <summary>A hero that the deck could hold.</summary>
public sealed class HeroArmyAvailableSlot() : ArmyAvailableSlot(ArmySlotKind.Heroes);

/// <summary>The card of an available hero.</summary>
public sealed class HeroArmyAvailableSlotView : ArmyAvailableSlotView;

/// <summary>Equips a hero and opens its info page.</summary>
public sealed class HeroArmyAvailableSlotSlotController : ArmyAvailableSlotController
{
    public override Command CreateEquipCommand(int deckSlotId) =>
        new EquipHeroCommand { SlotId = deckSlotId, HeroDataID = GetSlotId };

    protected override ContentController CreateInfoPage() =>
        HeroInfoController.GetInstance(Scene, (HeroData)ArmySlot.Data, Level);
}

/// <summary>An entry of the hero deck.</summary>
public sealed class HeroArmyDeckSlot() : ArmyDeckSlot(ArmySlotKind.Heroes)
{
    protected override AbilitySlot CreateAbilitySlot() => new HeroAbilitySlot();
}

/// <summary>The card of an equipped hero.</summary>
public sealed class HeroArmyDeckSlotView : ArmyDeckSlotView;

/// <summary>Takes a picked hero into the deck.</summary>
public sealed class HeroArmyDeckSlotController : ArmyDeckSlotController;

/// <summary>An ability of an equipped hero.</summary>
public sealed class HeroAbilitySlot() : AbilitySlot(ArmySlotKind.Heroes)
{
    public override Command EquipCommand =>
        new EquipHeroAbilityCommand { HeroDataId = SlotId, AbilityDataId = AbilityDataId };

    protected override string LockTID => "TID_REQUIRED_HERO_LEVEL";
}
