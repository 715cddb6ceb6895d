/*
 * Plays a short marker clip over a building when an attacker first targets it, then hides it
 * again. The event leads to ShowMarker, which starts or prolongs the clip and sets the time at
 * which it ends. UpdateView advances the clip until that time has passed, and StopAndDisable then
 * hides it, as it also does on death and reset. The flag _isMarkerPlaying must change together
 * with the clip's own IsPlaying.
 */
using static KJGame.App.SheetElements;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battlefield;

/// <summary>Flashes a marker over a building when an attacker first picks it out.</summary>
public sealed class TargetedComponentView : ComponentView<TargetedCompPkg>
{
    public const int ID = 61;

    /// <summary>The frame by which the marker has closed in. A further attacker holds it there.</summary>
    private const int SettledFrame = 10;

    private readonly ExportSpriteRenderer _spriteRenderer =
        ExportRenderer("Marker", shapes: 0, clips: 1).With(new SortGroup()).Offset(0, 0.3f);

    /// <summary>
    /// The FrameClock.RealTime after which the marker is hidden, not a time of the simulation.
    /// </summary>
    private float _disableSpriteRendererUnixTime;

    // Whether the marker's clip plays, kept here so that the frame's update of hundreds of buildings whose marker
    // rests need not reach into the renderer's parts to find out.
    private bool _isMarkerPlaying;

    public override int ComponentID => ID;

    private MovieClipSpriteRenderer MovieClip => _spriteRenderer.GetMovieClip(0);

    public static Node Build(TargetedComponentView view) => Group(nameof(TargetedComponentView), view._spriteRenderer);

    public static TargetedComponentView GetInstance(TargetedCompPkg targeted, VillageObjectView parentView) =>
        Bind<TargetedComponentView>(ID, targeted, parentView);

    public override void Constructor(GameSceneView gameScene)
    {
        base.Constructor(gameScene);
        _spriteRenderer.SortingLayerID = VeyraInternalConstants.IsoLayer.WorldUI;
        MovieClip.StopAtLast = true;
        MovieClip.Loops = false;
        StopAndDisable();
    }

    public override void SetSprites()
    {
        _spriteRenderer.Sprite =
            GameScene.Assets.BundleTable.Require(UiTemplates.Bundle).RequireExport("building_target_marker");
        // A sprite set while the marker rests must not make it visible.
        _spriteRenderer.Enabled = MovieClip.IsPlaying;
    }

    public override void Compnent_Event(KJEvent e)
    {
        base.Compnent_Event(e);
        if (e.id == KJEventId.SenderFirstTimeBeginTargeting && MovieClip.Clip is { } clip)
        {
            ShowMarker(clip);
        }
    }

    public override bool HasFrameWork => _isMarkerPlaying;

    public override void UpdateView(float dt)
    {
        if (!_isMarkerPlaying)
        {
            return;
        }

        MovieClip.UpdateView(dt);
        if (_disableSpriteRendererUnixTime < FrameClock.RealTime)
        {
            StopAndDisable();
        }
    }

    public override void OnDead() => StopAndDisable();

    public override void ResetComponent()
    {
        base.ResetComponent();
        StopAndDisable();
        _disableSpriteRendererUnixTime = 0;
    }

    private void ShowMarker(MovieClipSprite clip)
    {
        // Take a clip of 1 s that reaches the settled frame at 0.4 s. Started at 100, it ends at
        // 101. An attacker at 100.6 sends it back to the settled frame, with 0.6 s left to play,
        // so the end becomes 101.6 less 0.4, or 101.2. One that comes before the settled frame
        // leaves the clip running and only moves the end to a full duration from now.
        _disableSpriteRendererUnixTime = (float)FrameClock.RealTime + clip.Duration;
        if (!_isMarkerPlaying)
        {
            MovieClip.GotoAndPlay(0);
            _isMarkerPlaying = true;
            _spriteRenderer.Enabled = true;
        }
        else if (MovieClip.CurrentFrame >= SettledFrame)
        {
            MovieClip.GotoAndPlay(SettledFrame);
            _disableSpriteRendererUnixTime -= clip.CalculateTimeAtFrame(SettledFrame);
        }
    }

    private void StopAndDisable()
    {
        _spriteRenderer.Enabled = false;
        MovieClip.IsPlaying = _isMarkerPlaying = false;
    }
}
