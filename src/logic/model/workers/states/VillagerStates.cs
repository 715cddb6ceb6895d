namespace KJGame.Logic.Model;

/// <summary>What a villager heeds in every state.</summary>
public sealed class Villager_Global()
    : TownsfolkGlobalState(Villager_LayoutEnabled.Instance, Villager_RushHome.Instance)
{
    public static Villager_Global Instance { get; } = new();
}

/// <summary>A new villager, standing idle until there is somewhere to go.</summary>
public sealed class Villager_Spawning : KJState<Character>
{
    public static Villager_Spawning Instance { get; } = new();

    public override void Execute(Character villager)
    {
        WorkingVillageObjectComponent work = villager.Work;
        if (work.WorkingVillageObject is not null && villager.Transform.Pos == work.WorkingVillageObjectDoor)
        {
            villager.ChangeState(Villager_Work.Instance);
        }
        else if (work.TrySetAnyWorkingVillageObject())
        {
            villager.ChangeState(Villager_GoRandomTarget.Instance);
        }
        else
        {
            villager.Play(AnimationComponent.Idle);
        }
    }
}

/// <summary>A villager walking to some building or obstacle.</summary>
public sealed class Villager_GoRandomTarget : WalkingState
{
    public static Villager_GoRandomTarget Instance { get; } = new();

    protected override int? GoalMovedMsg => KJGameMsgs.Msg_WorkingVillageObjectTileChanged;

    protected override KJState<Character> OnArrival => Villager_Work.Instance;

    public override void Enter(Character villager)
    {
        villager.Play(AnimationComponent.Idle);
        if (FindGoal(villager) is null)
        {
            // The target was removed while the villager waited for the layout editor.
            MoveOn(villager);
        }
        else
        {
            base.Enter(villager);
        }
    }

    /// <summary>Sets off for another target or, when none turns up, for home.</summary>
    internal static void MoveOn(Character villager) =>
        villager.ChangeState(villager.Work.TrySetAnyWorkingVillageObject() ? Instance : Villager_ReturnHome.Instance);

    protected override FixVec2? FindGoal(Character villager) =>
        villager.Work.WorkingVillageObject is { HasVillage: true } ? villager.Work.WorkingVillageObjectDoor : null;

    protected override void OnNoPath(Character villager) => MoveOn(villager);
}

/// <summary>A villager cheering at a door for a few seconds.</summary>
public sealed class Villager_Work : KJState<Character>
{
    private const int MinTicks = 60;
    private const int MaxTicks = 300;

    /// <summary>One visit in this many is the villager's last.</summary>
    private const int GoHomeOdds = 3;

    public static Villager_Work Instance { get; } = new();

    public override void Enter(Character villager)
    {
        villager.FaceWork();
        villager.Play("celebrate");
        villager.WaitBetween(MinTicks, MaxTicks);
    }

    public override void Execute(Character villager)
    {
        if (!villager.WaitedUntilThatTick)
        {
            return;
        }

        if (villager.Village.CosmeticRandom.Next(0, GoHomeOdds) == 0)
        {
            villager.ChangeState(Villager_ReturnHome.Instance);
        }
        else
        {
            Villager_GoRandomTarget.MoveOn(villager);
        }
    }
}

/// <summary>A villager who has seen enough.</summary>
public sealed class Villager_ReturnHome : ReturnHomeState
{
    public static Villager_ReturnHome Instance { get; } = new();
}

/// <summary>A villager fleeing an attack.</summary>
public sealed class Villager_RushHome : RushHomeState
{
    public static Villager_RushHome Instance { get; } = new();
}

/// <summary>A villager waiting for the layout editor to close, to start afresh on whatever it was doing.</summary>
public sealed class Villager_LayoutEnabled : KJState<Character>
{
    public static Villager_LayoutEnabled Instance { get; } = new();

    public override ulong HeardMessages => KJGameMsgs.Bit(KJGameMsgs.Msg_EditLayoutDisabled);

    public override bool OnMessage(Character villager, Telegram telegram)
    {
        if (telegram.Msg != KJGameMsgs.Msg_EditLayoutDisabled)
        {
            return false;
        }

        villager.States.RevertToPreviousState();
        return true;
    }
}
