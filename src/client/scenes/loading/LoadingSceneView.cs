/*
 * Lays out the loading screen and copies the model's state onto it. Constructor has to hand over
 * the model before OnEnter, which fills in the texts and enables the canvas and camera; OnExit
 * disables both. While the scene runs, UpdateView reads the progress from the model, whereas the
 * caption and hint are rewritten only when the model reports a change.
 */
using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Scenes;

/// <summary>The title picture with the logo, the bar and a hint.</summary>
public sealed class LoadingSceneView : KJSceneView
{
    public const string Bundle = "ab/loading.ab";

    /// <summary>
    /// Built disabled: OnEnter and OnExit switch it together with the canvas.
    /// </summary>
    private readonly Camera _camera = Group("Camera").Add(new Camera { Background = Theme.Ink }).Disabled();

    public LoadingBarView LoadingBarView { get; } = Embed<LoadingBarView>(LoadingBarView.Build);

    public Label VersionText { get; } = Label("VersionText", Theme.Small);

    /// <summary>
    /// Stays hidden until OnEnter has checked the configuration.
    /// </summary>
    public Label DevelopmentText { get; } = Label("DevelopmentText", Theme.Small, "Developer mode").Inactive();

    public Label HintText { get; } = Label("HintText", Theme.Text);

    public Label LoadingText { get; } = Label("LoadingText", Theme.Heading);

    public Image LogoImage { get; } = Image("LogoImage", "loading_logo");

    public Image BackgroundImage { get; } = SlicedImage("BackgroundImage", "loading_bg");

    public Canvas CanvasUI { get; } =
        ScreenCanvas("CanvasUI", VeyraInternalConstants.UI.SceneSortingOrder.UI).Get<Canvas>();

    public WindowsManagerView Windows { get; } = Embed<WindowsManagerView>(WindowsManagerView.Build);

    public override LoadingSceneModel Model => (LoadingSceneModel)base.Model;

    /// <summary>
    /// The caption's offset is 72 above the bar's, and the bar is 64 high, so changing the bar's
    /// height or either offset means checking the others.
    /// </summary>
    public static Node Build(LoadingSceneView view) =>
        Group("LoadingScene",
            view._camera,
            view.CanvasUI.Containing(
                view.BackgroundImage,
                SlicedImage("Shade", "kit_fade").Tint(Theme.Shade).Dock(Edge.Bottom, 380),
                Panel("SafeAreaPanel",
                    view.LogoImage.Anchor(Edge.Top, 0, -Theme.Margin),
                    view.LoadingText.Size(900, 60).Anchor(Edge.Bottom, 0, 204),
                    view.LoadingBarView.Anchor(Edge.Bottom, 0, 132),
                    view.HintText.Size(1400, 96).Anchor(Edge.Bottom, 0, Theme.Padding),
                    view.VersionText.Size(200, 40).Anchor(Edge.BottomRight, -Theme.Margin, Theme.Gap).AlignRight(),
                    view.DevelopmentText.Size(220, 40).Anchor(Edge.BottomLeft, Theme.Margin, Theme.Gap).AlignLeft()),
                view.Windows));

    public void Constructor(LoadingSceneModel model)
    {
        KJSceneViewConstructor(model);
        Windows.InitWindowsManagerView(model.Windows);
    }

    public override void OnEnter()
    {
        DevelopmentText.Node.Active = Model.IsDevelopment;
        VersionText.Text = Model.Version;
        // The model's reset on exit raises no change, so waiting for Scene_PropertyChanged could
        // leave the previous visit's texts in place.
        ShowTexts();
        CanvasUI.Enabled = true;
        _camera.Enabled = true;
    }

    public override void OnExit()
    {
        CanvasUI.Enabled = false;
        _camera.Enabled = false;
    }

    public override void UpdateView(float dt) => LoadingBarView.Show(Model.Progress);

    protected override void Scene_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        // LoadingText is computed from LoadingMode and has no setter to report it, so a change of
        // mode stands for a change of caption.
        if (args.PropertyName is nameof(Model.LoadingMode) or nameof(Model.Hint))
        {
            ShowTexts();
        }
    }

    private void ShowTexts()
    {
        LoadingText.Text = Model.LoadingText;
        // A null hint clears the label.
        HintText.Text = Model.Hint ?? "";
    }
}
