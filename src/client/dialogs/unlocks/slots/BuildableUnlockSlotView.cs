namespace KJGame.Client.Dialogs;

/// <summary>The card of a building or trap: small ones are enlarged more than big ones.</summary>
public abstract class BuildableUnlockSlotView<TCsvData> : UnlockSlotView
    where TCsvData : CsvData, IBuildableData, new()
{
    private const float ScaleOffset = 0.275f;

    protected override void ShowIcon(ExportSprite? sprite) => Icon.ShowBuildable(sprite, ScaleOffset);
}
