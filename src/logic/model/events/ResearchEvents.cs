namespace KJGame.Logic.Model;

/// <summary>Research into a unit's next level began.</summary>
public sealed class UnitUpgradeBeganEventArgs : EventArgs
{
    public int DataId { get; set; }
    public int DataLevel { get; set; }
    public int UpgradeResourceId { get; set; }
    public int UpgradeCost { get; set; }
}

/// <summary>Research was called off.</summary>
public sealed class UnitUpgradeCanceledEventArgs : EventArgs
{
    public int DataId { get; set; }
    public int DataLevel { get; set; }
}

/// <summary>Gems finished a research.</summary>
public sealed class UnitUpgradeSpeededUpEventArgs : EventArgs
{
    public int DataId { get; set; }
    public int DataLevel { get; set; }
    public TimeSpan SpeededUpTime { get; set; }
    public int SpeededUpGemsCost { get; set; }
}

/// <summary>A unit reached its next level.</summary>
public sealed class UnitUpgradeFinishedEventArgs : EventArgs
{
    public int DataId { get; set; }
    public int DataLevel { get; set; }
    public int ExpPointsGained { get; set; }
    public bool ExpLevelUp { get; set; }
}
