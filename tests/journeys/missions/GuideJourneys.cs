using KJGame.Client.Dialogs;
using KJGame.Client.Editing;
using KJGame.UI;

namespace KJGame.Journeys.Tests;

/// <summary>The guides that the home starts when their time has come, and the interface they give back.</summary>
public class GuideJourneys
{
    private const string Tid = "TID_MISSION_";

    [Fact]
    public void TheCastleLevelOfTheVipPassStartsItsGuideWhichEndsWithThePurchase()
    {
        using var game = Game.AtHome(new Account { Castle = 2, Maturity = 0, With = Reopen("Vip Trial") });
        game.UntilSaid(Tid + "VIP_1").UntilPointing().Pause().CheckScreen("guide-vip");
        Assert.False(game.Sees("Attack!"));

        // What the shop's offer and its buy button do.
        game.Tap("Shop").Frames(2);
        game.App.Events.OnButtonClickEvent(ButtonID.ShopOffer, "VIP Trial");
        game.Frames(2);
        var trial = game.App.Assets.Row<OfferPackageData>("VIP Trial").Id;
        game.Execute(new BuyOfferCommand { OfferPackageDataID = trial });

        game.Hear(Tid + "VIP_2").Until(() => game.Mission is null && game.Sees("Attack!") && game.Sees("Shop"));
        game.Pause().CheckScreen("guide-vip-done");
        Assert.False(game.IsPointing);
    }

    [Fact]
    public void AVipPassBoughtBeforeTheGameWasKilledEndsItsGuideAtOnce()
    {
        using var game = Game.AtHome(new Account
        {
            Castle = 2,
            Maturity = 0,
            With = player =>
            {
                Reopen("Vip Trial")(player);
                var trial = player.Level.Assets.Rows<OfferPackageData>()["VIP Trial"]!.First;
                player.Avatar.OfferPurchases.Add(new OfferPurchaseSlot(trial.Id, 1));
                player.Avatar.BuyVip(trial);
            },
        });

        game.UntilSaid(Tid + "VIP_2");
        Assert.False(game.IsPointing);
        game.Hear(Tid + "VIP_2").Until(() => game.Mission is null && game.Sees("Attack!"));
    }

    [Fact]
    public void AnUnlockedSpellThatIsNotEquippedStartsTheSpellGuide()
    {
        using var game = Game.AtHome(new Account
        {
            Castle = 3,
            Maturity = 1,
            With = player =>
            {
                Reopen("Equip Spell")(player);
                player.Avatar.SpellsDeck = [];
            },
        });
        game.UntilSaid(Tid + "SPELL_1").UntilPointing().Pause().CheckScreen("guide-spell");
        game.Select(game.Buildings("Spell Forge")[0]).TapContextButton(ContextButtonId.Spells);
        game.Until(() => game.Scene.Windows.Top is DialogController { Contents.Count: > 1 });
        game.Pause().CheckScreen("guide-spell-dialog");

        var bar = ((DialogController)game.Scene.Windows.Top!).ActionBar;
        Assert.All(Enumerable.Range(0, bar.TabCount).Select(bar.GetTabAt), tab => Assert.Equal(tab.Tag == "Spells", tab.Active));
        Assert.True(game.IsPointing);
    }

    [Fact]
    public void ATroopThatHasReachedTheLevelOfItsAbilityStartsTheAbilityGuide()
    {
        using var game = Game.AtHome(new Account
        {
            Castle = 3,
            Maturity = 1,
            With = player =>
            {
                Reopen("Equip Ability")(player);
                player.Avatar.UnitAbilities = [];
            },
        });
        game.UntilSaid(Tid + "ABILITY_1").UntilPointing().Pause().CheckScreen("guide-ability");
        game.Select(game.Buildings("Garrison")[0]).TapContextButton(ContextButtonId.Troops);
        game.Until(() => game.Scene.Windows.Top is DialogController);
        game.Pause().CheckScreen("guide-ability-dialog");

        var bar = ((DialogController)game.Scene.Windows.Top!).ActionBar;
        Assert.All(Enumerable.Range(0, bar.TabCount).Select(bar.GetTabAt), tab => Assert.Equal(tab.Tag == "Troops", tab.Active));
        Assert.True(game.IsPointing);
    }

    /// <summary>Everything done but that mission.</summary>
    private static Action<Player> Reopen(string mission) => player =>
        player.Avatar.MissionProgess.Remove(
            player.Avatar.MissionProgess.First(slot => slot.Id == MissionData.Kind * 1_000_000 + Rows.IndexOf(mission)));

    // The missions in the order of the table's rows.
    private static readonly List<string> Rows =
    [
        "Welcome", "Build Turret", "Defend Village", "Attack Camp", "Open Storylines", "Upgrade Castle", "Choose Name",
        "Vip Trial", "Equip Spell", "Equip Ability", "First Win",
    ];
}
