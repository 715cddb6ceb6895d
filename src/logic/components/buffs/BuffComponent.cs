namespace KJGame.Logic.Components;

/// <summary>Owns the timed buffs on a building or unit and decides whether a new one stacks or restarts.</summary>
public sealed class BuffComponent : StatsAwareComponent
{
    private static readonly ulong s_heardMessages = KJGameMsgs.Mask(KJGameMsgs.Msg_Buff, KJGameMsgs.Msg_EndBattle);

    public const int ID = 25;

    public override int ComponentID => ID;

    public BuffComponent() => Buffs = new BuffCollection(this);

    public override string ComponentName => "buffs";

    public BuffCollection Buffs { get; }

    /// <returns>The buff that now carries the row, or null when the owner is dead or has no free slot.</returns>
    public Buff? TryAddBuff(BuffData data, int damage = 0, int spreads = 0)
    {
        if (!VillageObject.IsAlive)
        {
            return null;
        }

        if (!data.Stackable && Buffs.GetFirstByDataId(data.Id) is { } present)
        {
            int crc = present.Crc;
            if (data.RestartIfNotStackable || present.RemoveTick != Buff.InvalidRemoveTick)
            {
                present.Restart();
            }

            // The damage of the new first hit can stop the ability that gave the buff, and so pool it.
            return present.Crc == crc ? present : null;
        }

        return Buffs.CanAddWithoutReize ? Buff.GetInstance(this, data, damage, spreads) : null;
    }

    public Buff? TryAddBuff(int dataId, int damage = 0, int spreads = 0)
    {
        CsvDataRowCollection<BuffData> rows = Assets.Rows<BuffData>();
        int index = CsvDataRowRef.GetRowIndex(dataId);
        return index < rows.Count
            ? TryAddBuff(rows[index].First, damage, spreads)
            : throw new NullReferenceException($"Buff with Id '{dataId}' not found");
    }

    public Buff? TryAddBuff(string name, int damage = 0, int spreads = 0) =>
        TryAddBuff(FindBuffOf(VillageObject, name), damage, spreads);

    /// <summary>
    /// Removes the buff at once, unless it was pooled since the caller noted its <paramref name="crc"/>.
    /// </summary>
    public bool RemoveBuff(Buff buff, int crc) => buff.Crc == crc && Buffs.Remove(buff);

    public bool RemoveBuff(BuffData data) => Buffs.GetFirstByDataId(data.Id) is { } buff && Buffs.Remove(buff);

    public override void Tick(int ctick)
    {
        Buffs.TickAll(ctick);

        // Once the buffs are gone, the owner's walk is noted down anew, and it lets the component rest again.
        if (Buffs.Count == 0 && VillageObject.LetsRest)
        {
            VillageObject.Unsettle();
        }
    }

    /// <summary>Without buffs, a tick only notes the tick: most buildings carry none for a whole battle.</summary>
    internal override bool CanRest => Buffs.Count == 0;

    internal override void Rest() => Buffs.RestIn(VillageObject, TickerPlace);

    internal override void Wake() => Buffs.Wake();

    public override ulong HeardMessages => s_heardMessages;

    public override bool HandleMessage(Telegram telegram)
    {
        switch (telegram.Msg)
        {
            case KJGameMsgs.Msg_Buff:
                TryAddBuff(telegram.ExtraInfo1, telegram.ExtraInfo2, telegram.ExtraInfo3);
                return true;
            case KJGameMsgs.Msg_EndBattle:
                Buffs.Clear();
                return false;
            default:
                return false;
        }
    }

    public override void OnDead() => Buffs.ClearNextTick();

    public BuffCompPkg ToPkg(VillageObjectPkg villageObjectPkg, BuffCompPkg? convertPkg)
    {
        // The snapshot follows from the component's own stamp: a buff that comes or goes, a change queued for the
        // views and a buff's own event each move it. A buff's clocks run on without a trace in its snapshot.
        if (Buffs.IsQuiet && (Buffs.Count == 0 || VillageObject.MayHoldParts)
            && HoldsCurrentPack(convertPkg, villageObjectPkg))
        {
            return convertPkg;
        }

        BuffCompPkg pkg = BeginPkg(villageObjectPkg, convertPkg);
        bool carriesEvents = Buffs.ToPkg(pkg.BuffCollection);
        StampPack(pkg, carriesEvents);
        return pkg;
    }

    /// <summary>Looks up a buff that an object's row names, blaming that object when it is missing.</summary>
    internal static BuffData FindBuffOf(VillageObject owner, string name) =>
        owner.Assets.Rows<BuffData>().Find(name)?.First
        ?? throw new NullReferenceException($"Buff '{name}' from character '{owner.Name}' not found in buffs.csv");

    public override void ResetComponent()
    {
        Buffs.Reset();
        base.ResetComponent();
    }
}
