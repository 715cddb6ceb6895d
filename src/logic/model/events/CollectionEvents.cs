namespace KJGame.Logic.Model;

/// <summary>What one tap collected from all the producers of a resource.</summary>
public sealed class TotalResourceCollectedEventArgs : EventArgs
{
    public int ResourceId { get; set; }
    public int ResourceAmount { get; set; }
}

/// <summary>What one producer gave up; the percentage is of its capacity.</summary>
public sealed class ResourceCollectedEventArgs : EventArgs
{
    public int CollectedAmount { get; set; }
    public int CollectedPercentage { get; set; }
}

/// <summary>An amount to collect from a producer.</summary>
public sealed class CollectResourceEventArgs : EventArgs
{
    public int CollectedAmount { get; set; }
    public int CollectedPercentage { get; set; }
}
