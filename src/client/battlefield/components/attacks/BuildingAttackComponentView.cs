namespace KJGame.Client.Battlefield;

/// <summary>An attack view whose effects come from a building's row, for the mode that the building is in.</summary>
public abstract class BuildingAttackComponentView : AttackComponentView
{
    public BuildingView BuildingView => (BuildingView)VillageObjectView;

    protected bool IsAltMode => Building.AttackMode != 0;

    protected string? HitEffect { get; private set; }

    protected override void ReadEffects()
    {
        base.ReadEffects();
        HitEffect = IsAltMode ? Building.CurrentData.AltHitEffect : Building.CurrentData.HitEffect;
    }

    protected override string? GetPreAttackEffect() =>
        IsAltMode ? Building.CurrentData.AltPreAttackEffect : Building.CurrentData.PreAttackEffect;

    protected override string? GetAttackEffect() =>
        IsAltMode ? Building.CurrentData.AltAttackEffect : Building.CurrentData.AttackEffect;
}
