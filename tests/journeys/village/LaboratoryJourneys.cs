/*
 * Follows a research in the workshop from its start to a cancel, a paid finish or its natural end,
 * checking the gold, the gems and the commands sent. Each test starts the research through the
 * page's button and waits until the building's component reports it running before going on. The
 * recorder's starting point matters: commands sent earlier do not appear in its list.
 */
using KJGame.Client.Editing;
using KJGame.Desktop;
using KJGame.Desktop.Tests;

namespace KJGame.Journeys.Tests;

/// <summary>Researching the army's next levels in the workshop.</summary>
public class LaboratoryJourneys
{
    private const string Unit = "Spearman";

    [Fact]
    public void AResearchIsCancelledForItsRefundThenStartedAgainAndFinishedWithGems()
    {
        using var game = Game.AtHome(Player());
        var sent = game.RecordSentCommands();
        var lab = game.Buildings("Workshop")[0];
        var unit = game.App.Assets.Row<CharacterData>(Unit);
        var cost = unit.First.UpgradeCost;
        var gold = game.Gold;

        OpenLaboratory(game, lab).CheckScreen("laboratory-idle");
        game.Open($"Research {Unit}").CheckScreen("research-page");

        game.Tap("UpgradeButton");
        game.Until(() => Research(lab).IsUpgrading).Seconds(0.5f);
        game.CheckScreen("laboratory-researching");
        Assert.Equal(gold - cost, game.Gold);

        game.Open("CancelResearch").CheckScreen("cancel-research").Tap("Yes");
        game.Until(() => !Research(lab).IsUpgrading).Until(() => game.Sees(game.Text("TID_LABORATORY_HINT")));
        // The global is a percentage: at 50, a cost of 1000 gives back 500, so the gold ends 500
        // below where it started.
        var refund = cost * game.App.Assets.Global("CHARACTER_CANCEL_MULTIPLIER").NumberValue / 100;
        Assert.Equal(gold - cost + refund, game.Gold);

        // A double click: the second tap passes the leaving page, and no second research is asked for.
        var button = game.Open($"Research {Unit}").PointOf("UpgradeButton");
        game.TapAt(button).TapAt(button);
        game.Until(() => Research(lab).IsUpgrading).Seconds(0.3f);
        var gems = game.Gems;
        // Read before the question opens, while time still runs, so it is an upper bound on the
        // charge and not the exact figure.
        var price = Research(lab).SpeedUpCost;
        game.Scene.Msgs.Clear();
        game.Open("FinishResearch").CheckScreen("finish-research").Tap("PositiveButton");
        game.Until(() => game.Avatar.UnitUpgrades.GetSlot(unit.Id)?.Level == 1);
        game.Until(() => game.Sees(game.Text("TID_LABORATORY_HINT"))).Seconds(0.3f);
        game.CheckScreen("laboratory-after");

        // The price can fall between reading it and paying, hence a range; the lower end of 1
        // proves that the finish was not free.
        Assert.InRange(gems - game.Gems, 1, price);
        // The order and the count both matter: a second start from the double tap would add a
        // fifth entry.
        Assert.Equal(
            [UpgradeUnitCommand.ID, CancelUnitUpgradeCommand.ID, UpgradeUnitCommand.ID, SpeedUpUnitUpgradeCommand.ID],
            sent);
        // Starting the game anew shows that the level was stored, and not merely displayed.
        Assert.Equal(1, game.Relaunch().Avatar.UnitUpgrades.GetSlot(unit.Id)?.Level);
    }

    [Theory]
    [InlineData("FinishResearch", "PositiveButton")]
    [InlineData("CancelResearch", "Yes")]
    public void AQuestionAnsweredAfterTheResearchHasEndedDoesNothing(string button, string answer)
    {
        using var game = Game.AtHome(Player());
        var lab = game.Buildings("Workshop")[0];
        var unit = game.App.Assets.Row<CharacterData>(Unit);
        OpenLaboratory(game, lab).Open($"Research {Unit}").Tap("UpgradeButton");
        game.Until(() => Research(lab).IsUpgrading).Seconds(0.3f);
        // Recording begins after the research has started, so the start command stays out and an
        // empty list means that the late answer sent nothing.
        var sent = game.RecordSentCommands();
        var (gold, gems) = (game.Gold, game.Gems);

        // The question stays open while the research runs out by itself; only then is the answer
        // tapped, against a job that no longer exists.
        game.Open(button).Hurry(() => game.Avatar.UnitUpgrades.GetSlot(unit.Id)?.Level == 1).Hurry(0.5);
        game.Open(answer).Hurry(0.5);

        Assert.Empty(sent);
        Assert.Equal((gold, gems), (game.Gold, game.Gems));
        Assert.True(game.IsIn(GameSceneModel.State.Home));
        Assert.True(game.Sees(game.Text("TID_LABORATORY_HINT")));
    }

    [Fact]
    public void TooFewGemsAtTheTapLeadToTheGemShopAndSendNothing() => FinishWithTooFewGems(new Game(), "");

    [WindowFact]
    public void TooFewGemsAtTheTapLeadToTheGemShopInTheRealWindow() =>
        FinishWithTooFewGems(new Game(() => new WindowBackend("Veyra")), "window-");

    internal static Game OpenLaboratory(Game game, BuildingPkg lab) =>
        game.Select(lab).OpenFromContext(ContextButtonId.Research);

    /// <summary>The question is answered with the gems held when it was asked, whatever comes meanwhile.</summary>
    private static void FinishWithTooFewGems(Game game, string screens)
    {
        using var _ = game;
        game.LogInAs(new Account { Castle = 2, Maturity = 0 }).UntilHome();
        var lab = game.Buildings("Workshop")[0];
        OpenLaboratory(game, lab).Open($"Research {Unit}").Tap("UpgradeButton");
        game.Until(() => Research(lab).IsUpgrading).Seconds(0.3f);
        // The shortfall is the premise of this journey: had the player enough gems already, the
        // question would not be asked short.
        Assert.True(Research(lab).SpeedUpCost > game.Gems);
        var sent = game.RecordSentCommands();

        game.Open("FinishResearch").Seconds(0.3f);
        game.CheckScreen($"{screens}finish-research-gems-short");
        var clock = game.Scene.Scheduler.Interpolator;
        // The clock is held while the simulator's avatar is changed directly, so no tick runs in
        // the middle of the change. No command carries the gift, which leaves the recorded list
        // empty.
        clock.IsPaused = true;
        var gems = game.Gems + 50_000;
        game.Scene.Scheduler.Simulator.BattleField.Defender.Avatar.AddFreeGems(50_000);
        clock.IsPaused = false;
        // Waits until both readings of the gems show the gift, so at the tap the player could pay.
        // With 500 held, both must read 50,500; the shop must open all the same.
        game.Hurry(() => game.Gems == gems && game.Level.Avatar.Gems == gems).Tap("PositiveButton");

        game.Until(() => game.Sees(game.Text("TID_POPUP_NOT_ENOUGH_GEMS_TITLE"))).Seconds(0.5f);
        game.CheckScreen($"{screens}research-gems-short");
        Assert.Empty(sent);
        Assert.True(Research(lab).IsUpgrading);
    }

    /// <summary>
    /// Looks the component up on each call, so a waiting condition sees the current state, and a
    /// building without one fails with a clear message instead of a null reference.
    /// </summary>
    private static UnitUpgradeCompPkg Research(BuildingPkg lab) =>
        lab.UnitUpgradeComp ?? throw new InvalidOperationException("The building researches nothing.");

    private static Account Player() => new()
    {
        Castle = 2,
        Maturity = 0,
        With = player => player.Avatar.AddFreeGems(5_000),
    };
}
