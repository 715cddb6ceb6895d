using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.UI;

/// <summary>A dialog's frame over its dimmed background, with the action bar and the content area inside.</summary>
public class DialogView : ContentWindowView
{
    public DialogView()
    {
        Bottom = Panel("Bottom", ContentArea);
        Border = Panel("Border", Bottom, ActionBar);
        Frame = Box("Frame", Color.White, 0, Border).Size(Display.Size).Anchor(Edge.BottomLeft).Pivot(Edge.Center);

        // A press on the frame must not reach the background's button, but should close popups like any other.
        Frame.AsQuietButton().DoubleClickCheck = false;
        Container = Panel("Container", Frame);
    }

    public override DialogModel Model => (DialogModel)base.Model;

    public override Node ContentArea { get; } = Panel("ContentArea");

    public ActionBarView ActionBar { get; } = Embed<ActionBarView>(ActionBarView.Build);

    /// <summary>What the opening animation scales.</summary>
    public Node Container { get; }

    public Image Frame { get; }

    /// <summary>The frame and the half of the action bar that stands out above it; the background only dims the screen.</summary>
    public override Rect Covered =>
        Model.Undecorated ? Frame.Node.WorldRect : Frame.Node.WorldRect.Union(ActionBar.Node.WorldRect);

    public Node Border { get; }

    /// <summary>All that lies below the action bar.</summary>
    public Node Bottom { get; }

    public SimpleButton BackgroundButton => Node.Get<SimpleButton>();

    protected override IWindowAnimation ConfiguredAnimation => Model.Config.DialogAnimation;

    public static Node Build(DialogView view) =>
        Root("DialogView", view.Container).Size(Display.Size).Anchor(Edge.BottomLeft).AsQuietButton().Node;

    public static DialogView GetInstance(DialogModel model, WindowsManagerView manager) =>
        Create<DialogView>(model, manager, model.Config.DialogBundleName, model.Config.DialogExportName);

    public override void Init()
    {
        Node.SizeDelta = Model.Config.Size;
        base.Init();
        UpdateMaximize();
        UpdateInsets();
        UpdateFrame();
        ActionBar.Init();
    }

    public override void ResetWindow()
    {
        base.ResetWindow();
        BackgroundButton.Interactable = true;
    }

    protected override void WindowConstructor(WindowModel model, WindowsManagerView manager)
    {
        base.WindowConstructor(model, manager);
        ActionBar.Constructor(Model.ActionBar, this);
    }

    protected override void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        base.Model_PropertyChanged(sender, args);
        switch (args.PropertyName)
        {
            case nameof(DialogModel.MaximizedHorizontal) or nameof(DialogModel.MaximizedVertical):
            case nameof(DialogModel.Undecorated) when Model.MaximizedHorizontal || Model.MaximizedVertical:
                UpdateMaximize();
                break;
            case nameof(DialogModel.BorderSize) or nameof(DialogModel.ContentPadding):
            case nameof(DialogModel.BottomOffsetMaxY):
                UpdateInsets();
                break;
            case nameof(DialogModel.FrameContentExportName) or nameof(DialogModel.FrameContentColor):
            case nameof(DialogModel.BackgorundBlocksRaycasts) or nameof(DialogModel.FrameBlocksRaycasts):
                UpdateFrame();
                break;
        }
    }

    protected override void UpdateLocation() => Frame.Node.AnchoredPosition = Model.Location;

    protected override void UpdateSize() => SizeFrame(Model.Size);

    protected override void OnTransition(WindowTransition step) =>
        Contents.ForEach(step, static (page, step) => page.View.Follow(step));

    private void SizeFrame(Vector2 size)
    {
        Frame.Node.SizeDelta = size;
        FrameworkUtils.ScaleToScreen(Frame, Model.Config.DesignRes);

        // A frame as wide as the screen is made as tall too, which would take back the room left for the action bar.
        Frame.Node.Height = Math.Min(Frame.Node.Height, size.Y);
    }

    private void UpdateMaximize()
    {
        var maximized = new Vector2(Model.MaximizedHorizontal ? 1 : 0, Model.MaximizedVertical ? 1 : 0);
        var size = Vector2.Lerp(Model.Size, Model.Config.DesignRes, maximized);

        // Half of the action bar stands out above the frame.
        var overhang = new Vector2(0, Model.Undecorated ? 0 : Model.ActionBar.Height / 2);
        Frame.Node.AnchoredPosition = (Node.Size * maximized - overhang) / 2;
        SizeFrame(size - overhang);
    }

    private void UpdateInsets()
    {
        Border.Stretch(Model.BorderSize);
        ContentArea.Stretch(Model.ContentPadding);
        Bottom.OffsetMax = Bottom.OffsetMax.WithY(-Model.BottomOffsetMaxY);
    }

    private void UpdateFrame()
    {
        var assets = WindowsManager.WindowsAssets;
        Frame.Sprite = assets.OptionalSprite(Model.Config.DialogBundleName, Model.FrameContentExportName);
        Frame.Color = Model.FrameContentColor;
        Frame.BlocksPointer = Model.FrameBlocksRaycasts;
        Background.BlocksPointer = Model.BackgorundBlocksRaycasts;
    }
}
