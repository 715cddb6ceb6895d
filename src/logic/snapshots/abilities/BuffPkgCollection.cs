namespace KJGame.Logic.Snapshots;

/// <summary>The snapshot of an object's buff table, with the tick's additions and removals.</summary>
public sealed class BuffPkgCollection(BuffCompPkg buffComponent)
{
    public const int BuffArraySize = 32;

    private const int EventsArraySize = 8;

    /// <summary>The tick's changes, up to the first null or the end of the array.</summary>
    public KJCollectionChangeEventArgs?[] Events { get; set; } = new KJCollectionChangeEventArgs?[EventsArraySize];

    /// <summary>The number of buffs that are present.</summary>
    public int Count { get; set; }

    /// <summary>
    /// One place for each slot. A slot's snapshot is made when a buff first lands there and stays, marked absent, when
    /// the buff leaves; an empty place reads as absent. Most objects never carry a buff, and a tree has tables for
    /// hundreds of objects.
    /// </summary>
    public BuffPkg?[] Buffs { get; } = new BuffPkg?[BuffArraySize];

    public BuffCompPkg BuffComponent { get; } = buffComponent;

    public BuffPkg? this[int index] => Buffs[index];

    /// <summary>Replays the newer table's changes on the older and the rendered one.</summary>
    public static void Sync(BuffPkgCollection a, BuffPkgCollection b, BuffPkgCollection r)
    {
        for (int i = 0; ChangeList.At(b.Events, i) is { Index: var slot } change; i++)
        {
            switch (change.Action)
            {
                case KJCollectionChangeAction.Add:
                    a.CloneSlot(b, slot);
                    r.CloneSlot(b, slot);
                    break;
                case KJCollectionChangeAction.Remove:
                    a[slot]?.IsNullFlag = true;
                    r[slot]?.IsNullFlag = true;
                    break;
                case KJCollectionChangeAction.Refresh:
                    Refresh(a, b, r);
                    break;
            }

            // The older table goes back to be refilled, and the producer trusts its count.
            a.Count = a.CountPresent();
        }
    }

    public static void Lerp(BuffPkgCollection a, BuffPkgCollection b, BuffPkgCollection r, float t)
    {
        Sync(a, b, r);
        (r.Events, b.Events) = (b.Events, r.Events);
        b.Events[0] = null;
        if (r.Count == 0 && b.Count == 0)
        {
            return;
        }

        r.Count = b.Count;
        for (int slot = 0; slot < BuffArraySize; slot++)
        {
            r.CatchUpWith(b, slot);
            // The rendered slot has just caught up with the newer one, so both are present here.
            if (r[slot] is { IsNullFlag: false } shown && b[slot] is { } newer)
            {
                BuffPkg.Lerp(a[slot] ?? newer, newer, shown, t);
            }
        }
    }

    public BuffPkgCollection DeepClone(BuffPkgCollection convertPkg)
    {
        if (convertPkg.Events.Length < Events.Length)
        {
            convertPkg.Events = new KJCollectionChangeEventArgs?[Events.Length];
        }

        Array.Clear(convertPkg.Events);
        Events.CopyTo(convertPkg.Events, 0);
        convertPkg.Count = Count;
        for (int slot = 0; slot < BuffArraySize; slot++)
        {
            convertPkg.CloneSlot(this, slot);
        }

        return convertPkg;
    }

    public void WritePkg(PkgWriter writer)
    {
        for (int slot = 0, written = 0; slot < BuffArraySize && written < Count; slot++)
        {
            if (Buffs[slot] is { IsNullFlag: false } buff)
            {
                buff.WritePkg(writer);
                written++;
            }
        }
    }

    private static void Refresh(BuffPkgCollection a, BuffPkgCollection b, BuffPkgCollection r)
    {
        for (int slot = 0; slot < BuffArraySize; slot++)
        {
            if (Pkg.IsNullOrNullFlag(b[slot]) || Pkg.IsNullOrNullFlag(r[slot]))
            {
                a.CloneSlot(b, slot);
                r.CloneSlot(b, slot);
            }
        }
    }

    /// <summary>Hands the slots' snapshots of a dropped table on to the spares, leaving the table empty.</summary>
    internal void GiveSparesTo(SnapshotSpares spares)
    {
        for (int slot = 0; slot < BuffArraySize; slot++)
        {
            if (Buffs[slot] is { } buff)
            {
                spares.Keep(buff);
                Buffs[slot] = null;
            }
        }

        Count = 0;
    }

    private int CountPresent()
    {
        int count = 0;
        foreach (BuffPkg? buff in Buffs)
        {
            count += Pkg.IsNullOrNullFlag(buff) ? 0 : 1;
        }

        return count;
    }

    private void CloneSlot(BuffPkgCollection source, int slot)
    {
        BuffPkg? buff = source[slot];
        if (!Pkg.SetNullFlagIfNull(buff, Buffs[slot]))
        {
            Buffs[slot] = buff.DeepClone(BuffComponent, Buffs[slot] ?? SnapshotSpares.LentBuff());
        }
    }

    /// <summary>Makes up for a change in a snapshot that was never stepped to, as happens when a mode begins.</summary>
    private void CatchUpWith(BuffPkgCollection newer, int slot)
    {
        bool newerAbsent = Pkg.IsNullOrNullFlag(newer[slot]);
        if (Pkg.IsNullOrNullFlag(Buffs[slot]) != newerAbsent)
        {
            var action = newerAbsent ? KJCollectionChangeAction.Remove : KJCollectionChangeAction.Add;
            Events = ChangeList.Append(Events, action, slot);
            CloneSlot(newer, slot);
        }
    }
}
