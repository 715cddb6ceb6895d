namespace KJGame.Client.Shop;

/// <summary>
/// Refuses the taps that reach a page while its window is closing, or so soon after it opened that they are the
/// second half of a double tap meant for what lay there before.
/// </summary>
public sealed class TapGuard
{
    /// <summary>Longer than the gap between the two taps of a quick double tap.</summary>
    public const float DoubleTapSeconds = 0.3f;

    private float _openSeconds;

    public void Open() => _openSeconds = 0;

    public void Update(float dt) => _openSeconds += dt;

    public bool Allows(WindowController? window) =>
        window is { IsShown: true, IsRemoving: false } && _openSeconds >= DoubleTapSeconds;
}
