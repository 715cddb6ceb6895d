/*
 * Asks the attribution service for conversion data and forwards the answer to the server as a
 * client message, unless the request fails, which is only logged.
 */
namespace KJGame.App;

/// <summary>Tells the server, at most once a process, where the installation came from.</summary>
public sealed class AttributionTracker(KJVeyraApplication app, IAttributionService service)
{
    private bool _conversionDataRequested;

    public bool Initialized { get; private set; }

    public void Initialize(string? apikey)
    {
        // Set before the request, so that an answer arriving within the call would still be sent.
        _conversionDataRequested = true;
        service.RequestConversionData(apikey, VeyraInternalConstants.Url.PackageIdentifier, OnReceived, OnFailed);
        // Means that the request was made, not that it was answered.
        Initialized = true;
    }

    private void OnReceived(string conversionData)
    {
        if (_conversionDataRequested)
        {
            app.Client.SendMessage(new AppsflyerConversionDataMessage { PayloadJson = conversionData });
        }

        _conversionDataRequested = false;
    }

    private void OnFailed(string error)
    {
        EngineLog.Error($"The conversion data did not arrive: {error}");
        _conversionDataRequested = false;
    }
}
