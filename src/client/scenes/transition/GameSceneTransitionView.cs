using static KJGame.Engine.Elements;

namespace KJGame.Client.Scenes;

/// <summary>The cover of a mode switch: a closing circle, and for a slow answer a spinner and a way home.</summary>
public sealed class GameSceneTransitionView : NodeComponent
{
    /// <summary>At the transition's zoom this just clears the corners of the screen.</summary>
    private const float CircleDiameter = 1620;

    private static readonly Color Cover = Color.Hex(0x14304F);

    private readonly Image _homeIcon = Image("Icon", "gui_home_icon").Size(112, 112).Offset(0, 4).PassThrough();

    public GameSceneTransitionView()
    {
        var homeBackground = SlicedImage("GiveUpAndGoHome", "kit_orange_button", _homeIcon).Size(160, 160);
        HomeButton = homeBackground.AsButton();
        HomeButton.ColorOnHighLight = false;
        DelayElements = [homeBackground, _homeIcon, LoadingImage];
    }

    public SimpleButton HomeButton { get; }

    public Image LoadingImage { get; } = Image("LoadingImage", "gui_loading_wheel").Size(160, 160);

    public Image CircleMask { get; } =
        Box("CircleMask", Cover).Size(CircleDiameter, CircleDiameter).Set(image => image.Mode = ImageMode.Hole);

    public Image BackImage { get; } = Box("BackImage", Cover);

    /// <summary>The images that fade in when the answer is slow.</summary>
    public IReadOnlyList<Image> DelayElements { get; }

    public Canvas CanvasUI => Node.Get<Canvas>();

    public GameSceneTransitionModel Model { get => field.Bound(); private set; }

    public static Node Build(GameSceneTransitionView view) =>
        ScreenCanvas("Transition", VeyraInternalConstants.UI.SceneSortingOrder.Transition,
            view.CircleMask,
            view.BackImage,
            view.LoadingImage,
            view.HomeButton.Anchor(Edge.BottomLeft, Theme.Margin, Theme.Margin));

    public void Constructor(GameSceneTransitionModel model)
    {
        Model = model;
        CanvasUI.Enabled = false;
    }
}
