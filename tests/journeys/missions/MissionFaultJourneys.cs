using KJGame.Client.Missions;

namespace KJGame.Journeys.Tests;

/// <summary>Missions that must neither repeat, nor throw, nor stop when the player or the snapshots lag behind.</summary>
public class MissionFaultJourneys
{
    private const string Tid = "TID_MISSION_";

    [Fact]
    public void AMissionReportedBeforeItsProgressArrivesIsNotPlayedAgain()
    {
        using var game = Game.AtHome(new Account { IsPastTutorial = false });
        game.Hear(Tid + "WELCOME_1").UntilSaid(Tid + "WELCOME_2");

        // The logic thread stops, so no snapshot brings the progress while the missions are evaluated.
        var clock = game.Scene.Scheduler.Interpolator;
        clock.IsPaused = true;
        game.TapOn().UntilSaid(Tid + "TURRET_1");
        game.Missions.Model.UpdateMissionsState();
        clock.IsPaused = false;

        game.Hurry(1).Pause(1);
        Assert.False(game.Sees(game.Text(Tid + "WELCOME_1")));
        var welcome = game.App.Assets.Row<MissionData>("Welcome").Id;
        game.UntilStored(player => player.Avatar.MissionProgess.Any(slot => slot.Id == welcome));
        Assert.Single(game.Stored().Avatar.MissionProgess, slot => slot.Id == welcome);
    }

    [Fact]
    public void ALineAskedForWhileTheCharacterLeavesBringsTheCharacterBack()
    {
        using var game = Game.AtHome(new Account { IsPastTutorial = false });
        game.UntilSaid(Tid + "WELCOME_1");
        MissionController mission = game.Mission!;
        SpeechController speech = mission.Speech;

        // A guide stops the speech for a dialog, and the next line follows before the character is out of sight.
        speech.Stop();
        game.Frames(2);
        Assert.True(speech.Avatar.IsLeaving);
        speech.Play();
        game.UntilSaid(Tid + "WELCOME_1").Pause().CheckScreen("speech-character-back");

        // Stopping twice still ends stopped; a line asked for while a dialog has faded the speech waits for the fade-in.
        speech.Stop();
        speech.Stop();
        game.Until(() => speech.IsStopped, "the speech to stop");
        mission.FadeOut();
        speech.Play();
        game.Seconds(1);
        Assert.False(speech.IsPlaying);
        mission.FadeIn();
        game.UntilSaid(Tid + "WELCOME_1").TapOn().UntilSaid(Tid + "WELCOME_2");
    }

    [Fact]
    public void ABuildingAboveTheWantedLevelCountsAsDone()
    {
        using var game = Game.AtHome(new Account { Castle = 3, IsPastTutorial = false, With = AllTutorialBut("Upgrade Castle", "Choose Name") });
        game.UntilSaid(Tid + "NAME_1");
        var castle = game.App.Assets.Row<MissionData>("Upgrade Castle").Id;
        game.Until(() => game.Level.Avatar.TutorialProgess.GetSlot(castle) is not null);
    }

    [Fact]
    public void DecliningTheFoodForTheCampaignPointsAtTheButtonAgain()
    {
        using var game = Game.AtHome(new Account
        {
            IsPastTutorial = false,
            With = player =>
            {
                AllTutorialBut("Attack Camp", "Open Storylines", "Upgrade Castle", "Choose Name")(player);
                player.Give(ResourceNames.Food, -player.Avatar.GetResourceCapacity(ResourceNames.Food));
            },
        });
        var sent = game.RecordSentCommands();
        game.Hear(Tid + "ATTACK_1").UntilSaid(Tid + "ATTACK_2").Pause().CheckScreen("mission-food-campaign");

        game.Tap("Campaign").Until(() => game.Scene.Windows.IsAnyActive);
        game.Pause().CheckScreen("mission-food-declined");
        game.Back().Until(() => !game.Scene.Windows.IsAnyActive);

        game.Until(() => game.Sees("Campaign")).Seconds(0.5f);
        game.Tap("Campaign").Until(() => game.Scene.Windows.IsAnyActive);
        Assert.True(game.Missions.CanStartMission);
        Assert.Equal("Attack Camp", game.Mission?.Model.Name);
        Assert.DoesNotContain(MissionProgressCommand.ID, sent);
        Assert.DoesNotContain(NpcCommand.ID, sent);
        game.Back().Until(() => !game.Scene.Windows.IsAnyActive);
    }

    [Fact]
    public void ANameTheServerTookBeforeTheGameWasKilledIsNotAskedForAgain()
    {
        using var game = Game.AtHome(new Account { IsPastTutorial = false, With = AllTutorialBut("Choose Name") });
        game.Hear(Tid + "NAME_1").PickName("Chief");

        // The game goes before its mission is done, as soon as the server has the name.
        game.Until(() => game.Stored().Avatar.Name == "Chief", "the server to take the name");
        game.Relaunch();

        game.UntilSaid(Tid + "NAME_2").Pause().CheckScreen("mission-name-resumed");
        Assert.False(game.Scene.Windows.IsAnyActive);
        game.TapOn().Pause(1);
        Assert.False(game.Sees("ConfirmName"));
        var name = game.App.Assets.Row<MissionData>("Choose Name").Id;
        game.Until(() => game.Stored().Avatar.MissionProgess.Any(slot => slot.Id == name), "the mission stored");
        Assert.Equal(("Chief", 1), (game.Avatar.Name, game.Avatar.NameChangedCount));
    }

    // The tutorial's missions, in the order of their rows at the top of the table.
    private static readonly string[] Tutorial =
        ["Welcome", "Build Turret", "Defend Village", "Attack Camp", "Open Storylines", "Upgrade Castle", "Choose Name"];

    private static Action<Player> AllTutorialBut(params string[] open) => player =>
        player.Avatar.MissionProgess =
        [
            .. Tutorial.Index().Where(it => !open.Contains(it.Item))
                .Select(it => new MissionProgressSlot { Id = MissionData.Kind * 1_000_000 + it.Index }),
        ];
}
