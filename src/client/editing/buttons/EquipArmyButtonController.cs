namespace KJGame.Client.Editing;

/// <summary>Opens the army dialog on the tab of the selected army building.</summary>
public abstract class EquipArmyButtonController(
    VillageObjectButton model, VillageObjectButtonsController ring, string tabTag, Func<BuildingData, bool> serves)
    : VillageObjectButtonController(model, ring)
{
    public override bool IsActive =>
        IsPlaying && IsPlaced && FirstVillageObject is BuildingPkg { Data: { EquipSlots: > 0 } data } && serves(data);

    protected override void Click()
    {
        DialogController dialog = EquipArmyButtonUtils.CreateEquipArmyDialog(Scene, HomeLevel);
        dialog.ActionBar.GetTabByTag(tabTag)?.Select();
        dialog.Show();
        ReportClick();
    }
}

/// <summary>The army button of the barracks.</summary>
public sealed class TroopsButtonController(VillageObjectButton model, VillageObjectButtonsController ring)
    : EquipArmyButtonController(model, ring, EquipArmyButtonUtils.TroopsTag, static data => data.IsBarrack);

/// <summary>The army button of the spell forge.</summary>
public sealed class SpellsButtonController(VillageObjectButton model, VillageObjectButtonsController ring)
    : EquipArmyButtonController(model, ring, EquipArmyButtonUtils.SpellsTag, static data => data.ForgesSpells);

/// <summary>The army button of the beastiary.</summary>
public sealed class BeastsButtonController(VillageObjectButton model, VillageObjectButtonsController ring)
    : EquipArmyButtonController(model, ring, EquipArmyButtonUtils.BeastsTag, static data => data.IsBeastiary);

/// <summary>The army button of the hero barracks.</summary>
public sealed class HeroesButtonController(VillageObjectButton model, VillageObjectButtonsController ring)
    : EquipArmyButtonController(model, ring, EquipArmyButtonUtils.HeroesTag, static data => data.IsHeroBarrack);
