/*
 * Reads the outcome from the state in which each effect ends: the announcement moves an effect
 * that is still watched to Completed and leaves the others at Reset.
 */
namespace KJGame.Client.Tests;

/// <summary>What a summoner's view tells the effects that last only until its troops come.</summary>
public sealed class SpawnTroopsComponentViewTests : IDisposable
{
    private readonly GameDriver _game = new();

    [Fact]
    public void A_summoning_ends_the_watching_effects_and_leaving_drops_only_the_latest_watch()
    {
        var summoner = new Node("summoner").Add<SpawnTroopsComponentView>();
        var (twice, left, never) = (SoundComponent.GetInstance(), SoundComponent.GetInstance(), SoundComponent.GetInstance());
        summoner.Watch(twice);
        summoner.Watch(left);
        summoner.Watch(twice);
        // Two watches less one leave this effect watched once, which is enough for it to be
        // completed.
        summoner.Forget(twice);
        summoner.Forget(left);
        summoner.Forget(never);

        summoner.AnnounceSummoning();

        Assert.Equal(
            [EffectState.Completed, EffectState.Reset, EffectState.Reset],
            new[] { twice, left, never }.Select(effect => effect.State));
    }

    public void Dispose() => _game.Dispose();
}
