/*
 * Takes a running game from home to another player's village and back, checking that a village
 * answer counts only for the request it belongs to. Both journeys also start a transition by hand
 * with no request behind it, so a stray answer, left over or injected, would show itself.
 */
namespace KJGame.Journeys.Tests;

/// <summary>Leaving home for another village, and coming back.</summary>
public class VisitJourneys
{
    private const long Rival = 150;

    [Fact]
    public void AVisitShowsTheOtherPlayerAndRepeatedBackKeysLeaveNoSpareAnswer()
    {
        using var game = Game.AtHome();
        var me = game.Avatar.Id;

        game.Scene.SwitchMode(new VisitHomeMessage { HomeId = Rival });
        game.Seconds(0.25f).Screenshot("transition");
        game.UntilIn(GameSceneModel.State.Visit).Hurry(2).CheckScreen("visit");
        Assert.Equal(Rival, game.Avatar.Id);
        Assert.True(game.Sees(game.Avatar.Name ?? ""));
        Assert.False(game.Sees("Shop"));

        game.Back().Back().Back();
        Assert.Equal(me, game.UntilHome().Avatar.Id);

        // A second answer to those keys would be taken for the answer to this request.
        game.Scene.PlayTransition(fast: false);
        game.Seconds(3).Screenshot("transition-waiting");
        // No request went out with this transition, so staying in it for three seconds shows that
        // the three back keys left no home answer behind.
        Assert.True(game.Scene.IsTransitioning);
    }

    [Fact]
    public void WithoutAnAnswerThePlayerCanGiveUpAndALateVillageIsDropped()
    {
        using var game = Game.AtHome();
        // Fetched before the wait and held back, so the journey itself decides when the village
        // arrives: after the player has given up.
        var late = game.OnServer(world => world.Load(Rival).Level.VisitHomeData);
        game.Scene.PlayTransition(fast: false);
        game.App.Client.SendMessageLocal(new AvatarStreamMessage());

        game.Seconds(2.5f).Tap("GiveUpAndGoHome");
        game.App.Client.SendMessageLocal(late);

        Assert.Equal(game.App.Session.UserId, game.UntilHome().Avatar.Id);
        // An ordinary visit and return must still work once the late village has been dropped.
        game.Tap("Visit");
        game.UntilIn(GameSceneModel.State.Visit).Tap("ReturnHome");
        game.UntilHome();
    }
}
