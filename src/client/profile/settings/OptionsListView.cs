/*
 * Fills a column with options on demand. OptionsListViewConstructor looks up one template per kind
 * of entry in the UI bundle, and each Get method then clones its template under the list's own
 * node through Append and returns the typed entry for the caller to fill in. The templates and
 * Assets are null until that method has run, so it must come before the first Get call.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Profile;

/// <summary>A column of option entries, each appended below the last from one of three templates.</summary>
public sealed class OptionsListView : NodeComponent
{
    /// <summary>
    /// Each template is looked up by the name of its view class, so renaming a class also changes
    /// the name its template must be registered under.
    /// </summary>
    public const string TitleEntryTemplate = nameof(TitleOptionEntryView);
    public const string ButtonEntryTemplate = nameof(ButtonOptionEntryView);
    public const string LabelButtonEntryTemplate = nameof(LabelButtonOptionEntryView);

    private Template? _titleTemplate;
    private Template? _buttonTemplate;
    private Template? _labelButtonTemplate;

    public VeyraAssetManager Assets { get => field.Bound(); private set; }

    /// <summary>Where the entries go: the list's own node.</summary>
    public Node Container => Node;

    /// <summary>A column that grows with its entries, for a scroll area.</summary>
    public static Node Build(OptionsListView view) =>
        Column("Options", Theme.Gap).Padding(Theme.Gap, Theme.Gap).StretchAcross().Size(0, 0).As(view).Node;

    public void OptionsListViewConstructor(VeyraAssetManager assets)
    {
        Assets = assets ?? throw new ArgumentNullException(nameof(VeyraAssetManager));
        var bundle = assets.BundleTable.Require(UiTemplates.Bundle);
        _titleTemplate = bundle.RequireTemplate(TitleEntryTemplate);
        _buttonTemplate = bundle.RequireTemplate(ButtonEntryTemplate);
        _labelButtonTemplate = bundle.RequireTemplate(LabelButtonEntryTemplate);
    }

    public TitleOptionEntryView GetTitleOptionEntry() => Append<TitleOptionEntryView>(_titleTemplate);

    public ButtonOptionEntryView GetButtonOptionEntry() => Append<ButtonOptionEntryView>(_buttonTemplate);

    public LabelButtonOptionEntryView GetLabelButtonOptionEntry() =>
        Append<LabelButtonOptionEntryView>(_labelButtonTemplate);

    private TEntry Append<TEntry>(Template? template)
        where TEntry : OptionEntryView
    {
        var entry = template.Bound().Instantiate<TEntry>(Container);
        // Constructor stores the assets and then calls Clear, so the caller receives a blank
        // entry. A button entry's Clear takes its default background from Assets, which is why the
        // assets have to go in first.
        entry.Constructor(Assets);
        return entry;
    }
}
