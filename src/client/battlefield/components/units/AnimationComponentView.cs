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

    // The sprite's first clip, and whether the sprite is mirrored, as they stand while the view is bound: only this
    // view changes them then. Reaching either through the sprite's parts wakes a chain of objects for every unit and
    // frame.
    private MovieClipSpriteRenderer? _clip;
    private bool _isMirrored;

    // The facing last shown, bit for bit, and its drawn direction: a unit mostly keeps its facing from one frame to the
    // next. Bits, because the two zeros compare equal and yet lie on opposite sides.
    private (int X, int Y)? _lastFacing;
    private int _lastFacingIndex;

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
        var index = FacingIndex(direction);
        var clip = _clip ?? Sprite.GetMovieClip(0);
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
        _clip = null;
        _lastFacing = null;
        base.ResetComponent();
    }

    protected override void OnBound()
    {
        _clip = Sprite.GetMovieClip(0);
        _clip.PlaybackMode = true;
        _isMirrored = Sprite.FlipX;
    }

    private int FacingIndex(Vector2 facing)
    {
        var bits = (BitConverter.SingleToInt32Bits(facing.X), BitConverter.SingleToInt32Bits(facing.Y));
        if (_lastFacing != bits)
        {
            (_lastFacing, _lastFacingIndex) = (bits, DirIndex(facing));
        }

        return _lastFacingIndex;
    }

    private void Flip(bool isMirrored)
    {
        if (_isMirrored != isMirrored)
        {
            _isMirrored = isMirrored;
            Sprite.FlipX = isMirrored;
        }
    }
}
