namespace KJGame.UI;

/// <summary>The view of a window that holds pages.</summary>
public abstract class ContentWindowView : WindowView
{
    /// <summary>Where the pages hang.</summary>
    public abstract Node ContentArea { get; }

    internal ContentList Contents { get; } = new();

    public override void SimUpdate(float ratio) =>
        Contents.ForEach(ratio, static (page, ratio) => page.View.SimUpdate(ratio));

    protected override void UpdateViewInternal(float dt) =>
        Contents.ForEach(dt, static (page, dt) => page.View.UpdateView(dt));
}
