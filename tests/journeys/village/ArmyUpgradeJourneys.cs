/*
 * Plants a unit's top upgrade level in the account through its With hook, then opens research from
 * the workshop and checks that the unit's card counts as maxed, cannot be pressed and carries the
 * maximum-level text.
 */
using KJGame.Client.Dialogs;
using KJGame.Client.Editing;

namespace KJGame.Journeys.Tests;

/// <summary>The laboratory's cards of units that cannot go further.</summary>
public class ArmyUpgradeJourneys
{
    private const string Troop = "Spearman";

    [Fact]
    public void AUnitAtItsLastLevelStaysGreyedOutInTheLaboratory()
    {
        using var game = Game.AtHome(new Account { Castle = 8, Maturity = 1, IsRich = true, With = MaxTheTroop });
        game.Select(game.Buildings("Workshop")[0]).TapContextButton(ContextButtonId.Research);
        game.Until(() => game.Sees($"Research {Troop}")).Seconds(0.5f);

        var card = Assert.IsType<Node>(game.Sight.Find($"Research {Troop}")).Get<ArmyUpgradeSlotView>();
        Assert.True(card.VillageObjectSlot.IsMaxed);
        Assert.False(card.Button.IsEnabled);
        Assert.True(game.Sees(game.Text("TID_MAX_TROOP_LEVEL")));
        game.CheckScreen("laboratory-maxed");
    }

    private static void MaxTheTroop(Player player)
    {
        var troop = player.Level.Assets.Row<CharacterData>(Troop);
        var upgrades = player.Avatar.UnitUpgrades;
        if (upgrades.GetSlot(troop.Id) is { } slot)
        {
            upgrades.Remove(slot);
        }

        // Levels count from zero, so a troop with a LevelCount of 5 gets 4; the old slot is
        // removed above so that two entries cannot compete.
        upgrades.Add(new UnitUpgradeSlot(troop.Id, troop.LevelCount - 1));
    }
}
