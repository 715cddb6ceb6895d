namespace KJGame.Client.Dialogs;

/// <summary>Draws the upgrade page of a building or trap, which is shown the larger, the smaller it is.</summary>
public abstract class BuildableUpgradeView : VillageObjectUpgradeView
{
    public void InitBuildableUpgradeView() => InitVillageObjectUpgradeView();

    protected override void ShowPicture() => ShowBuildablePicture();
}

/// <summary>Draws the upgrade page of a building: its next level, manned by the figures of its present one.</summary>
public sealed class BuildingUpgradeView : BuildableUpgradeView
{
    public void InitBuildingUpgradeView()
    {
        InitBuildableUpgradeView();
        InitDefenderImages();
    }
}

/// <summary>Draws the upgrade page of a trap.</summary>
public sealed class TrapUpgradeView : BuildableUpgradeView;

/// <summary>Draws the upgrade page of a spell.</summary>
public sealed class SpellUpgradeView : ResearchPageView
{
    public void InitSpellUpgradeView() => InitUnitUpgradeView();
}

/// <summary>Draws the upgrade page of a troop or beast.</summary>
public sealed class CharacterUpgradeView : ResearchPageView;

/// <summary>Draws the upgrade page of a hero.</summary>
public sealed class HeroUpgradeView : ResearchPageView
{
    public void InitHeroUpgradeView() => InitUnitUpgradeView();
}
