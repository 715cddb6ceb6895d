namespace KJGame.Client.Battlefield;

/// <summary>Turns a turret's sprite towards its target and lets it recoil.</summary>
public sealed class TurretComponentView : BuildingAttackComponentView
{
    public const int ID = 7;

    private const int RecoilAnimType = 1;
    private const int AnimTypeCount = 3;
    private const float RecoilDistance = 0.15f;
    private const float RecoilSeconds = 0.0625f;
    private const float RecoverSeconds = 0.1875f;
    private const float FineStep = 22.5f;
    private const float CoarseStep = 45;

    /// <summary>The frames of a five-frame clip by eighths of a turn, counter-clockwise from east.</summary>
    private static readonly int[] CoarseFrames = [0, 1, 2, 1, 0, 4, 3, 4, 0];

    private bool _rotates;
    private bool _recoils;
    private float _directionAngle;

    public override int ComponentID => ID;

    private MovieClipSpriteRenderer MovieClip => VillageObjectView.ExportSpriteRenderer.GetMovieClip(0);

    public static TurretComponentView GetInstance(TurretCompPkg turret, VillageObjectView parentView) =>
        Bind<TurretComponentView>(ID, turret, parentView);

    /// <summary>
    /// The frame for an angle on the display. A clip holds the right half only: from east up to north, and then from
    /// south back towards east.
    /// </summary>
    public static int AngleToIndex(float angle, int anglesPer180degrees)
    {
        angle += angle < 0 ? 360 : 0;
        return anglesPer180degrees switch
        {
            9 => FineIndex(angle),
            5 => CoarseFrames[(int)((angle + CoarseStep / 2) / CoarseStep)],
            _ => throw new NotImplementedException(
                $"Angle=>Sprite index not implemented for '{anglesPer180degrees}' sprites"),
        };
    }

    /// <summary>Logs the frame of every whole angle, for checking a new turret's pictures.</summary>
    public static void Test(int anglesPer180degrees) => EngineLog.Info(string.Join('\n',
        Enumerable.Range(0, 360)
            .Select(angle => $"Angle/index: {angle} => {AngleToIndex(angle, anglesPer180degrees)}")));

    /// <summary>The turret only follows its snapshot's facing, which changes nothing while the snapshot rests.</summary>
    public override bool HasFrameWork => false;

    public override void UpdateView(float dt)
    {
        if (_rotates)
        {
            Rotate();
        }
    }

    public override void VillageObject_Event(KJEvent e)
    {
        if (e.ChangedProperty() == KJProperty.AttackMode)
        {
            UpdateRotates();
            UpdateAttackAnimType();
        }
    }

    public override void ResetComponent()
    {
        VillageObjectView.ActionManager.RemoveAllActionsFromTarget(MovieClip.Node);
        MovieClip.FlipX = false;
        MovieClip.Node.LocalPosition = Vector3.Zero;
        _rotates = _recoils = false;
        _directionAngle = 0;
        base.ResetComponent();
    }

    protected override void OnBound()
    {
        base.OnBound();
        MovieClip.IsPlaying = false;
        UpdateRotates();
        UpdateAttackAnimType();
    }

    protected override void OnAttack(AttackEventArgs args)
    {
        base.OnAttack(args);
        if (_recoils)
        {
            var kick = Vectors.Direction(_directionAngle) * -RecoilDistance;
            var recoil = CCSequence.GetInstance(
                CCMoveTo.GetInstance(RecoilSeconds, kick, localPosition: true),
                CCMoveTo.GetInstance(RecoverSeconds, Vector2.Zero, localPosition: true));
            VillageObjectView.ActionManager.AddAction(recoil, MovieClip.Node);
        }
    }

    private static int FineIndex(float angle)
    {
        const int south = 5;
        const int stepsToEast = 4;
        if (angle <= 180)
        {
            return (int)float.Round(Math.Min(angle, 180 - angle) / FineStep);
        }

        var stepsFromSouth = (int)float.Round(Math.Abs(angle - 270) / FineStep);
        return stepsFromSouth == stepsToEast ? 0 : south + stepsFromSouth;
    }

    private void UpdateRotates()
    {
        var data = Building.CurrentData;
        _rotates = IsAltMode ? data.AltRotates : data.Rotates;
    }

    private void UpdateAttackAnimType()
    {
        var data = Building.CurrentData;
        var animType = IsAltMode ? data.AltAttackAnimType : data.AttackAnimType;
        if (animType >= AnimTypeCount)
        {
            throw new IndexOutOfRangeException(
                $"AttackAnimType is out of range for building {data.Name}. Read {animType}");
        }

        _recoils = animType == RecoilAnimType;
    }

    private void Rotate()
    {
        var clip = MovieClip;
        if (clip.Clip is not { Length: > 0 })
        {
            return;
        }

        var direction = VillageObjectView.VillageObject.IsoFacing();
        _directionAngle = direction.Angle();

        // Two directions that mirror each other share a frame, so the side can change while the frame does not.
        if (clip.FlipX != direction.X < 0)
        {
            clip.FlipX = direction.X < 0;
        }

        var frame = AngleToIndex(_directionAngle, clip.TotalFrames);
        if (frame != clip.CurrentFrame)
        {
            clip.GotoAndStop(frame);
        }
    }
}
