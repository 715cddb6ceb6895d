/*
 * Checks the ui, shop and campaign bundles of the real manifest for their member counts and for
 * the order in which members are listed. MembersOf wraps a bundle's sheet from the shared catalog
 * for the tests to read.
 */
using KJGame.Veyra;

namespace KJGame.Content.Tests;

/// <summary>The interface, shop and campaign sheets, whose names and order screens rely on.</summary>
public sealed class InterfaceSheetTests
{
    private static readonly Catalog Everything = Manifest.Create();

    [Theory]
    [InlineData("ui", 252, 6, 132)]
    [InlineData("shop", 1, 20, 1007)]
    [InlineData("campaign", 3, 22, 75)]
    public void TheSheetsAreComplete(string bundle, int singles, int animations, int frames)
    {
        SheetMembers members = MembersOf(bundle);

        Assert.Equal(singles, members.Singles.Count);
        Assert.Equal((animations, frames), (members.Animations.Count, members.Animations.Sum(a => a.Frames.Length)));
    }

    [Fact]
    public void LeagueBadgesAreListedUnderTheirTierAndGemPacksBeforeTheOthers()
    {
        string[] sample =
        [
            "gui_league_bronze_01_icon_base", "gui_league_challenger_icon", "gui_league_gold_03_icon_num", "gui_bar",
            "gui_league_bonus_icon", "gui_lock", "gui_league_peasant_icon", "vfx_twinkle",
        ];

        // Intersect yields matches in the order of Singles, so this checks both that the sample is
        // present and its relative order, whatever lies between. The order is not alphabetical:
        // gui_bar follows the gold league's badge.
        Assert.Equal(sample, MembersOf("ui").Singles.Intersect(sample));
        Assert.Equal(
            ["gem_pack_05_twinkle_03", "food_pack", "gold_pack", "shield_pack", "stone_pack"],
            MembersOf("shop").Animations.TakeLast(5).Select(animation => animation.Name));
        Assert.NotNull(Everything.Bundle("shop").FindExport(SA.ab.shop_highres_tex.gem_pack[3]));
    }

    private static SheetMembers MembersOf(string bundle) => new(Everything.Bundle(bundle).Sheet());
}
