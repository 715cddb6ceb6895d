/*
 * Controls a popup that points at a screen position and reacts to button events from the rest of
 * the interface. SetLocation picks the flips from the half of the screen the point lies in, and
 * the flips mirror the pivot and choose the background. InitWindow starts listening to the shared
 * button events, and both ResetWindow and OnWindowBeginRemove stop it. Each press or release then
 * runs the close operation stored in the model, unless its button is on an ignore list or inside
 * the popup.
 */
namespace KJGame.UI;

/// <summary>
/// A speech bubble at a point of the screen. It opens towards the screen's centre and closes itself when a button
/// elsewhere is pressed or released.
/// </summary>
public sealed class PopupWindowController(
    PopupWindowModel model, PopupWindowView view, WindowsManagerController manager)
    : ContentWindowController(model, view, manager)
{
    private const float Middle = 0.5f;

    private readonly List<SimpleButton> _ignoredPresses = new(2);
    private readonly List<SimpleButton> _ignoredReleases = new(2);
    /// <summary>
    /// Set on opening and cleared by the next button event, whatever its kind, which is otherwise
    /// ignored.
    /// </summary>
    private bool _skipSimpleButtonEvent;

    public override PopupWindowModel Model => (PopupWindowModel)base.Model;

    public override PopupWindowView View => (PopupWindowView)base.View;

    public static new PopupWindowController GetInstance(WindowsManagerController manager) =>
        Obtain(PopupWindowModel.Kind, manager, static manager =>
        {
            var model = Fresh(new PopupWindowModel(manager.WindowsManagerModel));
            var view = PopupWindowView.GetInstance(model, manager.WindowsManagerView);
            return new PopupWindowController(model, view, manager);
        });

    /// <summary>Points the bubble at a place given in screen pixels.</summary>
    public override void SetLocation(Vector2 location)
    {
        // The flips are settled before the location is passed on. A point exactly on a centre line
        // flips nothing.
        SetFlipX(location.X > Display.Width / 2);
        SetFlipY(location.Y < Display.Height / 2);
        base.SetLocation(location);
    }

    public void SetFlipX(bool flipX)
    {
        if (flipX != Model.FlipX)
        {
            // Mirrors the tail, so a pivot X of 0.2 becomes 0.8. Only a real change does this;
            // otherwise a repeated call would throw the tail back to the other side.
            SetPivot(Model.Pivot.WithX(1 - Model.Pivot.X));
        }

        Model.FlipX = flipX;
    }

    public void SetFlipY(bool flipY)
    {
        if (flipY != Model.FlipY)
        {
            SetPivot(Model.Pivot.WithY(1 - Model.Pivot.Y));
        }

        var config = Model.Config;
        // Chosen even when the flip is unchanged, so a background name set by other means is
        // replaced here.
        Model.BackgroundExportName = flipY ? config.PopupWindowFlippedBGExportName : config.PopupWindowBGExportName;
        Model.FlipY = flipY;
    }

    /// <summary>Resizes the bubble, keeping its tail as far from the nearer edge as it was.</summary>
    public override void SetSize(Vector2 size)
    {
        // Has to be taken before the base call, while the model still has the old size.
        var ratio = size / Model.Size;
        base.SetSize(size);
        SetPivot(new Vector2(Rescale(Model.Pivot.X, ratio.X), Rescale(Model.Pivot.Y, ratio.Y)));
    }

    public void SetPivot(Vector2 pivot) => Model.Pivot = pivot;

    public void SetPadding(Insets padding) => View.Layout.Padding = padding;

    /// <summary>
    /// The four side setters change the padding as it lies in the view at that moment. When the
    /// view later handles a changed flip it swaps the sides, so a bottom padding set before a
    /// vertical flip ends up on top.
    /// </summary>
    public void SetPaddingBottom(float padding) => SetPadding(View.Layout.Padding with { Bottom = padding });

    public void SetPaddingTop(float padding) => SetPadding(View.Layout.Padding with { Top = padding });

    public void SetPaddingLeft(float padding) => SetPadding(View.Layout.Padding with { Left = padding });

    public void SetPaddingRight(float padding) => SetPadding(View.Layout.Padding with { Right = padding });

    public void SetPlaceMode(ContentPlaceFitter.PlaceMode placeMode) => View.PlaceFitter.Mode = placeMode;

    public void SetBackgroundBlocksRayCasts(bool blocks) => Model.BackgorundBlocksRaycasts = blocks;

    public void HideOnAnyPointerDownEvent() => Model.DefaultOpOnAnyPointerDownEvent = PopupCloseOperation.Hide;

    public void DoNothingOnAnyPointerDownEvent() =>
        Model.DefaultOpOnAnyPointerDownEvent = PopupCloseOperation.DoNothing;

    public void HideOnAnyPointerUpEvent() => Model.DefaultOpOnAnyPointerUpEvent = PopupCloseOperation.Hide;

    public void AddIgnorePointerDownEventsFromSource(SimpleButton button) => _ignoredPresses.Add(button);

    public void AddIgnorePointerUpEventsFromSource(SimpleButton button) => _ignoredReleases.Add(button);

    public ContentController GetDialogContent(int index) => Contents[index];

    public void SetContent(ContentController content)
    {
        RemoveContents();
        AddContent(content);
    }

    public override void ResetWindow()
    {
        base.ResetWindow();
        // The button events are shared, so a popup that stayed registered would go on reacting to
        // them after its reset.
        SimpleButton.Events.UnRegister(SimpleButtonEventsHandler);
        // The ignore lists last only until a reset, so buttons have to be added again for the next
        // use.
        _ignoredPresses.Clear();
        _ignoredReleases.Clear();
    }

    protected override void InitWindow()
    {
        base.InitWindow();
        SimpleButton.Events.Register(SimpleButtonEventsHandler);

        // The first event is the click that opened the popup.
        _skipSimpleButtonEvent = true;
    }

    protected override void OnWindowBeginRemove() => SimpleButton.Events.UnRegister(SimpleButtonEventsHandler);

    private static float Rescale(float pivot, float ratio)
    {
        // A centred tail stays centred. A ratio that is zero, infinite or NaN, as when the old or
        // new size is zero, leaves the pivot alone.
        if (pivot == Middle || !float.IsNormal(ratio))
        {
            return pivot;
        }

        // Keeps the distance to the nearer edge. If the width goes from 400 to 800 the ratio is 2:
        // a pivot of 0.2 becomes 0.1, which is 80 from the left both times, and 0.8 becomes 0.9,
        // which is 80 from the right.
        return pivot > Middle ? 1 - (1 - pivot) / ratio : pivot / ratio;
    }

    private void SimpleButtonEventsHandler(object? sender, EventArgs args)
    {
        if (_skipSimpleButtonEvent || IsReseted)
        {
            _skipSimpleButtonEvent = false;
        }
        else if (args == SimpleButton.SBArgs.PointerDownArgs)
        {
            Close(Model.DefaultOpOnAnyPointerDownEvent, _ignoredPresses, sender);
        }
        else if (args == SimpleButton.SBArgs.PointerUpArgs)
        {
            Close(Model.DefaultOpOnAnyPointerUpEvent, _ignoredReleases, sender);
        }
    }

    private void Close(PopupCloseOperation operation, List<SimpleButton> ignored, object? sender)
    {
        // A sender that is not a SimpleButton, null included, is never excused and goes on to the
        // operation.
        if (sender is SimpleButton button && (ignored.Contains(button) || button.Node.IsWithin(View.Node)))
        {
            return;
        }

        switch (operation)
        {
            case PopupCloseOperation.Remove:
                Remove();
                break;
            case PopupCloseOperation.Hide:
                Hide();
                break;
            // Catches values outside the enum, such as 0, its default, since the members are 1, 3
            // and 5.
            case not PopupCloseOperation.DoNothing:
                throw new InvalidOperationException($"operation {operation}. Not handled.");
        }
    }
}
