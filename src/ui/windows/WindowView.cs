/*
 * Displays a window by following its model: property changes are copied to the node, fader and
 * canvas, and a change of window state selects a phase. UpdateView then advances that phase,
 * through two waits for building and the opening animation, or through the same animation
 * backwards. Both directions share one animation time, so a transition can turn round midway. At
 * either end an event tells the controller to settle the state. WindowConstructor has to bind the
 * model before the view is used.
 */
using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.UI;

/// <summary>
/// The root of a window's nodes. It gives the layout some frames to settle, then animates in; and out again.
/// </summary>
public class WindowView : NodeComponent
{
    public const int BuildFrames = 2;
    public const float AnimDuration = 0.175f;

    private WindowModel? _model;
    private ActivatingPhase _phase;
    /// <summary>
    /// Zero outside building, unless a closing has cut the building short; UpdateWindowState relies
    /// on this.
    /// </summary>
    private int _framesLeft;
    /// <summary>
    /// Runs from 0, closed, to AnimDuration, open. A window closed after 0.07 seconds of opening
    /// starts back from 0.4 of the way.
    /// </summary>
    private float _animationTime;

    public event EventHandler? ShownHandler;

    public event EventHandler? HiddenHandler;

    private enum ActivatingPhase
    {
        None,
        Building,
        PostBuild,
        Show,
        Hide,
    }

    public virtual WindowModel Model => _model.Bound();

    public WindowsManagerView WindowsManager { get => field.Bound(); private set; }

    public int KindId => Model.KindId;

    public Image Background => field ??= Node.Get<Image>();

    /// <summary>The part of the screen that the window's own art covers, in world units.</summary>
    public virtual Rect Covered => Node.WorldRect;

    public Canvas Canvas => field ??= Node.Get<Canvas>();

    public Fader Fader => field ??= Node.Get<Fader>();

    public IWindowAnimation Animation
    {
        get => field.Bound();
        set => field = value ?? throw new ArgumentNullException(nameof(Animation));
    }

    protected virtual IWindowAnimation ConfiguredAnimation => Model.Config.WindowAnimation;

    public static Node Build(WindowView view) => Root("WindowView").Size(Display.Size).Node;

    public static WindowView GetInstance(WindowModel model, WindowsManagerView manager) =>
        Create<WindowView>(model, manager, model.Config.WindowBundleName, model.Config.WindowExportName);

    /// <summary>
    /// Copies the model's values over directly, since a new model was filled before the view
    /// subscribed to it.
    /// </summary>
    public virtual void Init()
    {
        UpdateSize();
        UpdateLocation();
        UpdateIsInteractuable();
        Background.Color = Model.Color;
        UpdateStackIndex();
    }

    public virtual void ResetWindow()
    {
        // The phase needs no reset: it is None in a window never shown, and StepHiding sets it
        // before the window is pooled.
        _animationTime = _framesLeft = 0;
        Canvas.Enabled = false;
        Animation = ConfiguredAnimation;
    }

    public virtual void ClearedFromPool() => Node.Destroy();

    public void UpdateView(float dt)
    {
        if (_phase is ActivatingPhase.Building or ActivatingPhase.PostBuild)
        {
            StepBuilding();
            return;
        }

        // An unanimated window takes the whole duration in one step, so one update completes the
        // transition, whatever dt is.
        var step = Model.OpenCloseAnimated ? dt : AnimDuration;
        if (_phase == ActivatingPhase.Show)
        {
            StepShowing(step);
        }
        else if (_phase == ActivatingPhase.Hide)
        {
            StepHiding(step);
        }

        // Also runs in the update that ends a closing, when HiddenHandler may already have pooled
        // the window.
        UpdateViewInternal(dt);
    }

    public virtual void SimUpdate(float ratio)
    {
    }

    /// <summary>The node that every window's template starts from.</summary>
    protected static Image Root(string name, params INodeHolder?[] children) =>
        Box(name, Color.White, 0, children).With(new Canvas().Disabled(), new Fader());

    protected static TView Create<TView>(WindowModel model, WindowsManagerView manager, string? bundle, string? name)
        where TView : WindowView
    {
        var view = manager.WindowsAssets.Instantiate<TView>(bundle, name, manager);
        view.WindowConstructor(model, manager);
        return view;
    }

    protected virtual void WindowConstructor(WindowModel model, WindowsManagerView manager)
    {
        _model = model;
        WindowsManager = manager;
        Canvas.Enabled = false;
        Animation = ConfiguredAnimation;
        // Not undone here: the model drops its handlers when it is cleared from the pool.
        model.PropertyChanged += Model_PropertyChanged;
    }

    protected virtual void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        switch (args.PropertyName)
        {
            case nameof(WindowModel.Location):
                UpdateLocation();
                break;
            case nameof(WindowModel.IsInteractuable):
                UpdateIsInteractuable();
                break;
            case nameof(WindowModel.Size):
                UpdateSize();
                break;
            case nameof(WindowModel.Color):
                Background.Color = Model.Color;
                break;
            case nameof(WindowModel.StackIndex) or nameof(WindowModel.CanvasSortingOrder):
                UpdateStackIndex();
                break;
            case nameof(WindowModel.WindowState):
                UpdateWindowState();
                break;
        }
    }

    protected virtual void UpdateLocation() => Node.Position = Model.Location.WithZ();

    protected virtual void UpdateIsInteractuable() => Fader.Interactable = Model.IsInteractuable;

    protected virtual void UpdateSize() => Node.SizeDelta = Model.Size;

    /// <summary>Tells a derived window how far its opening or closing has come.</summary>
    protected virtual void OnTransition(WindowTransition step)
    {
    }

    /// <summary>Every frame but those in which the window is being built.</summary>
    protected virtual void UpdateViewInternal(float dt)
    {
    }

    private void UpdateStackIndex()
    {
        // A window off the stack is not drawn. Getting an index does not enable the canvas again;
        // that waits until building begins.
        if (Model.StackIndex == WindowModel.InvalidSortingOrder)
        {
            Canvas.Enabled = false;
        }
        else
        {
            Node.SiblingIndex = Model.StackIndex;
        }

        Canvas.SortingOrder = Model.CanvasSortingOrderResult;
    }

    private void UpdateWindowState()
    {
        // Activating matches nothing while the view is building or showing, so calling Show again
        // does not restart an opening.
        switch (Model.WindowState, _phase)
        {
            case (WindowState.Inactivating, _):
                _phase = ActivatingPhase.Hide;
                OnTransition(WindowTransition.BeginHiding);
                break;
            // The window is reopened while closing. With no frames left its building was complete,
            // so the animation just turns round. If the closing interrupted the building, the next
            // case starts it over.
            case (WindowState.Activating, ActivatingPhase.Hide) when _framesLeft == 0:
                _phase = ActivatingPhase.Show;
                break;
            case (WindowState.Activating, ActivatingPhase.None or ActivatingPhase.Hide):
                (_phase, _framesLeft) = (ActivatingPhase.Building, BuildFrames);
                Canvas.Enabled = true;
                Fader.Alpha = 0;
                OnTransition(WindowTransition.BeginBuild);
                break;
        }
    }

    /// <summary>
    /// Each of the two building phases lasts BuildFrames updates. With 2, the count goes to 1, then
    /// 0 and PostBuild, then 1, then 0 and Show, so the animation first advances in the fifth
    /// update.
    /// </summary>
    private void StepBuilding()
    {
        if (--_framesLeft > 0)
        {
            return;
        }

        if (_phase == ActivatingPhase.Building)
        {
            (_phase, _framesLeft) = (ActivatingPhase.PostBuild, BuildFrames);
            OnTransition(WindowTransition.FinishBuilding);
            return;
        }

        _phase = ActivatingPhase.Show;
        // Undoes the zero set for building. PopupAnimation, for one, leaves alpha alone and would
        // stay invisible; a fading animation sets it back to 0 in the next call.
        Fader.Alpha = 1;
        Animation.Update(this, 0);
        OnTransition(WindowTransition.PreShow);
        OnTransition(WindowTransition.BeginShowing);
    }

    private void StepShowing(float dt)
    {
        _animationTime = Math.Min(_animationTime + dt, AnimDuration);
        Animation.Update(this, _animationTime / AnimDuration);
        // The exact comparison holds because Min returns AnimDuration itself at the end: steps of
        // 0.05 give 0.05, 0.1, 0.15 and 0.175.
        if (_animationTime == AnimDuration)
        {
            _phase = ActivatingPhase.None;
            // Comes before FinishShowing, so that the window is already Active when a derived view
            // hears of it.
            ShownHandler?.Invoke(this, EventArgs.Empty);
            OnTransition(WindowTransition.FinishShowing);
        }
    }

    private void StepHiding(float dt)
    {
        _animationTime = Math.Max(_animationTime - dt, 0);
        Animation.Update(this, _animationTime / AnimDuration);
        if (_animationTime > 0)
        {
            return;
        }

        // Unseen, but at full size again: the next opening lays its content out before it animates.
        Animation.Update(this, 1);
        // Has to follow the update above, in which a fading animation sets alpha to 1.
        Fader.Alpha = 0;
        (_phase, _framesLeft) = (ActivatingPhase.None, 0);
        OnTransition(WindowTransition.FinishHiding);
        // Raised last, because the controller may reset and pool the window at once.
        HiddenHandler?.Invoke(this, EventArgs.Empty);
    }
}
