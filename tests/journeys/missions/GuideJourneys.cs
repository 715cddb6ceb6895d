using KJGame.Client.Dialogs;
using KJGame.Client.Editing;
using KJGame.Desktop;
using KJGame.Desktop.Tests;
using KJGame.UI;

namespace KJGame.Journeys.Tests;

/// <summary>The guides that the home starts when their time has come, and the interface they give back.</summary>
public class GuideJourneys
{
    private const string Tid = "TID_MISSION_";

    /// <summary>
    /// The pointer's tip stands beside its target by the guide's offset, in shares of the target's size from its
    /// middle, and the arrow turned as asked lies wholly on the display and off the target.
    /// </summary>
    [Fact]
    public void ThePointerStandsByItsTargetAsTheGuideAsks()
    {
        using var game = Game.AtHome();
        var instructor = game.Scene.UIMain.Instructor;
        var shop = game.Scene.Home.HomeNormalModeController.ShopButton;

        instructor.SetRotation(-90);
        instructor.SetPosition(shop, new Vector2(0, 0.675f), targetInWorldSpace: false);
        instructor.SetActive(true);
        game.Seconds(1.2f);
        game.CheckScreen("guide-arrow-shop");

        var area = shop.Node.WorldRect;
        Assert.Equal(area.Center + new Vector2(0, 0.675f * area.Height), game.Find("Instructor").Position.XY());
        var figure = game.Find("Instructor/Figure");
        var shown = figure.Rect.Transform(figure.LocalToWorld);
        Assert.True(shown.X >= 0 && shown.Y >= 0 && shown.Max.X <= Display.Width && shown.Max.Y <= Display.Height, $"{shown}");
        game.CheckPointerClearOf(shop.Node).CheckPointerPointsAt(shop.Node);
    }

    [Fact]
    public void TheCastleLevelOfTheVipPassStartsItsGuideWhichEndsWithThePurchase()
    {
        using var game = Game.AtHome(new Account { Castle = 2, Maturity = 0, With = Reopen("Vip Trial") });
        game.UntilSaid(Tid + "VIP_1").UntilPointing().Pause().CheckScreen("guide-vip");
        Assert.False(game.Sees("Attack!"));

        game.Tap("Shop").Until(() => game.Sees("VIP Trial")).Seconds(0.5f);
        game.CheckScreen("guide-vip-shop");
        Assert.False(game.Sees("VIP Week"));

        // The back key closes the offer's page and the shop unbought: the guide leads back to the shop button.
        game.Tap("VIP Trial").Until(() => game.Sees("BuyButton")).Seconds(0.4f);
        game.Back().Until(() => !game.Scene.Windows.IsAnyActive && game.IsPointing && game.Sees("Shop"));
        game.Tap("Shop").Until(() => game.Sees("VIP Trial")).Seconds(0.5f);
        game.Tap("VIP Trial").Until(() => game.Sees("BuyButton") && game.IsPointing).Seconds(0.4f);
        game.CheckScreen("guide-vip-offer");

        // The page closes every window at once; the guide waits for the purchase to arrive.
        game.Tap("BuyButton");
        game.Hear(Tid + "VIP_2").Until(() => game.Mission is null && game.Sees("Attack!") && game.Sees("Shop"));
        game.Pause().CheckScreen("guide-vip-done");
        Assert.False(game.IsPointing);
        Assert.True(game.Avatar.Vip is { Expired: false });
    }

    /// <summary>
    /// The trial bought, the game closed or killed before the mission was reported: the shop cannot sell it again, so
    /// the guide ends at once and gives the interface back, whether the pass still runs or not.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AVipOfferBoughtBeforeTheRelaunchIsNotAskedForAgain(bool passRuns)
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
                if (passRuns)
                {
                    player.Avatar.BuyVip(trial);
                }
            },
        });

        game.UntilSaid(Tid + "VIP_2");
        Assert.False(game.IsPointing);
        game.Hear(Tid + "VIP_2").Until(() => game.Mission is null && game.Sees("Shop") && game.Sees("Attack!"));
        Assert.False(game.IsPointing);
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
        game.Select(game.Buildings("Spell Forge")[0]).CheckSpeechClearOfContextButton(ContextButtonId.Spells);
        game.CheckScreen("guide-spell-spells").TapContextButton(ContextButtonId.Spells);
        game.Until(() => game.Scene.Windows.Top is DialogController { Contents.Count: > 1 });
        game.Pause().CheckScreen("guide-spell-dialog");

        // The arrow stands by the spell to pick, over none of the names and levels of the spells.
        game.CheckPointerClearOfTexts(game.App.Assets.Rows<SpellData>().Select(row => $"Available {row.First.Name}")
            .Where(game.Sees).SelectMany(slot => game.Find(slot).AllInChildren<Label>()));

        var bar = ((DialogController)game.Scene.Windows.Top!).ActionBar;
        Assert.All(Enumerable.Range(0, bar.TabCount).Select(bar.GetTabAt), tab => Assert.Equal(tab.Tag == "Spells", tab.Active));
        Assert.True(game.IsPointing);

        // The spell pointed at, the second of the grid, dropped into the deck; the dialog closed; the interface back.
        var spell = game.App.Assets.Rows<SpellData>()[1].First;
        game.Tap($"Available {spell.Name}").Frames(2).Tap("Deck0");
        var guide = game.Mission!;
        game.Until(() => game.Avatar.SpellsDeck is { Count: > 0 } deck && deck[0].SpellId == spell.Id);
        game.Until(() => guide.EquipSpellFSM.IsInState(guide.ForgeSpellsCloseDialogState));
        game.Pause().CheckScreen("guide-spell-close");
        game.Tap("CloseButton").Until(() => !game.Scene.Windows.IsAnyActive);
        game.Hear(Tid + "SPELL_2").Until(() => game.Mission is null && game.Sees("Shop") && game.Sees("Attack!"));
        Assert.False(game.IsPointing);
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
        game.Select(game.Buildings("Garrison")[0]).CheckSpeechClearOfContextButton(ContextButtonId.Troops);
        game.CheckScreen("guide-ability-troops").TapContextButton(ContextButtonId.Troops);
        game.Until(() => game.Scene.Windows.Top is DialogController);
        game.Pause().CheckScreen("guide-ability-dialog");

        var bar = ((DialogController)game.Scene.Windows.Top!).ActionBar;
        Assert.All(Enumerable.Range(0, bar.TabCount).Select(bar.GetTabAt), tab => Assert.Equal(tab.Tag == "Troops", tab.Active));
        Assert.True(game.IsPointing);

        // The arrow points at the ability to take from beside it.
        var (place, column) = FirstEquippableAbility(game);
        var slot = game.Find($"Deck{place}").AllInChildren<AbilitySlotView>().First(view => view.Id == column);
        game.CheckPointerPointsAt(slot.Node);

        // The ability's bubble, its equip button, the dialog closed: the interface is back.
        game.Tap(slot.Button).Seconds(0.4f);
        game.CheckScreen("guide-ability-bubble").CheckPointerPointsAt(game.Find("EquipButton"));
        game.Tap("EquipButton");
        var guide = game.Mission!;
        game.Until(() => guide.EquipAbilityFSM.IsInState(guide.TroopDialogCloseDialogState));
        game.Tap("CloseButton").Until(() => !game.Scene.Windows.IsAnyActive);
        game.Hear(Tid + "ABILITY_2").Until(() => game.Mission is null && game.Sees("Shop") && game.Sees("Attack!"));
        Assert.False(game.IsPointing);
    }

    /// <summary>
    /// In the starting village the Garrison stands beside the castle, left of the middle of the display, where the
    /// line that names it is said: the speech stands below it and beside it, and below the buttons that it shows.
    /// </summary>
    [Fact]
    public void TheLineThatNamesTheGarrisonLeavesItAndItsButtonsInView() =>
        NameTheGarrison(Game.AtHome(NewcomerWithAnAbility), "");

    [WindowFact]
    public void TheLineThatNamesTheGarrisonLeavesItAndItsButtonsInViewInTheRealWindow() =>
        NameTheGarrison(
            new Game(() => new WindowBackend("Veyra")).LogInAs(NewcomerWithAnAbility).UntilHome(), "window-");

    /// <summary>A player of the starting village whose first troop has just learnt its ability.</summary>
    private static Account NewcomerWithAnAbility => new()
    {
        With = player =>
        {
            Reopen("Equip Ability")(player);
            player.Avatar.UnitAbilities = [];
            player.Avatar.UnitUpgrades.Add(new UnitUpgradeSlot(player.Avatar.UnitsDeck[0].UnitId, 1));
        },
    };

    private static void NameTheGarrison(Game game, string screens)
    {
        using var _ = game;
        game.UntilSaid(Tid + "ABILITY_1").UntilPointing().Pause(2.5f).CheckScreen(screens + "guide-ability-garrison");

        var camera = game.Scene.BattleField.WorldCamera;
        var picture = game.Scene.BattleField.View.FindView(game.Buildings("Garrison")[0].Id)!.ObjectSpriteBounds;
        var shown = Rect.FromCorners(camera.WorldToScreen(picture.Min), camera.WorldToScreen(picture.Max));
        foreach (var speech in (Node[])[game.Find("Character"), game.Find("SpeechBubble")])
        {
            Assert.False(speech.WorldRect.Overlaps(shown), $"The {speech.Name} {speech.WorldRect} covers the Garrison {shown}.");
        }

        // Tapped where it stands, it shows its buttons clear of the speech too, and the troops' one leads on.
        game.SelectWhereItIs(game.Buildings("Garrison")[0]).Pause();
        game.CheckScreen(screens + "guide-ability-garrison-selected");
        foreach (var button in (int[])[ContextButtonId.Info, ContextButtonId.Upgrade, ContextButtonId.Troops])
        {
            game.CheckSpeechClearOfContextButton(button);
        }

        game.TapContextButton(ContextButtonId.Troops).Until(() => game.Scene.Windows.Top is DialogController);
        var guide = game.Mission!;
        game.Until(() => guide.EquipAbilityFSM.IsInState(guide.TroopDialogOpenState));
    }

    /// <summary>The deck place and ability column of the first equipped troop whose ability may be taken.</summary>
    private static (int Place, int Column) FirstEquippableAbility(Game game)
    {
        var assets = game.App.Assets;
        for (var place = 0; place < game.Avatar.UnitsDeck.Count; place++)
        {
            var unit = assets.Data<CharacterData>(game.Avatar.UnitsDeck[place].UnitId);
            var level = game.Avatar.UnitUpgrades.GetSlot(unit.Id)?.Level ?? 0;
            string?[] names = [unit.Ability, unit.AltAbility];
            for (var column = 0; column < names.Length; column++)
            {
                if (names[column] is { Length: > 0 } name && assets.Row<AbilityData>(name).First.ArmyLevel <= level + 1)
                {
                    return (place, column);
                }
            }
        }

        throw new InvalidOperationException("No troop of the deck has an ability to take.");
    }

    [Fact]
    public void TheFirstWonRaidStartsTheMedalsGuideWhichEndsWithTheLeaguesClosed()
    {
        using var game = Game.AtHome(new Account
        {
            Castle = 3,
            With = player =>
            {
                Reopen("First Win")(player);
                player.Avatar.MultiplayerAttacksWon = 1;
            },
        });
        game.UntilSaid(Tid + "WIN_1").UntilPointing().Pause().CheckScreen("guide-medals");
        Assert.False(game.Sees("Shop"));

        game.Tap("TrophiesButton").Until(() => game.Scene.Windows.Top is DialogController { IsShown: true });
        Assert.False(game.IsPointing);
        game.Tap("CloseButton").Until(() => game.Mission is null && game.Sees("Attack!") && game.Sees("Shop"));
        game.Pause().CheckScreen("guide-medals-done");
        var firstWin = game.App.Assets.Row<MissionData>("First Win").Id;
        game.Until(() => game.Stored().Avatar.MissionProgess.Any(slot => slot.Id == firstWin), "the mission stored");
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
