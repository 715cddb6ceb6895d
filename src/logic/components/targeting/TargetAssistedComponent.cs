namespace KJGame.Logic.Components;

/// <summary>Remembers whom its unit has hit, and tells the unit when one of them dies.</summary>
public sealed class TargetAssistedComponent : Component
{
    private static readonly ulong s_heardMessages =
        KJGameMsgs.Mask(KJGameMsgs.Msg_YouHitMe, KJGameMsgs.Msg_YouKillMe, KJGameMsgs.Msg_SomebodyKilledMe);

    // Deaths concern the part only while it remembers someone; a hit is taken whatever it remembers.
    private static readonly ulong s_heardWithEmptyMemory = KJGameMsgs.Bit(KJGameMsgs.Msg_YouHitMe);

    public const int ID = 49;

    // A splash unit breaking through a wall remembers a few dozen opponents at a time; room for every opponent of a
    // full village would take some 8 KB a unit.
    private const int MemoryRoom = 64;

    private readonly HashSet<int> _assistedTargetsMemory = [];

    // Each remembered id sets one bit here, and only emptying the memory clears them. Every death in the battle asks
    // the memory of every unit, and a death whose bit is clear is surely not in it: the set itself is not read.
    private ulong _rememberedBits;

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

    public override ulong HeardMessages => _rememberedBits == 0 ? s_heardWithEmptyMemory : s_heardMessages;

    public override bool HandleMessage(Telegram telegram)
    {
        if (telegram.Msg == KJGameMsgs.Msg_YouHitMe && VillageObject.IsAlive)
        {
            _assistedTargetsMemory.Add(telegram.Sender);
            Remember(_rememberedBits | BitOf(telegram.Sender));
        }
        else if (telegram.Msg is KJGameMsgs.Msg_YouKillMe or KJGameMsgs.Msg_SomebodyKilledMe
            && (_rememberedBits & BitOf(telegram.Sender)) != 0
            && _assistedTargetsMemory.Remove(telegram.Sender))
        {
            // Before the message: what it sets off may hit someone new, who is remembered at once.
            if (_assistedTargetsMemory.Count == 0)
            {
                Remember(0);
            }

            VillageObject.SendMessage(KJGameMsgs.Msg_OnTargetAssistedDied, telegram.Sender);
        }

        return telegram.Msg == KJGameMsgs.Msg_YouHitMe;
    }

    public override void ResetComponent()
    {
        _assistedTargetsMemory.Clear();
        _rememberedBits = 0;
    }

    private void Remember(ulong bits)
    {
        bool hearingChanges = (bits == 0) != (_rememberedBits == 0);
        _rememberedBits = bits;
        if (hearingChanges)
        {
            AttachedTo?.Rehear(this);
        }
    }

    // A 64-bit shift takes its count modulo 64, so the id's low six bits choose the bit.
    private static ulong BitOf(int id) => 1UL << id;
}
