namespace KJGame.Logic.Model;

/// <summary>Questions that need both a player and the character tables.</summary>
public static class DataModelUtils
{
    /// <summary>Whether a troop has reached the level for its ability, and has none equipped yet.</summary>
    public static bool IsAbilityUnlockOfCharacter(Avatar avatar, int charDataId)
    {
        if (avatar.UnitAbilities.GetSlot(charDataId) is not null)
        {
            return false;
        }

        int level = avatar.UnitUpgrades.GetSlot(charDataId)?.Level ?? 0;
        string? name = avatar.Assets.Row<CharacterData>(charDataId).GetLevel(level).Ability;
        CsvDataRow<AbilityData> ability = avatar.Assets.Rows<AbilityData>().Find(name)
            ?? throw new NullReferenceException($"Can't find ability '{name}' in abilities.csv");
        return ability.First.ArmyLevel <= level + 1;
    }
}
