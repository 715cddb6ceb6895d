namespace KJGame.Logic.Snapshots;

/// <summary>
/// Keeps the buff snapshots, ability lists, heroes' aura snapshots and avatar slots of the trees that a mode switch drops, emptied, so that
/// the next battle's rendered trees take them instead of making new ones. The trees themselves go: only these parts,
/// which a tree makes only as buffs land, troops appear and the army is sent out, pass on.
/// </summary>
/// <remarks>
/// It belongs to one snapshot reader, and so to one thread: the reader lends it to its thread while it steps its
/// trees, and without a loan every part is made new as before.
/// </remarks>
public sealed class SnapshotSpares
{
    // Enough for the buffs of a full battle's trees, a few hundred, with room; the rest of a dropped tree's go.
    private const int MostBuffs = 1024;

    // The buffs that a full battle's rendered tree holds at once, as spells and heroes' auras buff crowds of troops.
    private const int BuffsOfAFullBattle = 512;

    // Lists of up to four abilities are kept, by length and each length up to a bound; longer ones are made as before.
    private const int LongestAbilities = 4;
    private const int MostAbilitiesOfOneLength = 512;

    // A battle has a few heroes, and each tree that a mode switch drops holds at most one aura for each.
    private const int MostAuras = 64;

    [ThreadStatic]
    private static SnapshotSpares? t_lent;

    private readonly Stack<BuffPkg> _buffs = new();
    private readonly Stack<AreaBuffCompPkg> _auras = new();
    private readonly SlotSpares _slots = new();
    private readonly Stack<AbilityPkg[]>[] _abilities =
        [.. Enumerable.Range(0, LongestAbilities + 1).Select(_ => new Stack<AbilityPkg[]>())];

    /// <summary>
    /// Spares that hold, made ahead, the buff snapshots of a full battle, for a first battle that finds no dropped tree
    /// to take them from. Each is a new one.
    /// </summary>
    public static SnapshotSpares WithBuffsOfAFullBattle()
    {
        var spares = new SnapshotSpares();
        while (spares._buffs.Count < BuffsOfAFullBattle)
        {
            spares._buffs.Push(new BuffPkg());
        }

        return spares;
    }

    /// <summary>The buff snapshots that wait to be taken.</summary>
    public int BuffCount => _buffs.Count;

    /// <summary>The heroes' aura snapshots that wait to be taken.</summary>
    public int AuraCount => _auras.Count;

    /// <summary>The ability lists of this length that wait to be taken.</summary>
    public int AbilitiesCount(int length) => _abilities[length].Count;

    /// <summary>Takes what a dropped tree can spare; the tree is left without it.</summary>
    public void Gather(SimPkg? tree)
    {
        if (tree is null)
        {
            return;
        }

        Gather(tree.BattleField.Attacker.Village.VillageObjects);
        Gather(tree.BattleField.Defender.Village.VillageObjects);
        tree.BattleField.Attacker.Avatar.GiveSparesTo(_slots);
        tree.BattleField.Defender.Avatar.GiveSparesTo(_slots);
    }

    /// <summary>Lends the spares to this thread until the returned loan ends.</summary>
    public Loan Lend()
    {
        var loan = new Loan(t_lent, _slots.Lend());
        t_lent = this;
        return loan;
    }

    /// <summary>A buff snapshot that reads as new, from the spares lent to this thread; null without one.</summary>
    internal static BuffPkg? LentBuff() =>
        t_lent is { } spares && spares._buffs.TryPop(out BuffPkg? buff) ? buff : null;

    /// <summary>
    /// An aura snapshot that reads as a new one, absent, so that it is filled as a new one is; null without one.
    /// </summary>
    internal static AreaBuffCompPkg? LentAura() =>
        t_lent is { } spares && spares._auras.TryPop(out AreaBuffCompPkg? aura) ? aura : null;

    /// <summary>An empty ability list of this length, from the spares lent to this thread; null without one.</summary>
    internal static AbilityPkg[]? LentAbilities(int length) =>
        t_lent is { } spares && length <= LongestAbilities && spares._abilities[length].TryPop(out AbilityPkg[]? list)
            ? list
            : null;

    internal void Keep(BuffPkg buff)
    {
        if (_buffs.Count < MostBuffs)
        {
            buff.ForgetForReuse();
            _buffs.Push(buff);
        }
    }

    /// <summary>Keeps the aura snapshot when there is room for it.</summary>
    /// <returns>Whether it was kept, and so must leave its hero's snapshot.</returns>
    internal bool Keep(AreaBuffCompPkg aura)
    {
        if (_auras.Count >= MostAuras)
        {
            return false;
        }

        aura.ForgetForReuse();
        _auras.Push(aura);
        return true;
    }

    /// <summary>Keeps the list, emptied, when there is room for its length.</summary>
    /// <returns>Whether it was kept, and so must leave its snapshot.</returns>
    internal bool Keep(AbilityPkg[] list)
    {
        if (list.Length is 0 or > LongestAbilities || _abilities[list.Length].Count >= MostAbilitiesOfOneLength)
        {
            return false;
        }

        Array.Clear(list);
        _abilities[list.Length].Push(list);
        return true;
    }

    private void Gather(VillageObjectPkgCollection objects)
    {
        foreach (VillageObjectPkg[] row in objects.Table)
        {
            foreach (VillageObjectPkg cell in row)
            {
                cell.GiveSparesTo(this);
            }
        }
    }

    /// <summary>Ends a <see cref="Lend"/>, giving the thread back whatever it had been lent before.</summary>
    public readonly struct Loan : IDisposable
    {
        private readonly SnapshotSpares? _before;
        private readonly SlotSpares.Loan _slots;

        internal Loan(SnapshotSpares? before, SlotSpares.Loan slots) => (_before, _slots) = (before, slots);

        public void Dispose()
        {
            t_lent = _before;
            _slots.Dispose();
        }
    }
}
