using System.Collections.ObjectModel;

namespace KJGame.UI;

/// <summary>One line of a list of choices.</summary>
public sealed record ChoiceItem(string Text);

/// <summary>The state of a list of choices.</summary>
public sealed class SingleChoiceListModel(DialogConfiguration config) : ContentModel(config)
{
    public override int KindId => ContentKind.SingleChoiceList;

    public override string? SWF => Config.SingleChoiceListBundleName;

    public override string? ExportName => Config.SingleChoiceListExportName;

    /// <summary>Its view follows additions and clearing only.</summary>
    public ObservableCollection<ChoiceItem> Items { get; } = [];
}
