/*
 * Draws one tab and keeps it in step with its TabModel. GetInstance creates the view from the
 * model's bundle and export name and listens to both the tab's and the badge's changes; Init then
 * places it in a bar and draws it. While a bar is set, a change in either model redraws the whole
 * tab through Refresh. ResetTab drops the bar, which mutes the handler until the next Init.
 */
using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.UI;

/// <summary>A tab: a button with a text, an icon and a badge, which is brighter and larger while selected.</summary>
public sealed class TabView : NodeComponent
{
    /// <summary>
    /// A tab 200 units wide rests at 175 with this scale, and at its full 200 while selected.
    /// </summary>
    private const float UnselectedScale = 0.875f;

    private static readonly PoolHolder Holder = new("s_dialogTabViewPool");

    private ActionBarView? _actionBar;

    /// <summary>
    /// Set only after Instantiate has returned, so code that runs during instantiation can't rely
    /// on it.
    /// </summary>
    public TabModel Model { get => field.Bound(); private set; }

    public ToggleBlock<Color> Colors { get; set; } = ToggleBlock.DefaultColorBlock;

    public ToggleBlock<float> Scales { get; set; } = new(UnselectedScale, 1, UnselectedScale);

    public SimpleButton Button { get; } = new() { AnimateOnHighLight = false };

    public Image Icon { get; } = Image("Icon").PassThrough();

    public Label Text { get; } = Label("Text", Theme.Subheading).OneLine();

    public TabBadgeView Badge { get; } = Embed<TabBadgeView>(TabBadgeView.Build);

    /// <summary>A tab with its icon before its text.</summary>
    public static Node Build(TabView view) =>
        view.Assemble(
            Row("Caption", Theme.TightGap, view.Icon.Size(52, 52), view.Text).Stretch(Theme.Gap, 6, Theme.Gap, 0)
                .Set(row => row.SqueezesLabels = true));

    /// <summary>A tab with a large icon over its text.</summary>
    public static Node BuildTall(TabView view) =>
        view.Assemble(
            Panel("Caption",
                view.Icon.Stretch(Theme.Gap, 14, Theme.Gap, 54),
                view.Text.FontSize(Theme.Body.Size).Dock(Edge.Bottom, 46, new Insets(Theme.Gap, 8))));

    public static TabView GetInstance(TabModel model, IWindowsAssets assets)
    {
        var view = assets.Instantiate<TabView>(model.Bundle, model.ExportName);
        view.Model = model;
        // Subscribed once per view, not in Init: TabController pools view and model as a pair, and
        // subscribing on reuse would refresh twice for one change.
        model.PropertyChanged += view.Model_PropertyChanged;
        model.Badge.PropertyChanged += view.Model_PropertyChanged;
        return view;
    }

    /// <summary>Takes a place in a bar.</summary>
    public void Init(ActionBarView actionBar)
    {
        _actionBar = actionBar;
        actionBar.AddTab(this);
        Refresh(actionBar);
    }

    public void ResetTab()
    {
        // TabController calls this before it resets the model, so the many property changes of
        // that reset redraw nothing.
        _actionBar = null;
        // Interactable is set straight on the button and has no place in the model, so a model
        // reset would not restore it.
        Button.Interactable = true;
    }

    public void PushToPool() => Holder.Park(this);

    public void ClearedFromPool() => Node.Destroy();

    // The button stands on its lower edge, where a selected tab joins the page.
    private Node Assemble(INodeHolder caption) =>
        Panel("TabView", Vector2.Zero, SlicedImage("Content", null, caption, Badge).Pivot(Edge.Bottom).With(Button));

    private void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        if (_actionBar is not null)
        {
            Refresh(_actionBar);
        }
    }

    private void Refresh(ActionBarView actionBar)
    {
        var assets = actionBar.Dialog.WindowsManager.WindowsAssets;
        // Without a valid position the tab keeps the sibling place it has; position 0 becomes
        // index 1.
        if (Model.Position != TabModel.InvalidPosition)
        {
            // The header behind the tabs is their first sibling.
            Node.SiblingIndex = Model.Position + 1;
        }

        Node.Name = Text.Text = Model.Text ?? "";
        Node.SizeDelta = Model.Size;
        Node.Active = Model.Active;
        Icon.ShowSprite(assets.OptionalSprite(Model.IconSWF, Model.IconExportName));
        Button.SetBackground(
            assets.OptionalSprite(Model.Config.TabViewBackgroundBundleName, Model.BackgroundExportName));
        Button.SetBackgroundColor(Colors.For(Model.Enabled, Model.Selected));
        Button.SetRestingScale(new Vector3(Scales.For(Model.Enabled, Model.Selected)));
        Badge.Show(
            Model.Badge,
            assets.OptionalSprite(Model.Config.TabBadgeBackgroundBundleName, Model.Badge.BackgroundExportName));
    }
}
