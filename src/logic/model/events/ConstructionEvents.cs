namespace KJGame.Logic.Model;

/// <summary>Work began on a buildable; the data are those of the level being built.</summary>
public sealed class ConstructionBeganEventArgs : EventArgs
{
    public int DataId { get; set; }
    public int DataLevel { get; set; }
    public int BuildableId { get; set; }
    public int BuildResourceId { get; set; }
    public int BuildCost { get; set; }
    public bool InstantConstruction { get; set; }
}

/// <summary>A construction was called off and partly refunded.</summary>
public sealed class ConstructionCanceledEventArgs : EventArgs
{
    public int BuildableId { get; set; }
    public int DataId { get; set; }
    public int DataLevel { get; set; }
    public string? RefundResource { get; set; }
    public int RefundAmount { get; set; }
}

/// <summary>Gems finished a construction.</summary>
public sealed class ConstructionSpeededUpEventArgs : EventArgs
{
    public int BuidableId { get; set; }
    public int DataId { get; set; }
    public int DataLevel { get; set; }
    public TimeSpan SpeedUpTime { get; set; }
    public int SpeedUpGemsCost { get; set; }
}

/// <summary>A buildable reached its next level.</summary>
public sealed class ConstructionFinishedEventArgs : EventArgs
{
    public int BuildableId { get; set; }
    public int DataId { get; set; }
    public int DataLevel { get; set; }
    public int ExpPointsGained { get; set; }
    public bool ExpLevelUp { get; set; }
}
