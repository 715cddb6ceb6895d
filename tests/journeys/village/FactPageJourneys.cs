/*
 * Checks two fact pages against the asset tables, so expected texts follow the game data instead
 * of being typed in. One test opens a garrison's upgrade page and compares its slot line with two
 * level rows; the other opens a research page through the laboratory helper and reads its title
 * and name strip.
 */
using KJGame.Client.Editing;

namespace KJGame.Journeys.Tests;

/// <summary>What the pages of a building's upgrade and of a unit's research say.</summary>
public class FactPageJourneys
{
    private const string Unit = "Spearman";

    [Fact]
    public void TheGarrisonsUpgradePageShowsTheSlotsItGains()
    {
        using var game = Game.AtHome();
        var garrison = game.Buildings("Garrison")[0];
        game.Select(garrison).OpenFromContext(ContextButtonId.Upgrade);
        game.CheckScreen("garrison-upgrade");
        var rows = game.App.Assets.Row<BuildingData>("Garrison").Levels;
        // UpgradeLevel indexes the level rows directly, so the garrison needs a row above its own
        // for this read.
        var (now, next) = (rows[garrison.UpgradeLevel].EquipSlots, rows[garrison.UpgradeLevel + 1].EquipSlots);
        var slots = Assert.Single(game.Sight.Texts, text => text.Contains("slots", StringComparison.Ordinal));
        // The page shows the gain, not the new total: 2 slots now and 3 next read "2+1".
        Assert.Equal(next > now ? $"Troop slots: {now}+{next - now}" : $"Troop slots: {now}", slots);
    }

    /// <summary>The dialog's title names the level that the research leads to; the page names the unit.</summary>
    [Fact]
    public void TheResearchPageIsTitledWithTheLevelItLeadsToAndNamesTheUnit()
    {
        using var game = Game.AtHome(new Account { Castle = 2, Maturity = 0 });
        LaboratoryJourneys.OpenLaboratory(game, game.Buildings("Workshop")[0]).Open($"Research {Unit}");
        game.CheckScreen("research-page-facts");

        Assert.Contains(game.Text("TID_POPUP_UPGRADE_TITLE").Replace("<number>", "2", StringComparison.Ordinal), game.Sight.Texts);
        Assert.Equal(game.Text(game.App.Assets.Row<CharacterData>(Unit).First.TID!), game.Find("NameStrip/Text").Get<Label>().Text);
    }
}
