namespace KJGame.Logic.Commands;

/// <summary>The server's notice that a gem pack was paid for: credits its gems.</summary>
public sealed class BillingPackagePurchasedCommand : Command
{
    public const int ID = 7;

    public override int Id => ID;

    public int BillingPackageId { get; set; }

    protected override void Transfer(CommandWire wire) => BillingPackageId = wire.Int32(BillingPackageId);

    protected override void Apply(Level level)
    {
        BillingPackageData package = level.Assets.Rows<BillingPackageData>().Find(BillingPackageId)?.First
            ?? throw new InvalidOperationException(
                $"BillingPackageId: {BillingPackageId} not found in billing_packages.csv");
        Avatar avatar = level.Avatar;
        // Refused when the gems would pass the most that can be held, on both ends alike.
        avatar.UseResource(ResourceData.GetPremiumCurrencyData(level.Assets), -package.Gems);
        avatar.USDSpent = Utils.AddSaturating(avatar.USDSpent, package.USD);

        BillingPackageBoughtEventArgs args = avatar.GarbageFriendlyEventArgs.BillingPackageBoughtEventArgs;
        args.DataId = package.Id;
        args.UsdCost = package.USD;
        args.Gems = package.Gems;
        avatar.GlobalEvents.Emit(Channel.BillingPackageBought, args);
    }
}
