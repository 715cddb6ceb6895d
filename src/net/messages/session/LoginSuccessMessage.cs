/*
 * Brings the client the account's ids and token, the server's version, the player's progress and
 * the settings of outside services. Transfer is a flat list with no branches: the Wire decides the
 * direction, so the same calls read and write, and their order must match on both ends.
 */
namespace KJGame.Net;

/// <summary>Accepts a login. The user id and token are set only when the account is new.</summary>
public sealed class LoginSuccessMessage : WireMessage
{
    public long UserId;
    public long HomeId;
    public string? UserToken;
    public int MajorVersion;
    public int MinorVersion;
    public int BuildVersion;
    public string? ServerEnvironment;
    public int LoginCount;
    public TimeSpan PlayTime;
    public int CastleLevel;
    public int ExpLevels;
    public int USDSpent;
    public int Gems;
    /// <summary>
    /// Left unset, these two dates are DateTime's default, in the year 1, and not the Unix epoch
    /// with which LoginFailedMessage starts its own.
    /// </summary>
    public DateTime DateLastSave;
    public DateTime DateCreated;
    public int Unknown2;
    public string? FacebookAppId;
    public string? SocialId;
    public string? FacebookId;
    public string? HelpshiftDomain;
    public string? HelpshiftAppId;
    public string? HelpshiftApiKey;
    public string? AppsflyerApiKey;
    public string? CountryCode;
    public string? Unknown3;

    public override ushort Id => 20104;

    /// <summary>
    /// Each ref hands Field the declared type, so changing a field from int to long can change the
    /// layout though this list stays the same.
    /// </summary>
    protected override void Transfer(Wire wire)
    {
        wire.Field(ref UserId);
        wire.Field(ref HomeId);
        wire.Field(ref UserToken);
        wire.Field(ref MajorVersion);
        wire.Field(ref MinorVersion);
        wire.Field(ref BuildVersion);
        wire.Field(ref ServerEnvironment);
        wire.Field(ref LoginCount);
        wire.Field(ref PlayTime);
        wire.Field(ref CastleLevel);
        wire.Field(ref ExpLevels);
        wire.Field(ref USDSpent);
        wire.Field(ref Gems);
        wire.Field(ref DateLastSave);
        wire.Field(ref DateCreated);
        wire.Field(ref Unknown2);
        wire.Field(ref FacebookAppId);
        wire.Field(ref SocialId);
        wire.Field(ref FacebookId);
        wire.Field(ref HelpshiftDomain);
        wire.Field(ref HelpshiftAppId);
        wire.Field(ref HelpshiftApiKey);
        wire.Field(ref AppsflyerApiKey);
        wire.Field(ref CountryCode);
        wire.Field(ref Unknown3);
    }
}
