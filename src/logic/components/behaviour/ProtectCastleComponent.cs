namespace KJGame.Logic.Components;

/// <summary>Outside battles, turns a turret or a tower's defender to keep watch away from the castle.</summary>
public sealed class ProtectCastleComponent : Component
{
    public const int ID = 45;
    public const int FaceCastleCooldownMinTicks = 420;
    public const int FaceCastleCooldownMaxTicks = 720;
    public const int VisionProtectCastleAngleDegrees = 135;

    // Made once: a handler made at every attaching and every reset would be new garbage each time, and tower
    // defenders come and go with their towers in a battle.
    private readonly KJPropertyChangedEventHandler _levelChanged;
    private int _nextFaceCastleTick;
    private FixVec2 _aimDir;

    public ProtectCastleComponent()
    {
        _levelChanged = Level_PropertyChanged;
    }

    public override int ComponentID => ID;

    public override string ComponentName => "protect_castle";

    private IRotateTowardsPosition Turner => VillageObject as IRotateTowardsPosition
        ?? throw new NullReferenceException("Village object cannot rotate towards!");

    public override void Tick(int ctick)
    {
        if (ctick >= _nextFaceCastleTick)
        {
            _aimDir = CalculateAimingDirection();
            UpdateNextTimeFaceCastleTick(ctick);
        }

        Turner.RotateFacingTowardPosition(Transform.Pos + _aimDir);
    }

    public override void Awake()
    {
        _ = Turner;
        Level.PropertyChanged += _levelChanged;
    }

    // Runs in battles too, before the component switches itself off: its draws are part of the battle's sequence.
    public override void Start()
    {
        _aimDir = CalculateAimingDirection();
        Transform.Facing = _aimDir;
        UpdateNextTimeFaceCastleTick(0);
        UpdateIsEnabled();
    }

    public override void VillageObject_PropertyChanged(object sender, KJPropertyChangedEventArgs args)
    {
        if (args.PropertyName == KJProperty.Placed
            && Enabled
            && VillageObject is Building { Placed: true, IsValidTile: true })
        {
            _nextFaceCastleTick = 0;
        }
    }

    public override void ResetComponent()
    {
        Level.PropertyChanged -= _levelChanged;
        _aimDir = default;
        _nextFaceCastleTick = 0;
    }

    private FixVec2 CalculateAimingDirection()
    {
        if (!Level.IsNetworkClient || Village.Castle is not { } castle)
        {
            return FixVec2.One;
        }

        const int Sway = VisionProtectCastleAngleDegrees / 2;
        FixVec2 outward = (Transform.Pos - castle.Transform.Pos).Normalized * Fix.OneHundred;
        return outward.Rotate((Fix)BattleField.DeterministicRandom.Range(-Sway, Sway));
    }

    private void UpdateNextTimeFaceCastleTick(int tick)
    {
        if (Level.IsNetworkClient)
        {
            _nextFaceCastleTick =
                tick + BattleField.DeterministicRandom.Range(FaceCastleCooldownMinTicks, FaceCastleCooldownMaxTicks);
        }
    }

    private void UpdateIsEnabled() =>
        Enabled = Level.IsNetworkClient && Level.State is not (LevelState.PreAttack or LevelState.Attack);

    private void Level_PropertyChanged(object sender, KJPropertyChangedEventArgs args)
    {
        if (args.PropertyName == KJProperty.LevelState)
        {
            UpdateIsEnabled();
        }
    }
}
