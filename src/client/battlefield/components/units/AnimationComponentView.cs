namespace KJGame.Client.Battlefield;

/// <summary>Shows a unit's current animation for the way it faces, at the simulation's time.</summary>
public sealed class AnimationComponentView : ComponentView<AnimationCompPkg>
{
    public const int ID = 11;

    /// <summary>Within so many degrees of level a unit is drawn from the side.</summary>
    private const float SidewaysDegrees = 10;

    private AssetBundleTable? _assetBundleTable;
    private AnimationData? _lastData;
    private int _lastIndex;

    public override int ComponentID => ID;

    private ExportSpriteRenderer Sprite => VillageObjectView.ExportSpriteRenderer;

    public static AnimationComponentView GetInstance(
        AnimationCompPkg animation, VillageObjectView unitView, string? swf)
    {
        var view = Bind<AnimationComponentView>(ID, animation, unitView);
        view.SetSWF(swf);
        return view;
    }

    /// <summary>Which of the three drawn directions serves for a direction on the display.</summary>
    public static int DirIndex(Vector2 direction)
    {
        var angle = direction.Angle();
        return (angle < 0 ? angle + 360 : angle) switch
        {
            >= SidewaysDegrees and <= 180 - SidewaysDegrees => AnimationData.DirNE,
            >= 180 + SidewaysDegrees and <= 360 - SidewaysDegrees => AnimationData.DirSE,
            _ => AnimationData.DirE,
        };
    }

    public void SetSWF(string? swf) => _assetBundleTable = VillageObjectView.Assets.BundleTable.Require(swf);

    public override void SetSprites() => UpdateView(0);

    public override void UpdateView(float dt)
    {
        var direction = VillageObjectView.VillageObject.IsoFacing();
        var index = DirIndex(direction);
        var clip = Sprite.GetMovieClip(0);
        Flip(direction.X < 0);
        if (Component.Data is { } data && (data != _lastData || index != _lastIndex))
        {
            (_lastData, _lastIndex) = (data, index);
            clip.Loops = data.Looping;
            clip.StopAtLast = data.StopAtLast;
            Sprite.Sprite = _assetBundleTable.Bound().ExportSprite(data.GetExportName(index));
        }

        clip.PlaybackTime = Component.StateTime;
    }

    public override void ResetComponent()
    {
        _lastData = null;
        _lastIndex = 0;
        _assetBundleTable = null;
        Flip(false);
        base.ResetComponent();
    }

    protected override void OnBound() => Sprite.GetMovieClip(0).PlaybackMode = true;

    private void Flip(bool isMirrored)
    {
        if (Sprite.FlipX != isMirrored)
        {
            Sprite.FlipX = isMirrored;
        }
    }
}
