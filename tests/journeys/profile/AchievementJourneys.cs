/*
 * Claims achievements and storyline chapters through the achievements dialog, then compares the
 * screen, the gems and the stored avatar. Nothing is played to earn them: Complete and
 * CompleteFirstStoryline write finished progress into the player through the account's With. The
 * dialog opens on the storylines, so journeys about achievements switch tabs first.
 * TapTwiceBeforeTheNextTick holds the game's clock to show that a hasty second tap pays nothing.
 */
using KJGame.Client.Profile;

namespace KJGame.Journeys.Tests;

/// <summary>Claiming achievements and storylines from the home's achievements button.</summary>
public class AchievementJourneys
{
    /// <summary>
    /// Selects the chapter's row and, in Tasks, the achievements that belong to it, so it has to
    /// match the name in the game data exactly.
    /// </summary>
    private const string FirstStoryline = "A Place to Stand";
    private const string NextChapterMission = "Chapter Sticks and Stones";

    [Fact]
    public void ClaimingAnAchievementPaysOnceAndRevealsTheNextLevel()
    {
        using var game = Game.AtHome(new Account { With = player => Complete(player, "Deep Pockets 1") });
        var (first, second) = (Row(game, "Deep Pockets 1"), Row(game, "Deep Pockets 2"));
        // Taken before the claim, as every later balance is measured against it.
        var gems = game.Gems;

        game.Tap("Achievements").Until(() => game.Sees(game.Text("TID_STORYLINE_LOGS_TITLE")));
        game.Tap(game.Text("TID_ACHIEVEMENT_LOGS_TITLE")).Seconds(1);
        game.CheckScreen("achievements");
        Assert.True(game.Sees("Deep Pockets 1/Claim"));
        Assert.False(game.Sees("Deep Pockets 2"));

        // The second tap comes before the claim reaches the snapshot, and is ignored.
        TapTwiceBeforeTheNextTick(game, "Deep Pockets 1/Claim");
        game.Hurry(() => game.Gems == gems + first.GemsReward);
        game.Until(() => game.Sees("Deep Pockets 2")).Seconds(0.5f);
        game.CheckScreen("achievement-claimed");
        Assert.False(game.Sees("Deep Pockets 1"));
        // Only the first level was given progress, so the newly revealed one starts from zero.
        Assert.True(game.Sees($"0/{second.ActionCount}"));
        Assert.Contains(AchievementEntryController.FinishSound, game.Sounds);

        // Leaves time for a second payment to show itself. With 500 gems and a reward of 10, the
        // balance must still be 510 here and not 520.
        game.Hurry(1);
        Assert.Equal(gems + first.GemsReward, game.Gems);
        game.UntilStored(player => player.Avatar.Achievements.Any(slot => slot.Id == first.Id));
        Assert.Equal(gems + first.GemsReward, game.Stored().Avatar.Gems);
        // Fails on a missing slot as well as on a doubled one, so the claim is stored exactly
        // once.
        Assert.Single(game.Stored().Avatar.Achievements, slot => slot.Id == first.Id);
    }

    [Fact]
    public void AchievementEntriesKeepTheirDesignedProportionsAcrossTheContentsWidth()
    {
        using var game = Game.AtHome();
        game.Tap("Achievements").Until(() => game.Sees(game.Text("TID_STORYLINE_LOGS_TITLE")));
        game.Tap(game.Text("TID_ACHIEVEMENT_LOGS_TITLE")).Seconds(1);
        var entry = SceneTree.Root.AllInChildren<AchievementEntryView>().First().Node;
        var (width, proportion) = (entry.Width, entry.Width / entry.Height);

        ((UI.DialogController)game.Scene.Windows.Top!).Maximize();
        game.Seconds(0.5f);
        game.CheckScreen("achievements-maximized");

        // Checked before the proportion: had the dialog not grown, the proportion would be
        // unchanged and its check would prove nothing.
        Assert.True(entry.Width > width, "The dialog is wider.");
        // Both ratios are rounded to two decimals, so 4.001 and 4.004 count as equal, while 4.00
        // and 4.02 do not.
        Assert.Equal(proportion, entry.Width / entry.Height, 2);
    }

    [Fact]
    public void TheAchievementsTabGlidesToTheFirstClaimableEntryAndCarriesTheHomeBadge()
    {
        using var game = Game.AtHome(new Account { With = player => Complete(player, "Crowned 1") });

        var unclaimed = game.Scene.Home.HomeNormalModeController.AchievementsBadge.Text;
        game.Tap("Achievements").Until(() => game.Sees(game.Text("TID_STORYLINE_LOGS_TITLE")));
        // Without this, a badge with no text at home and none on the tab would compare as equal
        // and pass.
        Assert.NotNull(unclaimed);
        Assert.Equal(unclaimed, game.Find("TabBadgeView/Text").Get<Label>().Text);
        game.Tap(game.Text("TID_ACHIEVEMENT_LOGS_TITLE")).Seconds(1.5f);
        game.CheckScreen("achievements-claimable");
        // No drag comes before this, so the button can be within reach only if the list moved to
        // it by itself.
        Assert.NotNull(game.Sight.Reach("Crowned 1/Claim"));
    }

    [Fact]
    public void AHiddenLevelThatIsCompleteAlreadyShowsItsClaimAndAClosedListStopsListening()
    {
        using var game = Game.AtHome(new Account
        {
            With = player =>
            {
                Complete(player, "Deep Pockets 1");
                Complete(player, "Deep Pockets 2");
            },
        });

        game.Tap("Achievements").Tap(game.Text("TID_ACHIEVEMENT_LOGS_TITLE")).Until(() => game.Sees("Deep Pockets 1/Claim"));
        // The second level's progress was full before it was revealed, so it must arrive with its
        // claim button and not wait for further progress.
        game.Tap("Deep Pockets 1/Claim").Until(() => game.Sees("Deep Pockets 2/Claim"));
        game.Tap("CloseButton").Until(() => !game.Scene.Windows.IsAnyActive);

        // Claimed from elsewhere while the list lies in its pool.
        game.Execute(new ClaimAchievementRewardCommand { AchievementDataId = Row(game, "Deep Pockets 2").Id });
        // The reopened list must follow the claim made while it was closed: the second level gives
        // way to the third, which has no progress and so nothing to claim.
        game.Tap("Achievements").Tap(game.Text("TID_ACHIEVEMENT_LOGS_TITLE")).Until(() => game.Sees("Deep Pockets 3"));
        Assert.False(game.Sees("Deep Pockets 2"));
        Assert.False(game.Sees("Deep Pockets 3/Claim"));
    }

    [Fact]
    public void ClaimingAFinishedStorylineClosesTheDialogAndMovesToTheNextChapter()
    {
        using var game = Game.AtHome(new Account { With = CompleteFirstStoryline });
        var chapter = game.App.Assets.Rows<StorylineData>().Require(FirstStoryline).First;
        var gems = game.Gems;

        game.Tap("Achievements").Until(() => game.Sees(game.Text(chapter.TID ?? ""))).Seconds(1);
        game.CheckScreen("storyline-completed");

        TapTwiceBeforeTheNextTick(game, "ClaimStoryline");
        game.Until(() => !game.Scene.Windows.IsAnyActive);
        Assert.True(game.Sees(game.App.Locales.BuildTID("TID_STORYLINE_REWARD_CLAIMED").Number(chapter.GemsReward).Text()));

        // The claimed chapter's own missions start: the character points the way to the next one.
        game.UntilSaid("TID_MISSION_CHAPTER_STICKS_AND_STONES");
        Assert.Equal(NextChapterMission, game.Mission?.Model.Name);
        game.CheckScreen("storyline-mission");
        game.TapOn().Until(() => game.Mission is null).Seconds(1);
        game.Hurry(1);

        // The toast tells the chapter's own reward; its tasks, claimed with it, each pay theirs besides.
        var tasks = Tasks(game.App.Assets).ToArray();
        // With a chapter worth 50 and three tasks worth 10 each, the balance must have grown by
        // 80, although the toast names only the 50.
        Assert.Equal(gems + chapter.GemsReward + tasks.Sum(task => task.GemsReward), game.Gems);
        game.UntilStored(player => player.Avatar.Gems == game.Gems);
        Assert.All(tasks, task => Assert.Contains(game.Stored().Avatar.Achievements, slot => slot.Id == task.Id));
        Assert.Equal(Storyline.State.InProgress, game.Level.Storylines.Pkg.State);
        Assert.Equal("Sticks and Stones", game.Level.Storylines.Pkg.Data?.Name);

        game.Tap("Achievements").Until(() => game.Sees("Task Oskil Lobber")).Seconds(1);
        game.CheckScreen("next-storyline");
        Assert.False(game.Sees("Task Ground Turret"));

        // An unfinished chapter cannot be claimed: the button says why and sends nothing.
        game.Tap("ClaimStoryline");
        Assert.True(game.Sees(game.Text("TID_STORYLINE_CANNOT_CLAIM_REWARD")));
        // The one stored storyline is the chapter claimed earlier; the refused tap has added none.
        Assert.Single(game.Stored().Avatar.Storylines);
    }

    /// <summary>
    /// Pausing the interpolator keeps the first tap's command from taking effect, so the second tap
    /// meets a button that still offers the reward. The clock must run again afterwards, or the
    /// claim would never be carried out.
    /// </summary>
    private static void TapTwiceBeforeTheNextTick(Game game, string button)
    {
        var clock = game.Scene.Scheduler.Interpolator;
        clock.IsPaused = true;
        game.Tap(button).Tap(button);
        clock.IsPaused = false;
    }

    /// <summary>
    /// The query is lazy and filters the rows again on each enumeration; callers that need a fixed
    /// list make an array of it.
    /// </summary>
    private static IEnumerable<AchievementData> Tasks(AssetManager assets) =>
        assets.Rows<AchievementData>().Select(row => row.First).Where(row => row.Storyline == FirstStoryline);

    private static AchievementData Row(Game game, string name) =>
        game.App.Assets.Rows<AchievementData>().Require(name).First;

    [Fact]
    public void AStorylineTaskOfADefenceShowsTheDefenceWithItsGun()
    {
        using var game = Game.AtHome();
        game.Tap("Achievements").Until(() => game.Sees(game.Text("TID_STORYLINE_LOGS_TITLE"))).Seconds(1);
        game.CheckScreen("storyline-pictures");

        var dialog = (KJGame.UI.DialogController)game.Scene.Windows.Top!;
        var entries = dialog.Contents.OfType<StorylinesController>().Single().View.EntryViews;
        var turret = entries.Single(entry => entry.Model.Data.Name == "Task Ground Turret");
        var building = game.App.Assets.Row<BuildingData>("Ground Turret").First;
        Assert.True(turret.BuildingPicture.Node.IsActiveInTree);
        // The very same sprite object is expected, looked up by the bundle and export name in the
        // building's data, so a lookalike picture would not pass.
        Assert.Same(game.App.Assets.BundleTable.Get(building.SWF)?.ExportSprite(building.ExportName), turret.BuildingPicture.Sprite);
        Assert.False(turret.ExportImage.Enabled);
    }

    /// <summary>
    /// Writes a progress slot filled to the required count, so an achievement that asks for 5 gets
    /// 5. No claimed slot is added, which leaves the reward still to be collected.
    /// </summary>
    private static void Complete(Player player, string achievement)
    {
        var data = player.Level.Assets.Rows<AchievementData>().Require(achievement).First;
        player.Avatar.AchievementProgress.Add(new AchievementProgressSlot(data.Id, data.ActionCount));
    }

    private static void CompleteFirstStoryline(Player player)
    {
        var assets = player.Level.Assets;
        var tasks = Tasks(assets);

        // A new village has begun some of these tasks with the buildings it starts with.
        player.Avatar.AchievementProgress.Clear();
        player.Avatar.StorylineProgress.Clear();
        foreach (var task in tasks)
        {
            player.Avatar.AchievementProgress.Add(new AchievementProgressSlot(task.Id, task.ActionCount));
        }

        var chapter = assets.Rows<StorylineData>().Require(FirstStoryline).First;
        // A chapter's progress is the sum over its tasks: counts of 1, 2 and 5 make 8. It has to
        // agree with the task slots written above.
        player.Avatar.StorylineProgress.Add(new StorylineProgressSlot(chapter.Id, tasks.Sum(task => task.ActionCount)));

        // Past the tutorial, but not yet through the chapter that the claim opens.
        var opened = assets.Rows<MissionData>().Require(NextChapterMission).Id;
        // The slot must exist, which it does on an account past the tutorial. With it gone the
        // mission counts as unplayed and can start after the claim.
        player.Avatar.MissionProgess.Remove(player.Avatar.MissionProgess.GetSlot(opened)!);
    }
}
