/*
 * Draws the popup bubble and keeps it in step with its model. Each model notification runs
 * UpdateBubble, which sets the background, pivot and pointer blocking, and turns the padding over
 * when a flip has changed. The node is its own content area, so the line layout and size fitter on
 * it let the contents determine its size.
 */
using System.ComponentModel;

namespace KJGame.UI;

/// <summary>A speech bubble that grows with the contents stacked in it.</summary>
public sealed class PopupWindowView : ContentWindowView
{
    /// <summary>
    /// Records which way up the padding was last turned, so that UpdateBubble can tell a change of
    /// FlipY from a repeat. Background.FlipX serves the same purpose sideways.
    /// </summary>
    private bool _isUpsideDown;

    public override PopupWindowModel Model => (PopupWindowModel)base.Model;

    public override Node ContentArea => Node;

    public LineLayout Layout { get; } = new() { Padding = VeyraInternalConstants.Dialog.PopupBubbleUpPadding };

    public ContentPlaceFitter PlaceFitter { get; } = new();

    /// <summary>The scale that the opening animation ends at.</summary>
    public Vector3 WinRectStartLocalScale { get; private set; } = Vector3.One;

    protected override IWindowAnimation ConfiguredAnimation => Model.Config.PopupAnimation;

    public static Node Build(PopupWindowView view) =>
        Root("PopupWindowView").Size(VeyraInternalConstants.Dialog.DefaultPopupSize)
            .With(view.Layout, new SizeFitter(), view.PlaceFitter).Node;

    public static PopupWindowView GetInstance(PopupWindowModel model, WindowsManagerView manager) =>
        Create<PopupWindowView>(model, manager, model.Config.WindowBundleName, model.Config.PopupWindowExportName);

    public override void Init()
    {
        base.Init();
        UpdateBubble();
        // The fitter's Mode setter acts only on a change, so a mode it already has must be applied
        // explicitly.
        PlaceFitter.UpdatePlaceMode();
    }

    public override void ResetWindow()
    {
        base.ResetWindow();
        Layout.Padding = VeyraInternalConstants.Dialog.PopupBubbleUpPadding;
        PlaceFitter.Mode = ContentPlaceFitter.PlaceMode.Vertical;
    }

    protected override void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        base.Model_PropertyChanged(sender, args);
        UpdateBubble();
    }

    protected override void UpdateSize()
    {
        base.UpdateSize();
        FrameworkUtils.ScaleToScreen(this, Model.Config.DesignRes);
        // Read after the scaling, so that the animation ends at the scale fitted to the screen.
        WinRectStartLocalScale = Node.LocalScale;
    }

    private void UpdateBubble()
    {
        var assets = WindowsManager.WindowsAssets;
        Background.Sprite = assets.OptionalSprite(Model.Config.PopupWindowBundleName, Model.BackgroundExportName);
        Background.BlocksPointer = Model.BackgorundBlocksRaycasts;
        Node.Pivot = Model.Pivot;
        var padding = Layout.Padding;
        if (Background.FlipX != Model.FlipX)
        {
            Background.FlipX = Model.FlipX;
            // Both sides are read from the old padding, so 10 left and 30 right become 30 and 10.
            // As this method runs on each notification, swapping without the check above would
            // turn the padding back and forth.
            padding = padding with { Left = padding.Right, Right = padding.Left };
        }

        // Upside down there is a sprite of its own, lit from above, so only the padding turns over.
        if (_isUpsideDown != Model.FlipY)
        {
            _isUpsideDown = Model.FlipY;
            padding = padding with { Top = padding.Bottom, Bottom = padding.Top };
        }

        // Written once, after both possible swaps, so a flip in both directions moves all four
        // sides.
        Layout.Padding = padding;
    }
}
