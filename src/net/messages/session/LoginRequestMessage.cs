/*
 * Transfers the account's id and token, the client's version and content hash, then facts about
 * the device and the player's castle. The order of the calls in Transfer is the wire format for
 * both directions, so a new field needs the same place on both ends.
 */
namespace KJGame.Net;

/// <summary>Logs in to an account, or with a user id of 0 asks for a new one.</summary>
public sealed class LoginRequestMessage : WireMessage
{
    public long UserId;
    public string? UserToken;
    public int MajorVersion;
    public int MinorVersion;
    public int PatchVersion;
    public string? MasterHash;
    public string? DeviceId;
    public string? MacAddress;
    public string? DeviceModel;
    public string? LocaleKey;
    public string? Language;
    public string? AdvertisingId;
    public string? OSVersion;
    public string? FacebookId;
    public bool IsAdvertisingTrackingEnabled;
    public string? VendorId;
    public string? ClientVersion;
    public bool SynchronizeContent;
    public RunningPlatform Platform;
    public byte CastleLevel;
    public byte CastleVersion;

    public override ushort Id => 10101;

    protected override void Transfer(Wire wire)
    {
        wire.Field(ref UserId);
        wire.Field(ref UserToken);
        wire.Field(ref MajorVersion);
        wire.Field(ref MinorVersion);
        wire.Field(ref PatchVersion);
        wire.Field(ref MasterHash);
        wire.Field(ref DeviceId);
        wire.Field(ref MacAddress);
        wire.Field(ref DeviceModel);
        wire.Field(ref LocaleKey);
        wire.Field(ref Language);
        wire.Field(ref AdvertisingId);
        wire.Field(ref OSVersion);
        wire.Field(ref FacebookId);
        wire.Field(ref IsAdvertisingTrackingEnabled);
        wire.Field(ref VendorId);
        wire.Field(ref ClientVersion);
        wire.Field(ref SynchronizeContent);
        // An enum field cannot be passed as a ref byte, so the platform goes through a local.
        byte platform = (byte)Platform;
        wire.Field(ref platform);
        // This runs in both directions: reading stores what arrived, writing puts back the byte
        // just sent. The cast checks nothing, so a number without a name in RunningPlatform is
        // kept.
        Platform = (RunningPlatform)platform;
        wire.Field(ref CastleLevel);
        wire.Field(ref CastleVersion);
    }
}
