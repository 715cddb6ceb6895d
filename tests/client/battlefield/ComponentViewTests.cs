/*
 * Checks how battlefield views turn plain values into what is drawn: turret and unit directions,
 * health bar frames, pooled badges and status tints. The direction and bar tests call pure
 * functions. The badge test passes one badge between two bars through a shared stock, and the tint
 * tests advance a StatusTint by hand with Step, against a stats snapshot they control.
 */
using KJGame.Logic.Components;

namespace KJGame.Client.Tests;

/// <summary>The frames and tints that component views derive from snapshots.</summary>
public sealed class ComponentViewTests
{
    private static readonly Color Resting = VeyraInternalConstants.ColorLib.VillageObjectSprite;

    /// <summary>
    /// With nine frames, 0 to 4 run from level to 90 degrees in steps of 22.5, and 5 to 8 run from
    /// 270 back towards level. The other side reuses the same frames, so 135 shows frame 2 just as
    /// 45 does. Five frames follow the same plan with 0 to 2 and 3 to 4. Negative angles wrap, so
    /// -90 equals 270.
    /// </summary>
    [Theory]
    [InlineData(9, new[] { 0, 45, 90, 135, 180, 191.25f, 200, 270, -90, 350 }, new[] { 0, 2, 4, 2, 0, 0, 8, 5, 5, 0 })]
    [InlineData(5, new[] { 0, 22.5f, 90, 112.5f, 180, 202.5f, 270, -45, 337.5f }, new[] { 0, 1, 2, 1, 0, 4, 3, 4, 0 })]
    public void A_turret_shows_the_frame_nearest_its_aim(int frameCount, float[] angles, int[] frames) =>
        Assert.Equal(frames, angles.Select(angle => TurretComponentView.AngleToIndex(angle, frameCount)));

    /// <summary>
    /// The change falls somewhere between 9 and 11 degrees from level. Facing left gives the same
    /// index as facing right: 169 and 11 are both north-east.
    /// </summary>
    [Theory]
    [InlineData(9, AnimationData.DirE)]
    [InlineData(11, AnimationData.DirNE)]
    [InlineData(169, AnimationData.DirNE)]
    [InlineData(180, AnimationData.DirE)]
    [InlineData(191, AnimationData.DirSE)]
    [InlineData(351, AnimationData.DirE)]
    public void A_unit_is_drawn_sideways_only_when_it_faces_nearly_level(float angle, int direction) =>
        Assert.Equal(direction, AnimationComponentView.DirIndex(Vectors.Direction(angle)));

    /// <summary>
    /// The last of 21 frames is 20, so half health gives 10. Anything lower than frame 1 is raised
    /// to it, as 1 of 1000 is, 150 of 100 is capped at 20, and a maximum of zero gives 1 instead of
    /// a division failure.
    /// </summary>
    [Theory]
    [InlineData(50, 100, 10)]
    [InlineData(1, 1000, 1)]
    [InlineData(150, 100, 20)]
    [InlineData(5, 0, 1)]
    public void The_health_bar_stays_within_its_frames(int hitpoints, int maximum, int frame) =>
        Assert.Equal(frame, HitpointsBarView.FrameFor(hitpoints, maximum, frameCount: 21));

    [Fact]
    public void A_badge_given_back_by_a_reset_bar_serves_the_next_defender_as_a_new_one()
    {
        using var game = new GameDriver();
        var stock = new Node("Badges").As<BadgeStock>();
        var fallen = Elements.Embed<HitpointsBarView>(HitpointsBarView.Build);
        var next = Elements.Embed<HitpointsBarView>(HitpointsBarView.Build);
        fallen.ShareBadges(stock);
        next.ShareBadges(stock);
        var shield = new Sprite(new Texture("shield", new Bitmap(4, 4)));
        var banner = new Sprite(new Texture("banner", new Bitmap(4, 4)));

        fallen.SetIcon(shield);
        var badge = fallen.Node.Children.Single().Get<WorldSprite>()!;
        // The faded alpha stands for state left by the previous owner; SetIcon has to put it back
        // to 1 when the badge is reused.
        badge.Alpha = 0.25f;
        fallen.Reset();

        Assert.Empty(fallen.Node.Children);
        Assert.Equal(1, stock.Count);
        next.SetIcon(banner);
        Assert.Same(badge, next.Node.Children.Single().Get<WorldSprite>());
        Assert.Equal((banner, true, 1f), (badge.Sprite, badge.Enabled, badge.Alpha));
        // The stock's only badge is now on the other bar, so this one must be newly made.
        // Comparing the two positions shows that a reused badge sits at the same offset from its
        // bar as a new one.
        fallen.SetIcon(shield);
        var made = fallen.Node.Children.Single();
        Assert.NotSame(badge.Node, made);
        Assert.Equal(made.Position - fallen.Node.Position, badge.Node.Position - next.Node.Position);
    }

    [Fact]
    public void A_flash_is_not_restarted_while_it_runs_and_ends_on_the_resting_colour()
    {
        var stats = new StatsCompPkg();
        var look = new StatusTint.Look(Stat.Burn_now, Color.White, Speed: 2, StatusTint.Rhythm.Flash);
        var burn = new StatusTint();

        burn.OnStatChanged(look, 0, 1);
        Assert.Equal(Color.White, burn.Step(look, 0.25f, stats));
        // A second rise of the stat arrives halfway through. If it restarted the flash, the next
        // step would still give white; instead two steps of 0.25 at speed 2 complete the run.
        burn.OnStatChanged(look, 1, 2);
        Assert.Equal(Resting, burn.Step(look, 0.25f, stats));
        Assert.False(burn.IsRunning);
    }

    [Theory]
    [InlineData(StatusTint.Rhythm.Held)]
    [InlineData(StatusTint.Rhythm.Pulsing)]
    [InlineData(StatusTint.Rhythm.Solid)]
    public void A_lasting_tint_runs_until_its_stat_is_back(StatusTint.Rhythm rhythm)
    {
        // Current values are stored after a first block of StatLen entries, hence the added
        // offset.
        const int current = StatsCompPkg.StatLen + (int)Stat.Freeze_now;
        var stats = new StatsCompPkg { Base_DerivedStats = { [current] = 1 } };
        var look = new StatusTint.Look(Stat.Freeze_now, Color.White, Speed: 1, rhythm);
        var tint = new StatusTint();

        tint.OnStatChanged(look, 0, 1);
        tint.Step(look, 1, stats);
        Assert.True(tint.IsRunning);

        // The stat drops in the snapshot without a call to OnStatChanged, so Step itself has to
        // read the value and end the tint.
        stats.Base_DerivedStats[current] = 0;
        Assert.Equal(Resting, tint.Step(look, 1, stats));
        Assert.False(tint.IsRunning);
    }
}
