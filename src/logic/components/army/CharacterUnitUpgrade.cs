/*
 * Answers the laboratory's questions about CharacterData rows, whose progress lies in two sets of
 * avatar slots. IsBeast picks the set from the row's UnitOfType, and the reads and writes of
 * unlocks and levels go through that choice. The base class finds the row and passes its data in.
 */
namespace KJGame.Logic.Components;

/// <summary>The research of troops and beasts, which share a table but not the player's slots.</summary>
public sealed class CharacterUnitUpgrade(UnitUpgradeComponent unitUpgradeComp)
    : UnitUpgrade<CharacterData>(unitUpgradeComp)
{
    private const int TroopType = 1;
    private const int BeastType = 2;

    public override int KindId => CharacterData.Kind;

    protected override bool IsValidData(CharacterData data) => !data.IsSecondaryTroop;

    protected override bool IsUnlocked(CharacterData data) =>
        IsBeast(data)
            ? Avatar.BeastsUnlocked.GetSlot(data.Id) is not null
            : Avatar.UnitsUnlocked.GetSlot(data.Id) is not null;

    /// <summary>
    /// A unit without an upgrade slot counts as level 0. The parentheses let the fallback cover
    /// both branches.
    /// </summary>
    protected override int GetUnitUpgradeLevel(CharacterData data) =>
        (IsBeast(data) ? Avatar.BeastUpgrades.GetSlot(data.Id)?.Level : Avatar.UnitUpgrades.GetSlot(data.Id)?.Level)
        ?? 0;

    protected override void SetUpgradeLevel(CharacterData data, int level)
    {
        if (IsBeast(data))
        {
            SetBeastLevel(data.Id, level);
        }
        else
        {
            SetTroopLevel(data.Id, level);
        }
    }

    protected override int GetLaboratoryLevelRequired(CharacterData data) => data.LaboratoryLevel;

    /// <summary>
    /// A type other than 1 or 2 throws. The availability scan compares the type with the
    /// laboratory's before it asks IsUnlocked, so a row of another type is skipped before it gets
    /// here.
    /// </summary>
    private static bool IsBeast(CharacterData data) => data.UnitOfType switch
    {
        TroopType => false,
        BeastType => true,
        _ => throw new NotImplementedException($"Unit type {data.UnitOfType} of '{data.Name}' cannot be researched."),
    };

    /// <summary>
    /// The slot appears with the first finished research; later ones change its level in place,
    /// which keeps one slot per id.
    /// </summary>
    private void SetTroopLevel(int dataId, int level)
    {
        if (Avatar.UnitUpgrades.GetSlot(dataId) is { } slot)
        {
            slot.Level = level;
        }
        else
        {
            Avatar.UnitUpgrades.Add(new UnitUpgradeSlot(dataId, level));
        }
    }

    private void SetBeastLevel(int dataId, int level)
    {
        if (Avatar.BeastUpgrades.GetSlot(dataId) is { } slot)
        {
            slot.Level = level;
        }
        else
        {
            Avatar.BeastUpgrades.Add(new BeastUpgradeSlot(dataId, level));
        }
    }
}
