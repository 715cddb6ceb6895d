/*
 * Buys protection time for gems and sets the times that hang on it. After the payment Apply moves
 * the shield's end, starts the cooldown for this shield and places the village rest after the new
 * end, then emits the event.
 */
namespace KJGame.Logic.Commands;

/// <summary>Buys a shield, which is appended to one that is still running.</summary>
public sealed class BuyShieldCommand : Command
{
    public const int ID = 1008;

    private const string RestSecondsKey = "VILLAGE_REST_ONLINE_SECONDS";

    public override int Id => ID;

    protected override bool WorksOnVillage => true;

    public int ShieldDataID { get; set; }

    protected override void Transfer(CommandWire wire) => ShieldDataID = wire.Int32(ShieldDataID);

    protected override void Apply(Level level)
    {
        var shield = level.RequireData<ShieldData>(ShieldDataID, label: nameof(ShieldDataID));
        int restSeconds = level.Assets.Global(RestSecondsKey).NumberValue;
        Avatar avatar = level.Avatar;
        DateTime now = level.LastTickDate;
        avatar.UseResource(ResourceData.GetPremiumCurrencyData(level.Assets), shield.Gems);

        // With a shield that ends at 15:00, a 24-hour one bought at 12:00 lasts until 15:00 the
        // next day; without one it lasts until 12:00.
        DateTime start = avatar.ShieldDuration > TimeSpan.Zero ? avatar.ShieldEndTime : now;
        avatar.ShieldEndTime = start.AddHours(shield.TimeH);
        avatar.ShieldDecCount = 0;
        // Counted from the purchase, not from the shield's start, so extending a running shield
        // does not lengthen the cooldown.
        StartCooldown(avatar, TimeUtils.ToUnixTimestamp(now.AddSeconds(shield.CooldownS)));
        // Reads the end set above, so it must follow that assignment.
        avatar.VillageRestStartTime = avatar.ShieldEndTime.AddSeconds(restSeconds);

        ShieldBoughtEventArgs args = avatar.GarbageFriendlyEventArgs.ShieldBoughtEventArgs;
        args.DataId = shield.Id;
        args.GemsCost = shield.Gems;
        avatar.GlobalEvents.Emit(Channel.ShieldBought, args);
    }

    private void StartCooldown(Avatar avatar, int endUnixTime)
    {
        if (avatar.ShieldCooldowns.GetSlot(ShieldDataID) is { } slot)
        {
            slot.CooldownEndUnixTime = endUnixTime;
        }
        else
        {
            avatar.ShieldCooldowns.Add(new ShieldCooldownSlot(ShieldDataID, endUnixTime));
        }
    }
}
