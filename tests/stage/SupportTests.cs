/*
 * Covers the helpers around the stage: pool holders, enciphered preferences, language codes,
 * screen scaling and the raw list. Tests that touch nodes in the tree or the machine's preferences
 * first create a GameDriver and dispose it at the end. The others call their helper directly and
 * need no game.
 */
namespace KJGame.Stage.Tests;

public sealed class SupportTests
{
    [Fact]
    public void HoldersWithinAPoolsHolderKeepEachStackInHidingInTheOrderItWasParkedAndComeBackWithIt()
    {
        using var game = new GameDriver();
        var pool = new PoolHolder("Pool");
        var (melee, ranged) = (new PoolHolder("Melee", within: pool), new PoolHolder("Ranged", within: pool));
        Node[] views = [Node.Create("First"), Node.Create("Second"), Node.Create("Third")];
        melee.Park(views[0]);
        ranged.Park(views[1]);
        melee.Park(views[2]);

        Assert.Equal(["Pool/Melee", "Pool/Ranged", "Pool/Melee"], views.Select(view => view.Parent!.Path));
        // The index counts within a holder: First and Third are 0 and 1 under Melee, while Second
        // is 0 under Ranged.
        Assert.Equal([0, 0, 1], views.Select(view => view.SiblingIndex));
        Assert.All(views, view => Assert.False(view.IsActiveInTree));

        // Destroys the outer holder, and Ranged with it. The next Park must build the whole path
        // again, still inactive, instead of using the dead nodes.
        views[0].Parent!.Parent!.DestroyNow();
        var later = Node.Create("Later");
        ranged.Park(later);
        Assert.Equal("Pool/Ranged", later.Parent!.Path);
        Assert.False(later.IsActiveInTree);
    }

    [Fact]
    public void PreferencesAreStoredInTheFixedCipherAndReadBackOnTheSameDevice()
    {
        using var game = new GameDriver();
        var secure = new SecurePreferences("device", encryptKeys: true);
        secure.SetString("token", "secret");
        secure.SetString("empty", "");
        secure.SetInt("id", 7);

        // Pins the stored key and value. A change to the cipher or to how the key is derived
        // breaks this line, and would also make entries already saved on a device unreadable.
        Assert.Equal("kokTkbPqvRU=", Machine.Preferences.GetString("TLstc7xrQKE="));
        // A second instance shows that the values come from the store and not from the first one's
        // memory.
        var later = new SecurePreferences("device", encryptKeys: true);
        Assert.Equal(("secret", ""), (later.GetString("token"), later.GetString("empty", "x")));
        Assert.Equal(7, later.GetInt("id", 3));
        later.SetString("id", null);
        // Setting null makes the entry count as absent, so the fallback 3 is returned. The token
        // is present but is not a number, so it reads as 0 and not as the fallback.
        Assert.Equal((3, 0), (later.GetInt("id", 3), later.GetInt("token", 3)));
    }

    /// <summary>
    /// The first input is not Base64 at all; the second is well formed and fails only when
    /// deciphered.
    /// </summary>
    [Theory]
    [InlineData("not Base64!")]
    [InlineData("AAAAAAAAAAA=")]
    public void AnUndecipherablePreferenceCountsAsAbsentAndIsKept(string stored)
    {
        using var game = new GameDriver();
        Machine.Preferences.SetString("token", stored);
        // Keys are left plain here so that the lookup finds the entry written directly under
        // "token".
        Assert.Equal("none", new SecurePreferences("device", encryptKeys: false).GetString("token", "none"));
        Assert.Equal(stored, Machine.Preferences.GetString("token"));
    }

    [Fact]
    public void EntriesKeptUnderAnotherDevicesKeyAreToldApartFromPlainAndOwnOnes()
    {
        using var game = new GameDriver();
        Machine.Preferences.SetInt("config:privacy-policy-accepted", 1);
        new SecurePreferences("device", encryptKeys: true).SetString("local-session:user-token", "secret");

        // The plain entry is in the store for both checks, so it must not be counted as
        // unreadable. Only the enciphered one, read with a different device key, turns the answer
        // to true.
        Assert.False(new SecurePreferences("device", encryptKeys: true).HasUnreadableEntries());
        Assert.True(new SecurePreferences("lost device", encryptKeys: true).HasUnreadableEntries());
    }

    [Fact]
    public void LanguagesMapToTheirCodesAndUnknownOnesToEnglish()
    {
        Assert.Equal("zh-Hant", SystemLanguage.ChineseTraditional.GetISO());
        Assert.Equal(SystemLanguage.Norwegian, LanguageExtensions.GetSystemLanguage("no"));
        Assert.Equal("English", LanguageExtensions.GetSystemLanguage("tlh").ToStringNoGC());
        Assert.Equal("en", SystemLanguage.Unknown.GetISO());
    }

    /// <summary>
    /// The scale is screen height over 1080, and the width is screen width divided by that scale.
    /// For 2560 x 1440 that is 4/3 and 1920; for 2560 x 1080 it is 1 and 2560, so a wider screen
    /// widens the element instead of enlarging it.
    /// </summary>
    [Theory]
    [InlineData(2560, 1440, 4 / 3f, 1920)]
    [InlineData(2560, 1080, 1, 2560)]
    public void AFullScreenElementIsScaledToTheHeightOfAScreenAtLeastAsWide(
        float width, float height, float scale, float size)
    {
        var node = new Node("Layer").Size(1920, 1080);
        FrameworkUtils.ScaleToScreen(node, new Vector2(1920, 1080), new Vector2(width, height));
        Assert.Equal(scale, node.LocalScale.X, 4);
        Assert.Equal(size, node.Width, 1);
    }

    [Fact]
    public void ARawListGrowsAndKeepsItsOrder()
    {
        var list = new CCRawList<int>(1) { 1, 3 };
        list.Insert(1, 2);
        // An index past the end appends, so 9 puts the 4 in last place.
        list.Insert(9, 4);
        // Remove takes a value, not an index: removing at index 1 would have left 1, 3, 4.
        list.Remove(1);
        Assert.Equal([2, 3, 4], list);
        // Index 3 equals the count, the first position out of range. Unlike Insert, RemoveAt
        // throws there.
        Assert.Throws<ArgumentOutOfRangeException>(() => list.RemoveAt(3));
    }
}
