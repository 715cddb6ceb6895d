namespace KJGame.Content.Tests;

/// <summary>
/// The tutorial's speaker stands in a bottom corner of the screen. While a line points at a home button of the left
/// column (the battle button, the task list) the speaker must stand on the right, or its portrait covers the button.
/// </summary>
public sealed class TutorialSpeechTests
{
    private const int PointsAtButton = 1;

    [Fact]
    public void LinesPointingAtLeftHandButtonsPutTheSpeakerOnTheRight()
    {
        var misplaced = Shipped.Assets.Rows<MissionData>()
            .Where(row => row.First is { AttackNPC.Length: > 0 } or { OpenStoryline: true })
            .SelectMany(row => row.Levels.ToArray())
            .Where(line => line.Step == PointsAtButton && !line.AvatarRightSide)
            .Select(line => line.SpeechText);

        Assert.Empty(misplaced);
    }
}
