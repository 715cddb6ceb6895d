namespace KJGame.Client.Battlefield;

/// <summary>Remembers on this device what has happened once at a tutorial village.</summary>
internal static class TutorialFlags
{
    /// <summary>Sets the flag for good, and tells whether this was the first time.</summary>
    public static bool Claim(string keyPrefix, NpcData village)
    {
        var key = FormattableString.Invariant($"{keyPrefix}{village.Id}");
        if (Machine.Preferences.GetInt(key) != 0)
        {
            return false;
        }

        Machine.Preferences.SetInt(key, 1);
        return true;
    }
}
