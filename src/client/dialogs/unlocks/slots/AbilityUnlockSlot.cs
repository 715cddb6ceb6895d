/*
 * Holds one ability row for the strip and reads its name, description and icon from that row.
 */
namespace KJGame.Client.Dialogs;

/// <summary>An ability that a unit's next level brings.</summary>
public sealed class AbilityUnlockSlot : UnlockSlot<AbilityData>
{
    /// <summary>
    /// Shared by the slot, controller and view of an ability, and distinct from the building's 0
    /// and the character's 2.
    /// </summary>
    public const int Kind = 4;

    public override int KindId => Kind;

    public static AbilityUnlockSlot GetInstance(AbilityData data, UnlocksComponent comp) =>
        GetInstance<AbilityUnlockSlot>(Kind, data, comp);

    public override string? GetNameText => Locales.GetTextTID(Data.TID);

    public override string? GetInfoText => Locales.GetTextTID(Data.InfoTID);

    protected override string? ExportName(AbilityData data) => data.IconExportName;

    protected override string? SWF(AbilityData data) => data.IconSWF;
}
