using System.ComponentModel;

namespace KJGame.Client.Dialogs;

/// <summary>
/// Draws a research page, whose button looks disabled just while the research building is busy. The dialog's title
/// names only the level that the research leads to, so the unit's name stands along the top of its picture.
/// </summary>
public abstract class ResearchPageView : VillageObjectUpgradeView
{
    private readonly ImageTextPair _nameStrip = Kit.Strip("NameStrip");

    protected override bool LooksEnabled => !Model.IsUpgradeOngoing;

    protected override INodeHolder PictureCaption => _nameStrip;

    public void InitUnitUpgradeView()
    {
        InitVillageObjectUpgradeView();
        _nameStrip.Text.Text = Model.ItemName ?? "";
    }

    protected override void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        base.Model_PropertyChanged(sender, args);
        if (args.PropertyName == nameof(Model.IsUpgradeOngoing))
        {
            UpdateButton();
        }
    }
}
