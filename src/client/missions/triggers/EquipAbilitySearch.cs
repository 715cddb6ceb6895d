namespace KJGame.Client.Missions;

/// <summary>
/// Finds the first equipped troop with no ability on, but with one unlocked at its level: the same search picks the
/// ability category and the ability slot the guide points at.
/// </summary>
public static class EquipAbilitySearch
{
    /// <summary>The deck position of the troop and the index of its ability, or none.</summary>
    public static (int DeckPosition, int Ability)? FindUnequipped(AssetManager assets, AvatarModel avatar)
    {
        for (var i = 0; i < avatar.UnitDeck.Count; i++)
        {
            if (avatar.UnitDeck[i] is not { } deckSlot)
            {
                continue;
            }

            int unitId = deckSlot.Pkg.UnitId;
            if (avatar.UnitAbilities.GetSlot(unitId) is not null)
            {
                continue;
            }

            int level = avatar.UnitUpgrades.GetSlot(unitId)?.Pkg.Level ?? 0;
            if (UnlockedAbility(assets, unitId, level) is { } ability)
            {
                return (i, ability);
            }
        }

        return null;
    }

    private static int? UnlockedAbility(AssetManager assets, int unitId, int level)
    {
        CharacterData? unit = assets.Rows<CharacterData>()[CsvDataRowRef.GetRowIndex(unitId)][level];
        string?[] abilities = unit?.Abilities ?? [];
        for (var j = 0; j < abilities.Length; j++)
        {
            if (abilities[j] is not { Length: > 0 } name)
            {
                continue;
            }

            AbilityData ability = assets.Rows<AbilityData>()[name]?.First
                ?? throw new NullReferenceException($"Can't find ability '{name}' in abilities.csv");
            if (ability.ArmyLevel <= level + 1)
            {
                return j;
            }
        }

        return null;
    }
}
