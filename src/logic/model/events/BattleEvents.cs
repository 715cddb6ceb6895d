namespace KJGame.Logic.Model;

/// <summary>An attack reached its action frame; the target is 0 when there is none.</summary>
public sealed class AttackEventArgs : EventArgs
{
    public int TargetId { get; set; }

    public void Reset() => TargetId = 0;
}

/// <summary>A blow or a spell landed.</summary>
public sealed class HitEventArgs : EventArgs
{
    public int TargetId { get; set; }

    public void Reset() => TargetId = 0;
}

/// <summary>Lightning jumped from one object to the next.</summary>
public sealed class ChainLightningAttackEventArgs : EventArgs
{
    public int FromVillageObjectId { get; set; }
    public int ToVillageObjectId { get; set; }

    public void Reset()
    {
        FromVillageObjectId = 0;
        ToVillageObjectId = 0;
    }
}

/// <summary>Lightning struck an object.</summary>
public sealed class ChainLightningHitEventArgs : EventArgs
{
    public int VillageObjectHitId { get; set; }

    public void Reset() => VillageObjectHitId = 0;
}

/// <summary>A falling building released extra loot.</summary>
public sealed class ExtraLootOnDestructionEventArgs : EventArgs
{
    public int ResourceId { get; set; }
    public int ExtraAmount { get; set; }

    public void Reset()
    {
        ResourceId = 0;
        ExtraAmount = 0;
    }
}

/// <summary>A projectile landed on the first <see cref="TargetIdsLength"/> of <see cref="TargetIds"/>.</summary>
public sealed class ProjectileHitEventArgs(int maxTargets) : EventArgs
{
    public int[] TargetIds { get; set; } = new int[maxTargets];
    public int TargetIdsLength { get; set; }
    public string? HitEffect { get; set; }
    public string? HitEffect2 { get; set; }
    public string? HitEffect3 { get; set; }
}

/// <summary>An attacker took loot from a building. Pooled, because one tick may hold many.</summary>
public sealed class StealResourceEventArgs : EventArgs
{
    private static readonly ConcurrentPool<StealResourceEventArgs> s_pool = new(64);

    public int ResourceId { get; set; }
    public int StolenAmount { get; set; }
    public int StolenAmountPercentage { get; set; }

    public static StealResourceEventArgs GetInstance() => s_pool.Pop() ?? new StealResourceEventArgs();

    public void Reset()
    {
        ResourceId = 0;
        StolenAmount = 0;
        StolenAmountPercentage = 0;
    }

    public void PushToPool() => s_pool.Push(this);
}
