namespace KJGame.Logic.Tests;

/// <summary>A player's own village, loaded from home data the way the game loads it.</summary>
public sealed class TestHome : TestWorld
{
    public TestHome(AssetManager assets, TestClock clock, OwnHomeDataMessage data)
        : base(assets, clock)
    {
        Level.OwnHomeData = data.OverTheWire();
        Village.DibuteResourcesAmongStorages();
    }

    public Level Level => Field.Defender;

    public Avatar Avatar => Level.Avatar;

    public Village Village => Level.Village;

    public int Gold => Avatar.GetResourceAmount(ResourceNames.Gold);

    public int Stones => Avatar.GetResourceAmount(ResourceNames.Stones);

    public int Food => Avatar.GetResourceAmount(ResourceNames.Food);

    public int Gems => Avatar.GetResourceAmount(ResourceNames.Gems);

    protected override Level Player => Level;

    /// <summary>Saves the village now and opens it again after some time away.</summary>
    public TestHome Reload(TimeSpan after = default)
    {
        var clock = new TestClock { Now = Clock.Now + after };
        OwnHomeDataMessage data = Level.OwnHomeData;
        data.LastTickDate = clock.Now;
        return new TestHome(Assets, clock, data);
    }
}
