using KJGame.Client.Battlefield;
using KJGame.Logic.Components;
using KJGame.Stage;

namespace KJGame.Journeys.Tests;

/// <summary>
/// The views of a village that a raider scouts rest, and are passed by in its frames; whatever sets one going again
/// wakes it, so that it moves, fades or shows as it would have had it been stepped all along.
/// </summary>
public class RestingViewJourneys
{
    private const float SettleSeconds = 3;
    private const int RaiderCastle = 8;
    private const int VillagesWon = 3;
    private const int ShakeThousandths = 300;
    private const int ShakeMilliseconds = 1000;
    private const float ZoomNotches = 8;

    // Few enough that the icon is still on its way in.
    private const int PopInFrames = 3;

    private static readonly Vector2 Centre = Display.Size / 2;

    /// <summary>What starts a resting view going again.</summary>
    public enum Start
    {
        /// <summary>Its health bar is told to show the hitpoints afresh, as a hit tells it.</summary>
        BarRefresh,

        /// <summary>Its snapshot hands it an event, here a freeze that tints it.</summary>
        SnapshotEvent,

        /// <summary>An effect shakes the building.</summary>
        Shake,

        /// <summary>The village has an icon pop in above it, as collecting or lifting another object does.</summary>
        IconPop,

        /// <summary>The camera zooms, and the icons keep their size on the screen.</summary>
        Zoom,
    }

    [Fact]
    public void MostOfAScoutedVillageRestsWhileItsCastleFlagAndItsTroopsGoOn()
    {
        using var game = Scouting();
        var views = Views(game);
        var castle = game.Scene.BattleField.Defender.View.VillageView.CastleView.Bound();
        var flag = castle.ExportSpriteRenderer.GetMovieClip(0);
        var buildings = views.OfType<BuildingView>().ToArray();

        Assert.True(buildings.Count(views.IsAwake) * 10 < buildings.Length, $"{buildings.Count(views.IsAwake)} awake");
        Assert.True(views.IsAwake(castle));
        Assert.All(views.OfType<CharacterView>(), troop => Assert.True(views.IsAwake(troop)));
        var time = flag.PlaybackTime;
        game.Frames();
        Assert.NotEqual(time, flag.PlaybackTime);
    }

    [Theory]
    [InlineData(Start.BarRefresh)]
    [InlineData(Start.SnapshotEvent)]
    [InlineData(Start.Shake)]
    [InlineData(Start.IconPop)]
    [InlineData(Start.Zoom)]
    public void AViewAtRestTakesUpWhatIsStartedOnItAndRestsAgainOnceItIsDone(Start start)
    {
        using var game = Scouting();
        var views = Views(game);
        switch (start)
        {
            case Start.BarRefresh:
                ShowsAndFadesItsBar(game, views);
                break;
            case Start.SnapshotEvent:
                TintsAtItsEvent(game, views);
                break;
            case Start.Shake:
                Shakes(game, views);
                break;
            case Start.IconPop:
            case Start.Zoom:
                PopsAndScalesItsIcon(game, views, zooms: start == Start.Zoom);
                break;
        }
    }

    private static void ShowsAndFadesItsBar(Game game, VillageObjectViewCollection views)
    {
        var view = Resting(views, view => view.GetComponent<StatsComponentView>() is not null);
        var stats = view.GetComponent<StatsComponentView>().Bound();
        var bar = stats.HitpointsBar.Node.Get<WorldSprite>();
        stats.Stats.Base_DerivedStats[StatsCompPkg.StatLen + (int)Stat.Hitpoints_now] /= 2;

        stats.HitpointsBar.SetHitpointsDirty();
        game.Frames();
        Assert.True(bar.Enabled);

        game.Seconds(HitpointsBarView.FadeOutDelay + HitpointsBarView.FadeOutDuration + 0.5f);
        Assert.False(bar.Enabled);
        Assert.False(views.IsAwake(view));
    }

    private static void TintsAtItsEvent(Game game, VillageObjectViewCollection views)
    {
        var view = Resting(views, view => view.GetComponent<StatsComponentView>() is not null);
        var stats = view.GetComponent<StatsComponentView>().Bound();
        var resting = view.ExportSpriteRenderer.Color;
        stats.EffectsEnabled = true;

        stats.Stats.Events = [Rise(Stat.Freeze_now)];
        view.SimUpdate(1);
        stats.Stats.TakeNoEvents();
        game.Frames();
        Assert.NotEqual(resting, view.ExportSpriteRenderer.Color);

        game.Seconds(2);
        Assert.Equal(resting, view.ExportSpriteRenderer.Color);
        Assert.False(views.IsAwake(view));
    }

    private static void Shakes(Game game, VillageObjectViewCollection views)
    {
        var view = Resting(views, view => !view.VillageObject.CurrentData.ShakeDisabled);
        var sprite = view.ExportSpriteRenderer.Node;

        view.Shake(ShakeThousandths, ShakeMilliseconds);
        game.Frames();
        Assert.NotEqual(Vector3.Zero, sprite.LocalPosition);

        game.Seconds(ShakeMilliseconds / 1000f + 0.5f);
        Assert.Equal(Vector3.Zero, sprite.LocalPosition);
        Assert.False(views.IsAwake(view));
    }

    private static void PopsAndScalesItsIcon(Game game, VillageObjectViewCollection views, bool zooms)
    {
        var view = Resting(views, view => view.GetComponent<ResourceProductionComponentView>() is not null);
        var icon = view.GetComponent<ResourceProductionComponentView>().Bound().IconView;
        var hidden = icon.Node.LocalScale;

        icon.SetActive(true);
        game.Frames(PopInFrames);
        Assert.True(icon.Canvas.Enabled);
        Assert.NotEqual(hidden, icon.Node.LocalScale);
        game.Seconds(1);
        Assert.False(views.IsAwake(view));
        if (!zooms)
        {
            return;
        }

        var shown = icon.Node.LocalScale;
        game.Scroll(Centre, ZoomNotches).Seconds(1);
        Assert.True(icon.Node.LocalScale.X < shown.X, $"{icon.Node.LocalScale} after {shown}");
    }

    /// <summary>A raider of a full village, looking over an opponent's village before the first troop lands.</summary>
    private static Game Scouting()
    {
        var game = Game.AtHome(new Account
        {
            Castle = RaiderCastle,
            Maturity = 1,
            With = player => player.Avatar.NpcStars =
                [.. player.Level.Assets.Rows<NpcData>().Take(VillagesWon).Select(row => new NpcStarSlot(row.Id, 1))],
        });
        game.FindOpponent().Hurry(SettleSeconds);
        return game;
    }

    /// <summary>A building's view that rests, among those that have what the case needs.</summary>
    private static BuildingView Resting(VillageObjectViewCollection views, Func<BuildingView, bool> fits) =>
        views.OfType<BuildingView>().Where(fits).FirstOrDefault(view => !views.IsAwake(view))
        ?? throw new InvalidOperationException("No building of the kind rests.");

    /// <summary>A stat's change from nothing to one.</summary>
    private static KJEvent Rise(Stat stat) => new(
        KJEventId.PropertyChanged, new KJPropertyChangedEventArgs<int>(KJProperty.Hitpoints_max + (int)stat, 0, 1));

    private static VillageObjectViewCollection Views(Game game) =>
        game.Scene.BattleField.Defender.View.VillageView.VillageObjects;
}
