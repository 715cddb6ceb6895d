namespace KJGame.Client.Dialogs;

/// <summary>A building that the castle's next level allows more of.</summary>
public sealed class BuildingUnlockSlot : BuildableUnlockSlot<BuildingData>
{
    public const int Kind = 0;

    private const int MaxDefenders = 2;

    public override int KindId => Kind;

    /// <summary>The figures that stand on the building when it is a defence; empty places for the rest.</summary>
    public ExportSprite?[] DefendersExportSprites
    {
        get
        {
            var defendersExportSprites = new ExportSprite?[MaxDefenders];
            Data.AddDefendersExportImages(UnlocksComponent.UnlocksModel.Assets, defendersExportSprites, attackMode: false);
            return defendersExportSprites;
        }
    }

    public static BuildingUnlockSlot GetInstance(BuildingData data, UnlocksComponent comp) =>
        GetInstance<BuildingUnlockSlot>(Kind, data, comp);
}
