namespace KJGame.Logic.Model;

/// <summary>The player bought a shield.</summary>
public sealed class ShieldBoughtEventArgs : EventArgs
{
    public int DataId { get; set; }
    public int GemsCost { get; set; }
}

/// <summary>The player bought a resource with gems.</summary>
public sealed class ResourcesBoughtEventArgs : EventArgs
{
    public int ResourceId { get; set; }
    public int ResourceAmount { get; set; }
    public int GemsCost { get; set; }
}

/// <summary>The player bought a pack of gems.</summary>
public sealed class BillingPackageBoughtEventArgs : EventArgs
{
    public int DataId { get; set; }
    public int UsdCost { get; set; }
    public int Gems { get; set; }
}

/// <summary>The player bought an offer.</summary>
public sealed class OfferPackageBoughtEventArgs : EventArgs
{
    public int DataId { get; set; }
    public int GemsCost { get; set; }
}

/// <summary>The player bought a building.</summary>
public sealed class BuildingBoughtEventArgs : EventArgs
{
    public int BuildingId { get; set; }
    public BuildingData? Data { get; set; }
}

/// <summary>The player bought a trap.</summary>
public sealed class TrapBoughtEventArgs : EventArgs
{
    public int TrapId { get; set; }
    public TrapData? Data { get; set; }
}

/// <summary>The player bought a decoration.</summary>
public sealed class DecorationBoughtEventArgs : EventArgs
{
    public int DecorationId { get; set; }
    public DecorationData? Data { get; set; }
}
