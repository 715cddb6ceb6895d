/*
 * Assembles the layers that lie above the game scene and initialises the views in them. Build
 * arranges the embedded views, and Constructor then binds them to their models and to the scene.
 * UpdateView passes the frame time to the toasts only; the window stack is updated by its own
 * controller.
 */
using static KJGame.Engine.Elements;
using Order = KJGame.Stage.VeyraInternalConstants.UI.SceneSortingOrder;

namespace KJGame.Client.Interface;

/// <summary>What the game scene shows above every mode: windows, toasts, the instructor and the indicators.</summary>
public sealed class UIMainView : NodeComponent
{
    private const float ConnectionIconSize = 200;

    public WindowsManagerView WindowsManager { get; } = Embed<WindowsManagerView>(WindowsManagerView.Build);

    public AlertMessagesView AlertMessages { get; } = Embed<AlertMessagesView>(AlertMessagesView.Build);

    public InstructorView Instructor { get; } = Embed<InstructorView>(InstructorView.Build);

    public VeyraClientView VeyraClient { get; } = Image("Connection", "gui_connection_problems_icon")
        .Size(ConnectionIconSize, ConnectionIconSize).PassThrough().As<VeyraClientView>();

    /// <summary>A full-screen layer for the developer menu; empty in a player's game.</summary>
    public Node DebugMenu { get; } = Layer("DebugMenu", Order.DebugMenu);

    public GameSceneView Scene { get => field.Bound(); private set; }

    /// <summary>Belongs directly on the scene's screen canvas.</summary>
    public static Node Build(UIMainView view) =>
        Group("UIMain",
            view.WindowsManager,
            Layer("InstructorLayer", Order.Instructor, view.Instructor),
            Layer("Toasts", Order.AlertTexts, view.AlertMessages),
            view.DebugMenu,
            Layer("ConnectionLayer", Order.WifiSignal, view.VeyraClient.Anchor(Edge.Center)))
        .Size(Display.Size).Anchor(Edge.Center);

    public void Constructor(UIMainModel uiModel, GameSceneView gameSceneView)
    {
        // Scene is set before the children are initialised, because the instructor reads its
        // action manager through it.
        Scene = gameSceneView;
        WindowsManager.InitWindowsManagerView(uiModel.Windows);
        AlertMessages.Init(uiModel.Msgs);
        VeyraClient.Init(gameSceneView.App.Client, this);
        Instructor.InstructorViewContructor(this);
        // The layer is brought to screen pixels first; the instructor is then scaled on its own,
        // from the design resolution.
        InvertCanvasScale();
        FrameworkUtils.ScaleToScreen(Instructor, VeyraInternalConstants.Screen.DesignResolution);
    }

    public void UpdateView(float dt) => AlertMessages.UpdateView(dt);

    /// <summary>Lets the layer work in screen pixels, whatever scale its canvas applies.</summary>
    public void InvertCanvasScale()
    {
        Node.Size = Display.Size;
        Vector3 scale = Node.WorldScale;
        // Multiplying by the inverse cancels the canvas: a world scale of 0.5 gives a local scale
        // of 2, and 0.5 * 2 = 1. Z is left at 1.
        Node.LocalScale = new Vector3(1 / scale.X, 1 / scale.Y, 1);
    }

    /// <summary>
    /// Each layer carries its own canvas, so what covers what is set by the sorting orders and not
    /// by the sequence in Build. Without content the layer is an empty panel, as for the developer
    /// menu.
    /// </summary>
    private static Node Layer(string name, int order, INodeHolder? content = null) =>
        Panel(name, content).With(new Canvas { SortingOrder = order });
}
