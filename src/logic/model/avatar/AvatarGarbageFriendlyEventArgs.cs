namespace KJGame.Logic.Model;

/// <summary>The records that commands refill for each emission on an avatar's bus.</summary>
public sealed class AvatarGarbageFriendlyEventArgs
{
    public ShieldBoughtEventArgs ShieldBoughtEventArgs { get; } = new();

    public ResourcesBoughtEventArgs ResourcesBoughtEventArgs { get; } = new();

    public BillingPackageBoughtEventArgs BillingPackageBoughtEventArgs { get; } = new();

    public MissionCompletedEventArgs MissionProgressedEventArgs { get; } = new();
}
