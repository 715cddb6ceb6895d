/*
 * Checks the characters bundle of the real manifest: the member counts of its sheets, the
 * agreement between generated frame names and bundle exports, and the drawn geometry of one
 * attack. The catalog and its bundle are made once in static fields, and the tests only read them.
 */
using KJGame.Content.Characters;
using KJGame.Veyra;

namespace KJGame.Content.Tests;

/// <summary>The characters' sheets and pictures, which the tables and views ask for by name.</summary>
public sealed class CharacterSheetTests
{
    private static readonly Catalog Everything = Manifest.Create();
    private static readonly BundlePlan Bundle = Everything.Bundle("characters");

    [Theory]
    [InlineData("characters0", 160, 178, 2140)]
    [InlineData("characters1", 84, 84, 1038)]
    [InlineData("characters2", 36, 36, 531)]
    public void TheSheetsAreComplete(string sheet, int singles, int animations, int frames)
    {
        var members = new SheetMembers(Bundle.Sheet(sheet));

        Assert.Equal(
            (singles, animations, frames),
            (members.Singles.Count, members.Animations.Count, members.Animations.Sum(a => a.Frames.Length)));
    }

    [Fact]
    public void EveryAnimationIsAnExportThatPlaysItsFrames()
    {
        Assert.All(SA.ab.characters_highres_tex.animations_dic, animation =>
            Assert.Equal(animation.Value, Bundle.FindExport(animation.Key)?.Clips[0].Frames.Select(f => f.Name)));
        Assert.Equal(["fire_totem1_attack1_e_00"], SA.ab.characters_lowres_tex.fire_totem1_attack1_e);
        Assert.NotNull(Bundle.FindExport(SA.ab.characters_lowres_tex.fire_totem1_run_ne));
        Assert.NotNull(Bundle.FindSprite("baby_exploder1_run_se_shadow_normalmod"));
    }

    [Fact]
    public void ASpearReachesFurthestOnTheActionFrame()
    {
        // Width minus the pivot's X is how far a picture extends to the right of its pivot, in
        // pixels. A missing export leaves the array empty, and Max then throws, so the test cannot
        // pass without the spear.
        float[] reach = [.. Bundle.FindExport("spearman1_attack1_e")?.Clips[0].Frames
            .Select(frame => frame.Draw()).Select(picture => picture.Width - picture.Pivot.X) ?? []];

        Assert.Equal(Pose.ActionFrame, Array.IndexOf(reach, reach.Max()));
    }
}
