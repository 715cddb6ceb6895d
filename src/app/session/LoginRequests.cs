namespace KJGame.App;

/// <summary>Builds the two requests with which a session begins.</summary>
internal static class LoginRequests
{
    // These figures name the protocol, not the version of the game.
    public static HandshakeRequestMessage Handshake(string? ipAddress) => new()
    {
        Protocol = 1,
        KeyVersion = 20,
        MajorVersion = 8,
        MinorVersion = 0,
        Build = 709,
        DeviceType = 2,
        AppStore = 2,
        IpAddress = ipAddress,
    };

    public static LoginRequestMessage Login(KJVeyraApplication app, long userId, string? token)
    {
        var (config, device) = (app.Configuration, app.Session.Device);
        return new LoginRequestMessage
        {
            UserId = userId,
            UserToken = token,
            MajorVersion = config.MajorVersion,
            MinorVersion = config.MinorVersion,
            ClientVersion = config.Version.ToString(),
            MasterHash = config.MasterHash,
            SynchronizeContent = config.SynchronizeContent,
            Platform = config.Platform,
            AdvertisingId = app.AdvertisingId,
            IsAdvertisingTrackingEnabled = app.AdvertisingTrackingEnabled,
            DeviceId = device?.DeviceId,
            OSVersion = device?.OSVersion,
            VendorId = device?.VendorId,
            LocaleKey = device?.LocaleKey,
            Language = device?.FirstLanguage,
            DeviceModel = device?.Model,
        };
    }
}
