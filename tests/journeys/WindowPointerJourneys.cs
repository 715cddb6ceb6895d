using System.Diagnostics;
using KJGame.Desktop;
using KJGame.Desktop.Tests;

namespace KJGame.Journeys.Tests;

/// <summary>A journey's pointer in the real window is its own, whatever the real mouse does meanwhile.</summary>
public class WindowPointerJourneys
{
    [WindowFact]
    public void TheRealMouseDoesNotCarryAJourneysDragAway()
    {
        using var game = new Game(() => new WindowBackend("Veyra")).LogInAs(new Account()).UntilHome();
        var held = new Vector2(400, 300);
        game.Press(held).MoveTo(held + new Vector2(0, 40));

        // The real mouse goes into the window, rests there a while and, as the tool that moved it quits, goes back.
        var window = (WindowBackend)((OwnPointerBackend)game.Host.Backend).Window;
        var inside = window.Position + new Vector2(100, 100);
        using (var mouse = Process.Start("xdotool", $"mousemove {(int)inside.X} {(int)inside.Y} sleep 0.5"))
        {
            game.Until(() => mouse.HasExited);
        }

        game.Frames(10);
        Assert.Equal(held + new Vector2(0, 40), Controls.PointerPosition);
        game.Release();
    }
}
