namespace KJGame.Logic.Components;

/// <summary>The weapons not in use, one stack per kind, shared by every simulation in the process.</summary>
internal static class WeaponPool
{
    private const int InitialCapacity = 300;

    private static readonly ConcurrentPool<Weapon>[] Pools = [new(InitialCapacity), new(InitialCapacity)];

    public static void Push(Weapon weapon) => Pools[weapon.KindId].Push(weapon);

    public static Weapon? Pop(int kind) => Pools[kind].Pop();

    public static int GetKindCount(int kind) => Pools[kind].Count;

    public static int TotalCount => Pools.Sum(pool => pool.Count);
}
