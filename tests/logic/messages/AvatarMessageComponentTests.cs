/*
 * Copies profile data between an AvatarMessageComponent and a level's avatar and checks what
 * survives. Overwrite carries a profile onto the avatar, and the constructor that takes a level
 * reads one back, hiding gems and spending if asked. Clan data is not simply copied: it is looked
 * up among the clan's members.
 */
namespace KJGame.Logic.Tests;

/// <summary>A profile on its way onto an avatar and back.</summary>
public sealed class AvatarMessageComponentTests
{
    private readonly TestClock _clock = new();

    [Fact]
    public void Everything_that_is_applied_to_an_avatar_comes_back_from_it()
    {
        var sent = (AvatarMessageComponent)new SampleFields().Create(typeof(AvatarMessageComponent));
        sent.ClanData = null;
        // The sample values are replaced by ids of real rows here and for the league.
        sent.VipData?.DataId = StandardTables.Assets.Id<OfferPackageData>("Gold Pass");
        sent.LeagueLevel = StandardTables.Assets.Rows<LeagueData>()[1].Id;
        using var level = NewLevel();

        sent.Overwrite(level);
        var taken = new AvatarMessageComponent(level, scrambleSensitiveData: false);

        Assert.Equivalent(sent.VipData, taken.VipData);
        // Lists by name the fields that differ, so a new field that fails to come back breaks the
        // test. VipData is among them because Equals tells the two objects apart, though the check
        // above finds their contents alike.
        Assert.Equal(
            ["HomeId", "VipData", "SpellsSpawn", "HeroesSpawn"],
            typeof(AvatarMessageComponent).GetFields()
                .Where(field => !field.Name.StartsWith("Unknown") && !field.Name.StartsWith("AllianceCastle"))
                .Where(field => !Equals(field.GetValue(sent), field.GetValue(taken)))
                .Select(field => field.Name));
    }

    [Fact]
    public void A_scrambled_profile_hides_gems_and_spending_only()
    {
        using var level = NewLevel();
        (level.Avatar.Gems, level.Avatar.FreeGems, level.Avatar.GemsSpent, level.Avatar.USDSpent) = (500, 4, 3, 2);
        level.Avatar.Trophies = 1200;

        var profile = new AvatarMessageComponent(level, scrambleSensitiveData: true);

        Assert.Equal((0, 0, 0, 0), (profile.Gems, profile.FreeGems, profile.GemsSpent, profile.USDSpent));
        Assert.Equal((1200, -1), (profile.Trophies, profile.AllianceCastleLevel));
    }

    [Fact]
    public void A_clan_is_described_only_for_its_members()
    {
        using var level = NewLevel();
        level.Avatar.Id = 5;
        var clan = level.Avatar.Alliance = new Clan(_clock) { Id = 9, Name = "Owls" };

        // Setting Alliance alone does not make the avatar a member, so reading the profile throws
        // until Join has run.
        var error = Assert.Throws<InvalidOperationException>(() => new AvatarMessageComponent(level, false));
        clan.Join(level.Avatar);
        var membership = new AvatarMessageComponent(level, false).ClanData;

        Assert.Equal("Unable to find ClanMember 5 in the Alliance 9.", error.Message);
        // Only the three members named here are compared, so other clan data may differ.
        Assert.Equivalent(new { Id = 9L, Name = "Owls", Role = ClanMemberRole.Member }, membership);
    }

    private Level NewLevel() => new(StandardTables.Assets, _clock);
}
