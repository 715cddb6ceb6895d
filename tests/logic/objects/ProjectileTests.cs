/*
 * Fires single shots at rows of dummies and reads the flight and the damage from positions and
 * hitpoints. `PutRow` places troops of 100 hitpoints on the line y = 1000, and `Fire` launches a
 * shot of 40 damage along it, so 60 hitpoints left means one full hit. The battle is then stepped
 * by ticks where timing matters, or by seconds where only the result does.
 */
namespace KJGame.Logic.Tests;

/// <summary>The flight and the hits of shots fired by the defender from (500, 1000).</summary>
public sealed class ProjectileTests : IDisposable
{
    private readonly TestBattle _battle = Arena.Open();

    public void Dispose() => _battle.Dispose();

    [Fact]
    public void A_shell_arcs_for_its_distance_over_its_speed_and_spares_the_inner_circle()
    {
        Character[] troops = PutRow(1100, 1200, 1400);
        Projectile shell = Fire("Shell", troops[0], radius: 150);
        // Set after `Fire` has applied the parameters, and still honoured, since the impact leaves
        // the target itself unhurt.
        shell.Params.impactMinDamageRadius = 50;

        _battle.RunTicks(30);
        // The shell has 600 to fly and is halfway, at x 800, after 30 ticks. That is 10 a tick, so
        // it must land on tick 60 and still be in the air on tick 59.
        Assert.Equal((new FixVec2(800, 1000), 400), (shell.Transform.Pos, (int)shell.Transform.Z));
        _battle.RunTicks(29);
        Assert.True(shell.IsAlive);
        _battle.RunTicks(1);

        // Distances from the impact at 1100 are 0, 100 and 300. Only the second lies between the
        // inner radius of 50 and the outer one of 150.
        Assert.Equal([100, 60, 100], troops.Select(troop => troop.Hitpoints));
        _battle.RunTicks(3);
        Assert.Empty(_battle.Defender.Village.All<Projectile>());
    }

    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 60)]
    public void An_arrow_misses_only_when_its_own_target_teleports(int teleporter, int hitpoints)
    {
        Character[] troops = PutRow(1100, 2000);
        Fire("Arrow", troops[0]);

        // The target moves aside in both cases, so the hit in the second shows that the arrow
        // follows it; only the message about the target itself makes the arrow miss.
        troops[0].Transform.Pos += new FixVec2(0, 300);
        _battle.Defender.Village.SendMessage(troops[teleporter].Id, KJGameMsgs.Msg_Teleported, Projectile.Kind);
        _battle.RunSeconds(1);

        Assert.Equal(hitpoints, troops[0].Hitpoints);
    }

    /// <summary>
    /// The lance hurts what it passes but ends short of 1300, and its 18 victims show no cap at
    /// sixteen. The dart hurts its target alone despite the radius. The disc halves its damage at
    /// each of three hits, 40, 20 and 10; with two troops it returns to the first, leaving 100 - 40
    /// - 10 = 50.
    /// </summary>
    [Theory]
    [InlineData("Lance", 0, new[] { 700, 900, 1300 }, new[] { 60, 60, 100 })]
    [InlineData(
        "Lance", 0,
        new[] { 700, 725, 750, 775, 800, 825, 850, 875, 900, 925, 950, 975, 1000, 1025, 1050, 1075, 1100, 1125 },
        new[] { 60, 60, 60, 60, 60, 60, 60, 60, 60, 60, 60, 60, 60, 60, 60, 60, 60, 60 })]
    [InlineData("Dart", 300, new[] { 900, 800, 1000 }, new[] { 60, 100, 100 })]
    [InlineData("Disc", 0, new[] { 700, 1000, 1400, 1600 }, new[] { 60, 80, 90, 100 })]
    [InlineData("Disc", 0, new[] { 700, 700 }, new[] { 50, 80 })]
    public void A_shot_at_the_first_of_a_row_pierces_picks_or_bounces(
        string name, int radius, int[] xs, int[] hitpoints)
    {
        Character[] troops = PutRow(xs);

        Fire(name, troops[0], radius);
        _battle.RunSeconds(3);

        Assert.Equal(hitpoints, troops.Select(troop => troop.Hitpoints));
    }

    [Fact]
    public void A_splash_hits_everyone_but_reports_sixteen()
    {
        Character[] troops = PutRow([.. Enumerable.Repeat(1000, 20)]);
        int reported = 0;

        Fire("Shell", troops[0], radius: 100).Hit += (_, args) => reported = args.TargetIdsLength;
        _battle.RunSeconds(1);

        // Only the list of reported targets is capped at sixteen; the damage reaches all twenty
        // troops.
        Assert.Equal(16, reported);
        Assert.All(troops, troop => Assert.Equal(60, troop.Hitpoints));
    }

    [Fact]
    public void A_pod_releases_its_troops_and_its_spell_where_it_lands()
    {
        Character troop = PutRow(1000)[0];

        Fire("Pod", troop);
        _battle.RunTicks(27);

        Assert.Equal(2, _battle.Defender.Village.All<Character>("Frog").Length);
        Assert.Equal(100 - 40 - 10, troop.Hitpoints);
    }

    [Fact]
    public void A_hit_spell_that_the_spell_table_lacks_fails_by_name_on_landing()
    {
        // Fired outside the assertion, so the missing spell must not fail the launch, only the
        // landing.
        Fire("Hollow Pod", PutRow(1000)[0]);

        var failure = Assert.Throws<NullReferenceException>(() => _battle.RunSeconds(1));

        Assert.Equal("Hit Spell 'Echo' set in projectile 'Hollow Pod' not found in spell.csv", failure.Message);
    }

    private Character[] PutRow(params int[] xs) => [.. xs.Select(x => _battle.Put("Dummy", x, 1000))];

    private Projectile Fire(string name, VillageObject target, int radius = 0)
    {
        Projectile shot = Projectile.GetInstance(_battle.Defender.Village, Arena.Assets.Data<ProjectileData>(name));
        shot.Params.originPos = new FixVec2(500, 1000);
        shot.Params.target = target;
        shot.Params.damage = 40;
        shot.Params.impactDamageRadius = radius;
        shot.Params.groundTargets = true;
        shot.ApplyParameters();
        return shot;
    }
}
