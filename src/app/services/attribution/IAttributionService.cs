namespace KJGame.App;

/// <summary>A service that knows where an installation came from.</summary>
public interface IAttributionService
{
    /// <summary>Asks for the conversion data. It, or an error text, arrives on the main thread.</summary>
    void RequestConversionData(string? apiKey, string appId, Action<string> received, Action<string> failed);
}
