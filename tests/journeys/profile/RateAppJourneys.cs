/*
 * Follows the rating question through three launches of one account, each with a higher number of
 * won attacks. Closing the question leaves the stored answer open, so it returns at the next
 * multiple, while declining is stored and ends it.
 */
namespace KJGame.Journeys.Tests;

/// <summary>The question, after enough won attacks, whether the player would rate the game.</summary>
public class RateAppJourneys
{
    [Fact]
    public void TheQuestionComesAtAMultipleOfWinsAndAnAnswerEndsItForGood()
    {
        // Filled in by the With step while the account is prepared, so it holds the configured
        // interval only once AtHome has returned.
        var every = 0;
        using var game = Game.AtHome(new Account
        {
            With = player =>
            {
                every = player.Level.Assets.ClientGlobal("SHOW_RATE_GAME_EVERY_WIN_NUMBER").NumberValue;
                player.Avatar.MultiplayerAttacksWon = every;
            },
        });
        game.Until(() => game.Sees("ConfirmRating")).Seconds(0.5f);
        game.CheckScreen("rate-app");
        // Once the question has been shown, the session's threshold moves on to the next multiple,
        // so the same wins do not raise it twice.
        Assert.Equal(2 * every, game.App.Session.ShowRateTheAppMinAttacksWonRequired);

        // Closing it sends nothing: the state stays open.
        game.Tap("CloseButton").Until(() => !game.Sees("ConfirmRating"));
        game.Hurry(0.5);
        Assert.Equal(Avatar.RateAppCodes.NotRated, game.Stored().Avatar.RateApp);

        game.Relaunch(change: player => player.Avatar.MultiplayerAttacksWon = 2 * every);
        game.Until(() => game.Sees("DeclineRating")).Tap("DeclineRating");
        game.Until(() => !game.Scene.Windows.IsAnyActive);
        game.UntilStored(player => player.Avatar.RateApp == Avatar.RateAppCodes.Rejected);

        game.Relaunch(change: player => player.Avatar.MultiplayerAttacksWon = 3 * every).Hurry(1);
        Assert.False(game.Sees("ConfirmRating"));
    }
}
