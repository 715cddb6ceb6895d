namespace KJGame.Logic.Model;

/// <summary>A worker started to clear an obstacle.</summary>
public sealed class ObstacleClearingBeganEventArgs : EventArgs
{
    public int ObstacleId { get; set; }
    public int ObstacleDataId { get; set; }
    public int ClearResourceId { get; set; }
    public int ClearCost { get; set; }
    public bool InstantClearing { get; set; }
}

/// <summary>The clearing of an obstacle was called off.</summary>
public sealed class ObstacleClearingCanceledEventArgs : EventArgs;

/// <summary>An obstacle is gone, and this is what lay under it.</summary>
public sealed class ObstacleClearingFinishedEventArgs : EventArgs
{
    public string? ResourceFound { get; set; }
    public int ResourceAmount { get; set; }
    public int ResourcePercentage { get; set; }
}

/// <summary>Gems finished the clearing of an obstacle.</summary>
public sealed class ObstacleClearingSpeededUpEventArgs : EventArgs
{
    public int ObstacleId { get; set; }
    public int DataId { get; set; }
    public TimeSpan SpeedUpTime { get; set; }
    public int SpeedUpGemsCost { get; set; }
}

/// <summary>A clearing ended, finished or called off.</summary>
public sealed class ClearingFinishedEventArgs : EventArgs
{
    public string? ResourceFound { get; set; }
    public int ResourceAmount { get; set; }
    public int ResourcePercentage { get; set; }
    public bool WasCancelled { get; set; }
}
