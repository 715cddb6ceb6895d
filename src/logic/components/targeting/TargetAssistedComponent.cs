namespace KJGame.Logic.Components;

/// <summary>Remembers whom its unit has hit, and tells the unit when one of them dies.</summary>
public sealed class TargetAssistedComponent : Component
{
    private static readonly ulong s_heardMessages =
        KJGameMsgs.Mask(KJGameMsgs.Msg_YouHitMe, KJGameMsgs.Msg_YouKillMe, KJGameMsgs.Msg_SomebodyKilledMe);

    public const int ID = 49;

    // A splash unit breaking through a wall remembers a few dozen opponents at a time; room for every opponent of a
    // full village would take some 8 KB a unit.
    private const int MemoryRoom = 64;

    private readonly HashSet<int> _assistedTargetsMemory = [];

    public override int ComponentID => ID;

    public override string ComponentName => "assisted_comp";

    public IReadOnlySet<int> AssistedTargetsMemory => _assistedTargetsMemory;

    /// <summary>
    /// Makes room at once for as many opponents as a unit that hits around it meets in a fight, or for all there are
    /// when they are fewer, so that the memory does not grow step by step as the fight goes on. A pooled component
    /// keeps the room from use to use.
    /// </summary>
    public override void Awake()
    {
        base.Awake();
        if (Level is { HasBattleField: true } level)
        {
            _assistedTargetsMemory.EnsureCapacity(Math.Min(
                MemoryRoom, level.Opponent.Village.VillageObjects.OccupiedLength(LogicConstants.DamageableKinds)));
        }
    }

    public override ulong HeardMessages => s_heardMessages;

    public override bool HandleMessage(Telegram telegram)
    {
        if (telegram.Msg == KJGameMsgs.Msg_YouHitMe && VillageObject.IsAlive)
        {
            _assistedTargetsMemory.Add(telegram.Sender);
        }
        else if (telegram.Msg is KJGameMsgs.Msg_YouKillMe or KJGameMsgs.Msg_SomebodyKilledMe
            && _assistedTargetsMemory.Remove(telegram.Sender))
        {
            VillageObject.SendMessage(KJGameMsgs.Msg_OnTargetAssistedDied, telegram.Sender);
        }

        return telegram.Msg == KJGameMsgs.Msg_YouHitMe;
    }

    public override void ResetComponent() => _assistedTargetsMemory.Clear();
}
