namespace KJGame.Logic.Model;

/// <summary>The fixed numbers and kind lists that the whole logic shares.</summary>
public static class LogicConstants
{
    /// <summary>The distance between the id ranges of two object kinds.</summary>
    public const int ObjectIdBase = 1_000_000;

    public const int AttackerIdBase = 1_000_000_000;

    /// <summary>What one reuse of a table cell adds to a game id.</summary>
    public const int ColumIndexUsedIdBase = 1000;

    /// <summary>The modulus that gives an id's column.</summary>
    public const int ColumIndexIdBase = 1000;

    /// <summary>In world units, like <see cref="JumpHeight"/>.</summary>
    public const int FlyHeight = 100;

    public const int JumpHeight = 130;

    /// <summary>Tiles along each edge of the map on which nothing may be built.</summary>
    public const int BuildablePaddingTilesInMap = 3;

    public const int VillageObjectKindArraySize = 8;

    /// <summary>The two unit types: troops and beasts.</summary>
    public const int UnitOfTypeNormal = 1;

    public const int UnitOfTypeSpecial = 2;

    // The order of these lists is the order in which objects are searched and messaged: battles depend on it.
    public static readonly int[] UnitKinds = [VillageObjectKind.Character, VillageObjectKind.Hero];

    public static readonly int[] DamageableKinds =
        [VillageObjectKind.Building, VillageObjectKind.Character, VillageObjectKind.Hero];

    public static readonly int[] MapKinds =
        [VillageObjectKind.Building, VillageObjectKind.Trap, VillageObjectKind.Decoration, VillageObjectKind.Obstacle];

    public static readonly Type[] Kind2Type =
    [
        typeof(Building), typeof(Character), typeof(Projectile), typeof(Obstacle),
        typeof(Trap), typeof(Spell), typeof(Decoration), typeof(Hero),
    ];

    public static readonly int[] DefenderVillageObjectKindLength = [512, 150, 150, 300, 20, 8, 64, 8];

    public static readonly int[] AttackerVillageObjectKindLength = [0, 300, 300, 0, 0, 16, 0, 8];

    /// <summary>The kind of an object class, or -1.</summary>
    public static int Type2Kind(Type type) => Array.IndexOf(Kind2Type, type);

    public static int GetMaxCapacityPerKind(int kind) =>
        Math.Max(DefenderVillageObjectKindLength[kind], AttackerVillageObjectKindLength[kind]);

    public static int CalculateMaxCapacityOfAllKinds() =>
        Enumerable.Range(0, VillageObjectKindArraySize).Max(GetMaxCapacityPerKind);
}
