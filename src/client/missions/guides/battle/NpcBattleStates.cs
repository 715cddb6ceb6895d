namespace KJGame.Client.Missions;

// The two battle guides: pointing at the campaign button, and following the raid of a campaign's troops on the home.

/// <summary>The attack guide rests, with the campaign button out of sight.</summary>
public sealed class AttackNpcIdleState(MissionController mission) : GuideState(mission)
{
    public override void OnEnter() => Mission.SetTutorialNpcButtonActive(false);
}

/// <summary>Shows the campaign button and points at it.</summary>
public sealed class AttackNpcClickButtonState(MissionController mission)
    : ButtonGuideState(mission, rotation: -90, offset: new(0, 0.675f))
{
    protected override INodeHolder? PointerTarget => Mission.NpcButton;

    protected override void SetButtonActive(bool active) => Mission.SetTutorialNpcButtonActive(active);
}

/// <summary>The defence guide rests.</summary>
public sealed class DefendNpcIdleState(MissionController mission) : IdleMissionState(mission);

/// <summary>Waits until the first raider is on the map.</summary>
/// <remarks>Raiders that never come, because the map had no room for them, end the raid after a while.</remarks>
public sealed class WaitForAttackersDefendNpcState(MissionController mission) : GuideState(mission)
{
    public const float GiveUpSeconds = 5;

    private float _waited;

    public override void OnEnter() => _waited = 0;

    public override void Update(float dt)
    {
        _waited += dt;
        if (Mission.NpcCharacters.Count > 0)
        {
            Mission.DefendNpcFSM.ChangeState(Mission.DefendingNpcState);
        }
        else if (_waited >= GiveUpSeconds)
        {
            Mission.DefendNpcFSM.ChangeState(Mission.DefendNpcIdleState);
            Mission.NpcAttackEnded();
        }
    }
}

/// <summary>Has the camera drift towards the raiders for a while, and ends the raid when none is left.</summary>
public sealed class DefendingNpcState(MissionController mission) : GuideState(mission)
{
    public const float CameraFollowDuration = 10;
    public const float CameraFollowSmoothSpeed = 2;

    private BattleFieldCamera? _camera;
    private float _cameraFollowDuration;

    public override void OnEnter()
    {
        _camera = Scene.BattleField.WorldCamera;
        _cameraFollowDuration = CameraFollowDuration;
        Mission.SetTutorialSettingsButtonActive(false);
    }

    public override void Update(float dt)
    {
        if (!Mission.IsEnemyAlive())
        {
            Mission.NpcAttackEnded();
            Mission.SetTutorialSettingsButtonActive(true);
            Mission.DefendNpcFSM.ChangeState(Mission.DefendNpcIdleState);
            return;
        }

        _cameraFollowDuration -= dt;
        if (_cameraFollowDuration > 0 && _camera is { } camera)
        {
            Vector3 target = Mission.FindEnemyCenterWorldPosition();
            camera.Position = Vector3.Lerp(camera.Position, target.WithZ(camera.Position.Z),
                Math.Min(1, dt * CameraFollowSmoothSpeed));
        }
    }

    public override void OnExit()
    {
        _cameraFollowDuration = 0;
        _camera = null;
        Mission.SetTutorialSettingsButtonActive(true);
    }
}
