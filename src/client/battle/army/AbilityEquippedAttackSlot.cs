namespace KJGame.Client.Battle;

/// <summary>The badge of the ability that a slot's unit has equipped.</summary>
public sealed class AbilityEquippedAttackSlot(VeyraAssetManager assets) : ObservableModel
{
    public AbilityData? Data { get; set => Set(ref field, value); }

    public bool Active => Data is not null;

    public Sprite? IconSprite => assets.FindIcon(Data?.IconSWF, Data?.IconExportName);
}
