using System.ComponentModel;

namespace KJGame.Client.Dialogs;

/// <summary>Draws a research page, whose button looks disabled just while the research building is busy.</summary>
public abstract class ResearchPageView : VillageObjectUpgradeView
{
    protected override bool LooksEnabled => !Model.IsUpgradeOngoing;

    public void InitUnitUpgradeView() => InitVillageObjectUpgradeView();

    protected override void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        base.Model_PropertyChanged(sender, args);
        if (args.PropertyName == nameof(Model.IsUpgradeOngoing))
        {
            UpdateButton();
        }
    }
}
