using static KJGame.Engine.Elements;

namespace KJGame.Client.Profile;

/// <summary>
/// A page that is one scrolling option list, as the extra settings and the community page are: it starts at the top
/// and scrolls only while it is the page on show.
/// </summary>
public abstract class OptionsPageView<TModel> : KJGameDialogContentView<TModel>
    where TModel : ContentModel
{
    private ScrollArea? _scroll;

    /// <summary>The page's list of options.</summary>
    protected abstract OptionsListView OptionsList { get; }

    private ScrollArea ScrollArea => _scroll.Bound();

    /// <summary>The page's body: the list in a scroll area, across its whole width.</summary>
    protected Node Page(string name)
    {
        _scroll = Scroll("Scroll", Axis.Vertical, OptionsList);
        return Panel(name, _scroll.Stretch(Theme.Gap, 0, Theme.Gap, 0));
    }

    protected override void OnActive()
    {
        base.OnActive();
        ScrollArea.VerticalPosition = 1;
        ScrollArea.Vertical = true;
    }

    protected override void OnInactive()
    {
        base.OnInactive();
        ScrollArea.VerticalPosition = 1;
        ScrollArea.Vertical = false;
    }
}
