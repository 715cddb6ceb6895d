/*
 * Checks what a village shows and plays: collect signals, effects with their particles and sounds,
 * mirrored turrets and range rings. Tests start a game at home, many find a building's view
 * through ViewOf and play effects on it directly, and then they read the running list and the node
 * tree. Effects, sounds and particle components come from static pools, so two tests first take
 * out what lies idle there and push it back at the end. Some tests also change rows of the loaded
 * effect table before playing them.
 */
using KJGame.Client.Battlefield;
using KJGame.Client.Editing;
using KJGame.Stage;

namespace KJGame.Journeys.Tests;

/// <summary>What the objects of a village show and play: signals, numbers, particles and sounds.</summary>
public class EffectJourneys
{
    private const int StartingGold = 1000;

    [Fact]
    public void TappingACollectorsSignalShowsTheGainAndFillsTheStorage()
    {
        using var game = Game.AtHome(new Account { Castle = 1, With = it => SetGold(it.Avatar, StartingGold) });
        // A day away gives the extractor time to fill up, so the gain is its ResourceMax and not
        // some amount in between.
        game.Relaunch(after: TimeSpan.FromDays(1));
        var extractor = ViewOf(game, "Gold Extractor");
        var signal = extractor.GetComponent<ResourceProductionComponentView>()?.IconView;
        var extractorFill = extractor.ExportSpriteRenderer.GetMovieClip(0);
        var vaultFill = ViewOf(game, "Gold Vault").ExportSpriteRenderer.GetMovieClip(0);
        var gain = $"+{game.Buildings("Gold Extractor")[0].CurrentData.ResourceMax}";
        Assert.NotNull(signal);
        game.LookAt(extractor.VillageObject.Tile).Until(() => signal.Canvas.Enabled).Seconds(0.5f);
        game.CheckScreen("collect-signal");
        Assert.Equal((2, 0), (extractorFill.CurrentFrame, vaultFill.CurrentFrame));

        game.TapAt(game.Scene.BattleField.WorldCamera.WorldToScreen(signal.Node.WorldRect.Center));

        // The number and the particles are short-lived: they are checked 0.35 s after the gold
        // arrives, and the wait further down is for them to be gone.
        game.Until(() => game.Gold > StartingGold).Seconds(0.35f);
        game.CheckScreen("collect");
        Assert.Contains(gain, game.Sight.Texts);
        Assert.True(extractor.Effects.Node.FindInChildren<Emitter>()?.ParticleCount > 0);
        game.Until(() => game.Sounds.Contains("sfx/ogg/collect_gold.ogg"));
        game.Until(() => !signal.Canvas.Enabled && !game.Sees(gain) && extractor.Effects.Running.Count == 0);
        Assert.Equal(0, extractorFill.CurrentFrame);
        Assert.NotEqual(0, vaultFill.CurrentFrame);
    }

    [Fact]
    public void EffectsKeepToTheirLimitAndLetGoOfViewsThatAreReused()
    {
        using var game = Game.AtHome(new Account { Castle = 2 });
        var castle = ViewOf(game, "Castle");
        var vault = ViewOf(game, "Gold Vault");
        var (effects, views) = (castle.Effects, castle.VillageView.VillageObjects);
        var rows = game.App.Assets.Rows<EffectData>();

        effects.Play("Blade Hit", vault.FindView(0));
        Assert.Empty(effects.Running);

        rows.Require("Building Ready").GetLevel(1).ParticleSystemExportName = null;
        for (var i = 0; i < 20; i++)
        {
            effects.Play("Building Ready", castle);
        }

        // Twenty plays outnumber MaxCount, so the limit decides how many run. A single sound among
        // them shows that sounds are held back apart from the effects.
        Assert.Equal(rows.Require("Building Ready").First.MaxCount, effects.Running.Count);
        Assert.Single(effects.Node.AllInChildren<SoundComponent>());
        var speaker = effects.Node.AllInChildren<Speaker>().Single();
        game.App.Configuration.Sound = false;
        Assert.True(speaker.IsMuted);
        game.App.Configuration.Sound = true;
        Assert.False(speaker.IsMuted);
        effects.Clear();

        // The pool hands the same view straight back, as it would for the next object.
        effects.Play("Spirit Trail", vault);
        effects.Play("Beam Split", castle, vault);
        // Clear has emptied the list, so the trail is at 0 and the beam at 1; the vault owns the
        // trail and is merely the target of the beam.
        var beam = effects.Running[1];
        views.Remove(vault.Id);
        views.RefreshInternal();
        // The view is bound again, so an effect that still held it would follow the new object.
        // The trail ends with its owner, while the beam loses its target and runs on.
        Assert.True(vault.IsBound);
        Assert.Null(beam.Target);
        game.Frames(2);
        Assert.Equal([beam], effects.Running);
        game.Until(() => effects.Running.Count == 0);
    }

    [Fact]
    public void ABattlesEndLeavesAsManyIdleEffectsSoundsAndParticlesAsEachRowThatItPlayedCanRunAtOnce()
    {
        using var game = Game.AtHome(new Account { Castle = 2 });
        var castle = ViewOf(game, "Castle");
        var effects = castle.Effects;
        var row = game.App.Assets.Rows<EffectData>().Require("Building Ready");
        var template = row.First.ParticleSystemExportName.Bound();
        // Range takes the count before the first Pop, so the shrinking pool does not cut the loop
        // short. With the idle ones held back, what is counted later was put there during this
        // test.
        var heldEffects = Enumerable.Range(0, EffectPool.TotalCount).Select(_ => EffectPool.Pop().Bound()).ToList();
        var heldSounds = Enumerable.Range(0, SoundComponent.PooledCount).Select(_ => SoundComponent.GetInstance()).ToList();
        var heldParticles = Enumerable.Range(0, ParticleSystemComponentPool.CountOf(template))
            .Select(_ => ParticleSystemComponentPool.Pop(template).Bound()).ToList();

        // Two at once, of which the row's cooldown lets only the first sound; the end of the battle tops up the rest.
        effects.Play(row.Name, castle);
        effects.Play(row.Name, castle);
        Assert.Single(effects.Node.AllInChildren<SoundComponent>());
        effects.OnExit();
        effects.OnEnter();

        var cap = row.First.MaxCount;
        // Two effects were played, so with a cap of 3 or more their return alone cannot reach it,
        // and the topping up is really put to the test.
        Assert.InRange(cap, 3, int.MaxValue);
        Assert.InRange(EffectPool.TotalCount, cap, int.MaxValue);
        Assert.InRange(SoundComponent.PooledCount, cap, int.MaxValue);
        Assert.InRange(ParticleSystemComponentPool.CountOf(template), cap, int.MaxValue);
        heldEffects.ForEach(EffectPool.Push);
        heldSounds.ForEach(sound => sound.PushToPool());
        heldParticles.ForEach(particles => ParticleSystemComponentPool.Push(template, particles));
    }

    [Fact]
    public void LoadingLeavesIdleTheEffectsAndSoundsOfABattleInFullSwingAndRoomForTheParticlesThatTheTableCanRun()
    {
        using var game = Game.AtHome(new Account { Castle = 2 });
        var effects = game.Scene.BattleField.Effects;

        // Those that the home village plays meanwhile came from the same pools.
        Assert.InRange(
            EffectPool.TotalCount + effects.Running.Count, BattleFieldEffects.EffectsInFullSwing, int.MaxValue);
        Assert.InRange(
            SoundComponent.PooledCount + effects.Node.AllInChildren<SoundComponent>().Length,
            BattleFieldEffects.SoundsInFullSwing,
            int.MaxValue);

        // Each run of levels that names a template runs one component of it in each of the row's effects at once.
        var atOnce = game.App.Assets.Rows<EffectData>()
            .SelectMany(row => TemplateRuns(row).Select(name => (name, Cap: CapOf(row))))
            .GroupBy(run => run.name, run => run.Cap)
            .ToDictionary(runs => runs.Key, runs => runs.Sum());
        // Without a template above the default, the loop could pass on default room alone. Two
        // rows with caps of 3 and 5 that share a template, say, need 8.
        Assert.Contains(atOnce, template => template.Value > BattleFieldEffects.DefaultMaxCount);
        foreach (var (template, count) in atOnce)
        {
            Assert.InRange(ParticleSystemComponentPool.IdleRoomOf(template), count, int.MaxValue);
        }

        // A MaxCount of 0 stands for the default limit, not for none.
        static int CapOf(CsvDataRow<EffectData> row) =>
            row.First.MaxCount == 0 ? BattleFieldEffects.DefaultMaxCount : row.First.MaxCount;

        static IEnumerable<string> TemplateRuns(CsvDataRow<EffectData> row)
        {
            // Levels that name A, A, B, A give A, B, A: a repeat of the level before adds nothing,
            // but a return to A counts again. A level with no name ends a run.
            var names = row.Levels.ToArray().Select(level => level.ParticleSystemExportName).ToArray();
            return names.Where((name, i) => name is not null && (i == 0 || name != names[i - 1])).Select(name => name!);
        }
    }

    [Fact]
    public void AnEffectMadeForThePoolTakesItsFirstPartWithoutMakingAnything()
    {
        using var game = Game.AtHome(new Account { Castle = 2 });
        var held = Enumerable.Range(0, EffectPool.TotalCount).Select(_ => EffectPool.Pop().Bound()).ToList();
        // With the pool emptied, the effect popped next is the one made here. The sound is also
        // fetched before the measuring starts, so that just the attaching is counted.
        Effect.MakeRoomFor(1);
        var effect = EffectPool.Pop().Bound();
        var sound = SoundComponent.GetInstance();

        var before = GC.GetAllocatedBytesForCurrentThread();
        sound.Node.SetParent(effect);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        sound.PushToPool();
        EffectPool.Push(effect);
        held.ForEach(EffectPool.Push);
    }

    [Fact]
    public void AnEffectPartThatComesBackFromItsPoolWatchesOnlyItsNewOwner()
    {
        using var game = Game.AtHome(new Account { Castle = 2 });
        var castle = ViewOf(game, "Castle");
        var vault = ViewOf(game, "Gold Vault");
        var effects = castle.Effects;
        foreach (var level in game.App.Assets.Rows<EffectData>().Require("Building Ready").Levels)
        {
            level.DestroyWhenParentDies = true;
        }

        effects.Play("Building Ready", castle);
        var parts = effects.Running.Single().Node.AllInChildren<ParticleSystemComponent>();
        effects.Clear();
        effects.Play("Building Ready", vault);
        // Proves that the pool gave the same parts back; with fresh ones the castle's death below
        // would say nothing.
        Assert.Equal(parts, effects.Running.Single().Node.AllInChildren<ParticleSystemComponent>());

        castle.OnDead();
        game.Frames(1);
        Assert.All(parts, part => Assert.Equal(EffectState.Running, part.State));
        vault.OnDead();
        game.Frames(1);
        Assert.All(parts, part => Assert.NotEqual(EffectState.Running, part.State));
    }

    [Fact]
    public void ATurretIsMirroredEvenWhenItsFrameStaysAndShowsItsRangeWhileSelected()
    {
        using var game = Game.AtHome(new Account { Castle = 4 });
        var cannon = ViewOf(game, "Ground Turret");
        var barrel = cannon.ExportSpriteRenderer.GetMovieClip(0);

        // Both directions share one frame and differ just in the flip, so a view that redraws on a
        // change of frame alone would miss the turn.
        var (right, left) = (Aim(1, 0), Aim(0, 1));

        Assert.Equal(right.Frame, left.Frame);
        Assert.Equal((false, true), (right.IsMirrored, left.IsMirrored));

        var rings = cannon.Node.AllInChildren<WorldMesh>().ToList();
        Assert.All(rings, ring => Assert.False(ring.Enabled));
        game.Select(cannon.VillageObject).Seconds(0.5f).Screenshot("range");
        Assert.All(rings, ring => Assert.True(ring.Enabled));

        (int Frame, bool IsMirrored) Aim(float x, float y)
        {
            var transform = cannon.VillageObject.TransformComp;
            (transform.FacingX, transform.FacingY) = (x, y);
            cannon.UpdateView(0);
            return (barrel.CurrentFrame, barrel.FlipX);
        }
    }

    private static void SetGold(Avatar avatar, int amount)
    {
        // Spends the whole amount first, so that the result does not depend on what the account
        // began with: from 750, say, it goes to 0 and then to 1000 if the storage has room.
        avatar.UseResource(ResourceNames.Gold, avatar.GetResourceAmount(ResourceNames.Gold));
        avatar.AddWhatFits(ResourceNames.Gold, amount);
    }

    /// <summary>
    /// Takes the first building of that name; with none the index throws, and with no view the
    /// exception names the building.
    /// </summary>
    private static VillageObjectView ViewOf(Game game, string building) =>
        game.Scene.View.BattleField.FindView(game.Buildings(building)[0].Id)
        ?? throw new DriverException($"The {building} has no view.");
}
