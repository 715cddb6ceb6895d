namespace KJGame.Client.Dialogs;

/// <summary>Draws the info page of a building or trap, which is shown the larger, the smaller it is.</summary>
public abstract class BuildableInfoView : VillageObjectInfoView
{
    public void InitBuildableInfoView() => InitVillageObjectInfoView();

    protected override void ShowPicture() => ShowBuildablePicture();
}

/// <summary>Draws the info page of a building, with the figures that man a defence.</summary>
public sealed class BuildingInfoView : BuildableInfoView
{
    public void InitBuildingInfoView()
    {
        InitBuildableInfoView();
        InitDefenderImages();
    }
}

/// <summary>Draws the info page of a trap.</summary>
public sealed class TrapInfoView : BuildableInfoView
{
    public void InitTrapInfoView() => InitBuildableInfoView();
}

/// <summary>Draws the info page of a spell.</summary>
public sealed class SpellInfoView : VillageObjectInfoView
{
    public void InitSpellInfoView() => InitVillageObjectInfoView();
}

/// <summary>Draws the info page of a troop, beast or hero, whose portrait fills the picture.</summary>
public abstract class UnitInfoView : VillageObjectInfoView
{
    public void InitUnitInfoView() => InitVillageObjectInfoView();
}

/// <summary>Draws the info page of a troop or beast.</summary>
public sealed class CharacterInfoView : UnitInfoView;

/// <summary>Draws the info page of a hero.</summary>
public sealed class HeroInfoView : UnitInfoView
{
    public void InitHeroInfoView() => InitUnitInfoView();
}
