using KJGame.Client.Battle;
using KJGame.Client.Battlefield;
using KJGame.Client.Editing;
using KJGame.Desktop;
using KJGame.Desktop.Tests;
using KJGame.Stage;

namespace KJGame.Journeys.Tests;

/// <summary>Attacks on other players and on the campaign, from the choice of battle to the replay.</summary>
public class AttackJourneys
{
    private const int SpendingMoney = 3000;

    [Fact]
    public void ARaidShowsWhatTheServerCreditsAndItsReplayEndsTheSame()
    {
        using var game = Game.AtHome(Raider(castle: 8));

        var first = game.FindOpponent().CheckScreen("attack-scouting").Avatar.Id;
        game.Tap("NextOpponent");
        Assert.NotEqual(first, game.UntilIn(GameSceneModel.State.Attack).Avatar.Id);
        var before = game.Stored().Avatar;
        Assert.Equal(SpendingMoney - 2 * game.Attack.ToolsModel.PVPButtonModel.AttackCost, Gold(before));

        var tile = game.LandingTile;
        game.Deploy("Beast0", tile).Deploy("Hero0", tile).Deploy("Spell0", game.Village.Castle.Bound().Tile);
        game.Deploy("Troop0", tile, 5).Deploy("Troop1", tile, 5).Deploy("Troop2", tile, 2);
        game.Tap("AbilityCard").Frames(2).Tap("AbilityCard");
        Assert.True(game.Sees(game.Text("TID_HERO_ABILITY_DISABLED_ALREADY_ACTIVATED")));
        game.Hurry(() => game.Score.Score >= 15).CheckScreen("attack-fighting");
        game.GiveUp().Back().Seconds(0.5f);
        game.CheckScreen("attack-result");

        var shown = Result(game);
        var bonus = game.Figure("LeagueBonus/Amounts/Gold/Text");
        game.Tap("ResultHome");
        game.UntilHome();
        var log = Assert.Single(game.OnServer(world => world.Battles.Attacks(before.Id, most: 5)));
        Assert.Equal((log.Stars, log.OverallDamage, log.LootGold, log.TrophiesWon), shown);

        // The dialog shows the battle's loss in full, but no player falls below zero trophies.
        var trophies = Math.Max(0, before.Trophies + shown.Trophies);
        Assert.Equal((Gold(before) + shown.Gold + bonus, trophies), (game.Gold, game.Avatar.Trophies));

        game.Scene.SwitchMode(new ReplayBattleLogClientMessage { BattleLogId = log.LogId });
        game.UntilIn(GameSceneModel.State.Replay).Tap("Speed").Tap("Speed").Until(() => game.Sees("x4.0"));
        game.Hurry(() => game.Score.Score >= 8).CheckScreen("replay");
        Assert.True(game.Sees(game.Text("TID_AVAILABLE_FOR_DEPLOY")), "The replay's army strip has lost its title.");

        // The back key neither leaves a replay nor closes its result, and the end button is never offered.
        game.Back().Frames(3);
        Assert.True(game.IsIn(GameSceneModel.State.Replay) && !game.Sees("EndReplay"));
        Assert.Equal(shown, Result(game.UntilResult().CheckScreen("replay-result")));
        game.Back().Frames(3);
        Assert.True(game.Sees("ReplayAgain"));

        game.Tap("ReplayAgain");
        game.UntilIn(GameSceneModel.State.Replay).Until(() => game.Sees("x1.0"));
        game.Tap("Speed").Tap("Speed").Tap("Pause").Until(() => game.OffersPlay && game.Sees("x4.0"));
        game.Frames(10);
        game.CheckScreen("replay-paused");

        // A single step ends with the clock pausing itself, which the pause button has to show.
        var tick = game.Scene.Scheduler.SimulationTick;
        game.Tap("Step").Until(() => game.Scene.Scheduler is { Interpolator.IsPaused: true }).Frames(10);
        Assert.Equal((tick + 1, true), (game.Scene.Scheduler.SimulationTick, game.OffersPlay));
        game.Tap("ReturnHome");
        Assert.Empty(game.UntilHome().Scene.BattleField.View.AtkLevelView.VillageView.VillageObjects);
    }

    [Fact]
    public void ARaidWhoseTimeRanOutWhileTheGameStoodStillAndWasSettledIsToldSoAndItsOutcomeWaitsAtHome()
    {
        using var game = Game.AtHome(Raider(castle: 8));
        var id = game.Avatar.Id;
        var opponent = game.FindOpponent().Avatar.Id;
        var tile = game.LandingTile;
        game.Deploy("Troop0", tile, 5);

        // What the server settles the raid with is the moves it has stored. The stored food is no measure of them: the
        // village's own collector starts to refill the store with the first deploy, by the real clock.
        game.Until(() => StoredMoves(game) == 5, "the server to store the five deploys");

        // As a minimised window does: the date runs on past the raid's time, and the battle stands still. Meanwhile
        // the defender comes home, and the server settles the raid as it stood, once it has done with the last deploy.
        game.Clock.Skip(TimeSpan.FromMinutes(4));
        game.Until(() => game.OnServer(world => Match.HeldAtGate(world, opponent)) is null, "the defender to come home");
        game.Deploy("Troop1", tile);

        game.Until(() => SystemAlert.IsAnyShowing).Seconds(0.5f);
        Assert.Equal(game.Text("TID_ERROR_POP_UP_OUT_OF_SYNC_TITLE"), SystemAlert.Top?.Title);
        game.CheckScreen("attack-timed-out");
        game.Tap(game.Text("TID_ERROR_POP_UP_OUT_OF_SYNC_BUTTON"));
        game.UntilHome();

        var log = Assert.Single(game.OnServer(world => world.Battles.Attacks(id, most: 5)));
        Assert.Equal(5, Assert.Single(log.UnitsSpawn).Amount);
        Assert.Equal(Gold(game.Stored().Avatar), game.Gold);
    }

    [Fact]
    public void ARaidIntoNearlyFullVaultsShowsAndLogsAllThatWasTakenAndFillsTheVaults() =>
        RaidIntoNearlyFullVaults(window: false);

    [WindowFact]
    public void ARaidIntoNearlyFullVaultsShowsAllThatWasTakenInTheRealWindow() => RaidIntoNearlyFullVaults(window: true);

    [Fact]
    public void TheSurrenderQuestionStandsClearOfTheShieldNotice() => SurrenderUnderTheShieldNotice(window: false);

    [WindowFact]
    public void TheSurrenderQuestionStandsClearOfTheShieldNoticeInTheRealWindow() =>
        SurrenderUnderTheShieldNotice(window: true);

    [Fact]
    public void WinningTheThirdCampaignVillageUnlocksMultiplayer()
    {
        using var game = Game.AtHome(Raider(castle: 5, villagesWon: 2));
        game.Tap("Battle").Tap("Multiplayer").Until(() => game.Sees(game.Text("TID_PVP_LOCKED_REASON")));
        game.Seconds(0.5f);
        game.CheckScreen("battle-choice-locked");

        AttackCampaign(game, village: 2);
        Assert.False(game.Sees("NextOpponent"));
        game.LookAt(game.Village.Castle.Bound().Tile).TapAt(Display.Size / 2);
        game.Until(() => game.Sees(game.Text("TID_INVALID_PLACEMENT")));
        Assert.True(game.CheckScreen("attack-campaign").Sees("Hint"));

        game.LookAt(game.LandingTile).Press(game.PointOf(game.LandingTile));
        game.Until(() => game.Scene.BattleField.Model.Attacker.Village.Pkg.GetCharacters().Count(it => !it.IsNullFlag) > 7);
        game.Release();
        Assert.False(game.Sees("Hint"));
        game.Deploy("Hero0", game.LandingTile).Hurry(() => game.Score.Stars > 0).Seconds(0.5f).Screenshot("attack-star");
        var shown = Result(game.UntilResult().CheckScreen("attack-victory"));
        game.Tap("ResultHome");

        Assert.Equal((3, SpendingMoney + shown.Gold), (shown.Stars, game.UntilHome().Gold));
        game.Tap("Battle").Until(() => game.Sees("Multiplayer")).Seconds(0.5f);
        game.CheckScreen("battle-choice").Tap("Multiplayer");
        game.UntilIn(GameSceneModel.State.Attack).Tap("ReturnHome");
        game.UntilHome();
    }

    /// <summary>Each tap on the zone where troops may not land shows the zone and is refused with a toast of its own.</summary>
    [Fact]
    public void EachTapWhereTroopsMayNotLandInARaidIsRefused()
    {
        using var game = Game.AtHome(Raider(castle: 3));
        game.FindOpponent().Until(() => game.Sees(game.Text("TID_PLACEMENT_HINT")));
        game.LookAt(game.Village.Castle.Bound().Tile);
        for (var tap = 0; tap < 4; tap++)
        {
            game.TapAt(Display.Size / 2).Seconds(0.2f);
        }

        game.CheckScreen("attack-blocked-zone");
        Assert.Equal(4, game.Sight.Texts.Count(text => text == game.Text("TID_INVALID_PLACEMENT")));
    }

    [Fact]
    public void ACampaignBattleGivenUpInMidPlunderPaysWhatItShowed()
    {
        using var game = Game.AtHome(Raider(castle: 5));
        AttackCampaign(game, village: 2).Deploy("Troop0", game.LandingTile, 10);
        game.Hurry(() => game.Score.Loot.Slots.Any(loot => loot.Amount > 0));

        // Once the battle is over, the back key neither asks again nor closes the result, which is the way home.
        game.Back().Tap("Yes").Until(() => game.Attack.State == AttackState.PostAttack);
        game.Back();
        game.UntilResult().Back().Seconds(0.5f);
        var shown = Result(game.CheckScreen("attack-defeat"));
        game.Tap("ResultHome");

        Assert.Equal(SpendingMoney + shown.Gold, game.UntilHome().Gold);
    }

    [Fact]
    public void AShieldedPlayerIsWarnedOnceAndCanGiveUpOnAnOpponentThatDoesNotCome()
    {
        using var game = Game.AtHome(Raider(castle: 4));
        game.Relaunch(change: player => player.Avatar.ShieldEndTime = game.Clock.UtcNow().AddHours(5));
        game.Tap("Battle").Tap("Multiplayer").Seconds(0.5f);
        game.CheckScreen("battle-shield-warning");

        // The search is run here but never sent, which leaves the client as if the server had found nobody.
        game.Scene.Scheduler.WorkingOffline = true;
        game.Tap("PositiveButton").Seconds(2.5f).Screenshot("battle-no-opponent");
        game.Scene.Scheduler.WorkingOffline = false;
        game.Tap("GiveUpAndGoHome");

        Assert.Equal(SpendingMoney, game.UntilHome().Gold);
        Assert.Equal(AttackState.PreAttack, game.Relaunch().FindOpponent().Attack.State);
    }

    [Fact]
    public void AnOpponentLeftAloneUntilTheBattleBeginsCanStillBeLeft()
    {
        using var game = Game.AtHome(Raider(castle: 6));

        game.FindOpponent().Hurry(() => game.Attack.State == AttackState.Attack).Frames(2);
        var cost = game.Attack.ToolsModel.PVPButtonModel.AttackCost;

        // The preparation has run out with nothing deployed, so there is nothing to surrender yet.
        Assert.False(game.Attack.ArmySpawn);
        Assert.True(game.Sees("ReturnHome"));
        Assert.False(game.Sees("Surrender") || game.Sees("NextOpponent"));
        game.CheckScreen("attack-unopposed").Tap("ReturnHome");

        Assert.Equal(SpendingMoney - cost, game.UntilHome().Gold);
    }

    /// <summary>
    /// Room for 1,000 gold once the raid is paid for, and for 100 stones: far less than a third of a village holds.
    /// </summary>
    private static void RaidIntoNearlyFullVaults(bool window)
    {
        const int GoldRoom = 1000;
        const int StonesRoom = 100;
        var account = Raider(castle: 8) with
        {
            With = Raider(castle: 8).With + (player =>
            {
                var avatar = player.Avatar;
                var cost = LogicUtils.GetAttackCost(avatar.Assets, avatar);
                player.Give(ResourceNames.Gold, avatar.GetResourceCapacity(ResourceNames.Gold) - GoldRoom + cost - Gold(avatar));
                player.Give(ResourceNames.Stones, -StonesRoom);
            }),
        };
        using var game = window ? new Game(() => new WindowBackend("Veyra")) : new Game();
        game.LogInAs(account).UntilHome();
        var stones = game.Stones;

        game.FindOpponent();
        var available = game.Scene.BattleField.Model.Defender.BattleStatistics.Pkg.Loot;
        var gold = LogicUtils.ResourceName2Id(game.App.Assets, ResourceNames.Gold);
        var offered = available.GetSlot(gold)!.Amount;
        var tile = game.LandingTile;
        game.Deploy("Beast0", tile).Deploy("Hero0", tile).Deploy("Troop0", tile, 10).Deploy("Troop1", tile, 10);
        game.Hurry(() => offered - available.GetSlot(gold)!.Amount > 3 * GoldRoom);
        game.GiveUp().Seconds(0.5f);
        game.CheckScreen(window ? "window-attack-result-vaults-full" : "attack-result-vaults-full");
        var shown = (Gold: game.Figure("GainedLoot/Gold/Amount"), Stones: game.Figure("GainedLoot/Stones/Amount"));
        game.Tap("ResultHome");
        game.UntilHome();

        var attack = Assert.Single(game.OnServer(world => world.Battles.Attacks(game.App.Session.UserId, most: 5)));
        var defence = Assert.Single(game.OnServer(world => world.Battles.Defences(attack.UserId, most: 5)));
        // The battle counts all that was taken; what the vaults had no room for is lost.
        var stored = game.Stored().Avatar;
        Assert.True(shown.Gold > 3 * GoldRoom, $"The result shows {shown.Gold} gold.");
        Assert.Equal(shown, (attack.LootGold, attack.LootStones));
        Assert.Equal(shown, (defence.LootGold, defence.LootStones));
        Assert.Equal(stored.GetResourceCapacity(ResourceNames.Gold), game.Gold);
        Assert.Equal(Math.Min(stones + shown.Stones, stored.GetResourceCapacity(ResourceNames.Stones)), game.Stones);
    }

    [Fact]
    public void AStarFliesInAtItsOwnSizeAndTheVictoryTrumpetsWaitHalfGrownThenRestAlongTheRibbon() =>
        Fanfare(Game.AtHome(Raider(castle: 5)), "");

    [WindowFact]
    public void AStarAndTheVictoryTrumpetsPlayInTheRealWindow() =>
        Fanfare(new Game(() => new WindowBackend("Veyra")).LogInAs(Raider(castle: 5)).UntilHome(), "window-");

    private static void Fanfare(Game game, string screens)
    {
        using var _ = game;
        AttackCampaign(game, village: 2);

        // A template may give the stars a size of their own: the flight is measured in it.
        const float OwnSize = 0.8f;
        var star = game.Attack.ToolsView.OverallStarsView.Stars[0];
        star.Node.Scale(OwnSize);
        game.Deploy("Hero0", game.LandingTile).Hurry(() => game.Score.Stars > 0);
        var largest = 0f;
        bool Grown() => (largest = Math.Max(largest, star.Node.LocalScale.X)) >= 1.9f * OwnSize;
        game.Until(Grown).Screenshot(screens + "star-held");
        game.Until(() => Grown() && !star.IsAnimating);
        Assert.Equal(OwnSize, star.Node.LocalScale.X, 3);
        Assert.InRange(largest, 2 * OwnSize, 2.75f * OwnSize + 0.001f);

        game.Tap("Surrender").Tap("Yes");
        game.Hurry(() => game.Sees("ResultHome"));
        var trumpets = SceneTree.Root.AllInChildren<EndBattleTrumpetView>();
        Assert.Equal(4, trumpets.Length);
        Assert.All(trumpets, trumpet => Assert.Equal(0.5f, trumpet.Image.Node.LocalScale.X));
        game.Seconds(0.6f).Screenshot(screens + "victory-trumpets-waiting");

        // Mirrored by their nodes, the left pair swings and sways as the right pair's reflection.
        game.Seconds(2.5f);
        game.CheckScreen(screens + "victory-trumpets");
        Assert.All(trumpets, trumpet => Assert.InRange(trumpet.Image.Node.Rotation, -5, 5));
    }

    /// <summary>A player with a full army, and room in the vaults for the loot.</summary>
    /// <summary>
    /// The notice that the defender will get a shield comes up just as the player asks to give up; by then a star may
    /// have been won too, which asks the other question of the same kind.
    /// </summary>
    private static void SurrenderUnderTheShieldNotice(bool window)
    {
        (string Title, string Text)[] questions =
        [
            ("TID_SURRENDER_POPUP_TITLE", "TID_SURRENDER_POPUP_TEXT"),
            ("TID_END_BATTLE_POPUP_TITLE", "TID_END_BATTLE_POPUP_TEXT"),
        ];
        using var game = window ? new Game(() => new WindowBackend("Veyra")) : new Game();
        game.LogInAs(Raider(castle: 8)).UntilHome();
        var shield = game.Text("TID_SHIELD_ACTIVATED").Split('<')[0];

        // Opponents are drawn by chance from those of about the raider's strength, and against a strong one the army
        // may end short of the lowest shield's limit. Then the raider fills the stores again and raids another.
        for (var raid = 1; !RaidUntilTheShieldNotice(game, shield); raid++)
        {
            Assert.True(raid < ShieldRaids, $"{raid} raids in a row ended short of the shield notice.");
            game.Tap("ResultHome");
            game.UntilHome();
            game.Relaunch(change: player => player.Give(
                ResourceNames.Food,
                player.Avatar.GetResourceCapacity(ResourceNames.Food) - player.Avatar.GetResourceAmount(ResourceNames.Food)));
        }

        game.Tap("Surrender").Until(() => questions.Any(asked => game.Sees(game.Text(asked.Text)))).Seconds(0.5f);
        game.Screenshot(window ? "window-surrender-shield-notice" : "surrender-shield-notice");
        var notice = Notice(game, shield);
        Assert.NotNull(notice);
        var question = questions.First(asked => game.Sees(game.Text(asked.Text)));
        foreach (var tid in new[] { question.Title, question.Text })
        {
            var part = Shown(game, text => text == game.Text(tid));
            Assert.NotNull(part);
            Assert.False(notice.Node.WorldRect.Overlaps(part.Node.WorldRect),
                $"The shield notice {notice.Node.WorldRect} covers {tid} {part.Node.WorldRect}.");
        }

        game.Tap("Yes");
        game.UntilResult();
    }

    /// <summary>Raids with the whole army until the shield notice shows; false when the battle ends first.</summary>
    private static bool RaidUntilTheShieldNotice(Game game, string shield)
    {
        game.FindOpponent();
        var tile = game.LandingTile;
        game.Deploy("Beast0", tile).Deploy("Hero0", tile).Deploy("Spell0", game.Village.Castle.Bound().Tile);
        game.Deploy("Troop0", tile, 10).Deploy("Troop1", tile, 10).Deploy("Troop2", tile, 4);

        // The army may need most of the battle's three minutes to reach the first shield; on a busy machine a frame,
        // and so a tick, takes longer than its share of real time.
        var patience = game.Patience;
        game.Patience = BattleLength;
        game.Hurry(() => Notice(game, shield) is not null || (game.Scene.Windows.IsAnyActive && game.Sees("ResultHome")));
        game.Patience = patience;
        return Notice(game, shield) is not null;
    }

    private static Label? Notice(Game game, string shield) =>
        Shown(game, text => text.StartsWith(shield, StringComparison.Ordinal));

    /// <summary>Raids that may end short of the shield notice before a journey gives up.</summary>
    private const int ShieldRaids = 3;

    private static readonly TimeSpan BattleLength = TimeSpan.FromSeconds(180);

    private static Label? Shown(Game game, Func<string, bool> text) =>
        game.Sight.Labels.FirstOrDefault(label => text(label.PlainText));

    private static Account Raider(int castle, int villagesWon = 3) => new()
    {
        Castle = castle,
        Maturity = 1,
        IsRich = true,
        With = player =>
        {
            player.Give(ResourceNames.Gold, SpendingMoney - Gold(player.Avatar));
            player.Avatar.NpcStars =
                [.. player.Level.Assets.Rows<NpcData>().Take(villagesWon).Select(row => new NpcStarSlot(row.Id, 1))];
        },
    };

    private static int Gold(Avatar avatar) => avatar.GetResourceAmount(ResourceNames.Gold);

    /// <summary>How many moves of the player's raid under way the server has stored.</summary>
    private static int StoredMoves(Game game) =>
        game.OnServer(world => world.Matches.Find(game.App.Session.UserId)?.Moves.Length ?? 0);

    private static Game AttackCampaign(Game game, int village)
    {
        game.Scene.PlayTransition(fast: false);
        game.Scene.Scheduler.ScheduleNextTick(
            new NpcCommand { NpcDataId = game.App.Assets.Rows<NpcData>()[village].Id }, sendMsgOverNetwork: true);
        return game.UntilIn(GameSceneModel.State.Attack);
    }

    private static (int Stars, int Damage, int Gold, int Trophies) Result(Game game) =>
    (
        game.Sight.Find("Stars")?.AllInChildren<StarView>().Count() ?? 0,
        game.Figure("OverallDamage/Percent"),
        game.Figure("GainedLoot/Gold/Amount"),
        game.Figure(game.Scene.Model.IsReplay ? "AttackerInfo/TrophyResult/Trophies/Amount" : "Trophies/Amount")
    );
}
