using KJGame.Client.Editing;

namespace KJGame.Journeys.Tests;

/// <summary>A player's steps through the dialogs.</summary>
public static class DialogSteps
{
    // A window slides in for a little less than this.
    private const float ArrivalSeconds = 0.5f;

    extension(Game game)
    {
        /// <summary>Taps a button, and waits until the window that it opens has arrived.</summary>
        public Game Open(string target)
        {
            game.Tap(target).Seconds(ArrivalSeconds);
            return game;
        }

        /// <summary>Taps a context button of the selection, and waits until its window has arrived.</summary>
        public Game OpenFromContext(int contextButton)
        {
            game.TapContextButton(contextButton).Seconds(ArrivalSeconds);
            return game;
        }

        /// <summary>Waits until no window is left on the screen.</summary>
        public Game UntilNoWindow()
        {
            game.Until(() => !game.Scene.Windows.IsAnyActive);
            return game;
        }
    }
}
