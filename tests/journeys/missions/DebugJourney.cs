/*
 * Starts a fresh tutorial, waits for its first line and a second more, then appends the placement
 * of each node in the mission's view and the display size to a text file, asserting nothing.
 */
namespace KJGame.Journeys.Tests;

public class DebugJourney
{
    [Fact]
    public void Dump()
    {
        using var game = Game.AtHome(new Account { IsPastTutorial = false });
        game.UntilSaid("TID_MISSION_WELCOME_1").Pause(1);
        var view = game.Mission!.View;
        foreach (var node in view.Node.Subtree())
        {
            File.AppendAllText("/tmp/missions-dump.txt", "\n" + $"{node.Path} active={node.Active} pos={node.Position} local={node.LocalPosition} anch={node.AnchoredPosition} rect={node.WorldRect} scale={node.LocalScale} pivot={node.Pivot}");
        }
        File.AppendAllText("/tmp/missions-dump.txt", "\n" + $"Display {Display.Width}x{Display.Height}");
    }
}
