namespace KJGame.App;

/// <summary>Stands in for an attribution service: every installation came of its own accord.</summary>
public sealed class LocalAttribution : IAttributionService
{
    public void RequestConversionData(string? apiKey, string appId, Action<string> received, Action<string> failed) =>
        NextFrame.Run(() => received("""{"source":"local"}"""));
}
