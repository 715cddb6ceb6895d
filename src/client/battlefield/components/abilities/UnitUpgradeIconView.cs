/*
 * Shows a research signal above a building while its upgrade component is idle and has something
 * to research. Init stores the component that UpdateStatus reads. UpdateStatus works out
 * visibility afresh from current state, so it has to be called again whenever one of its
 * conditions changes.
 */
namespace KJGame.Client.Battlefield;

/// <summary>The signal above an idle building in which something could be researched.</summary>
public sealed class UnitUpgradeIconView : VillageObjectIconView
{
    private readonly Image _iconImage = SignalBubble.Icon();
    private UnitUpgradeComponentView? _unitUpgradeComponent;

    public static Node Build(UnitUpgradeIconView view) => SignalBubble.Build("ResearchSignal", view._iconImage);

    public void Init(UnitUpgradeComponentView owner)
    {
        _unitUpgradeComponent = owner;
        Init(owner.VillageObjectView);
    }

    public void SetSprites()
    {
        BackgroundImage.Sprite = ParentView.Assets.InterfaceSprite(SignalBubble.Clear);
        _iconImage.Sprite = ParentView.Assets.InterfaceSprite("gui_research_icon");
    }

    /// <summary>
    /// Without an owner or a component the pattern fails, so the signal is hidden rather than an
    /// exception thrown.
    /// </summary>
    public override void UpdateStatus() => SetActive(
        IsGeneralActive
        && _unitUpgradeComponent?.Component is { IsUpgrading: false, IsResearchAvailable: true }
        && ParentView.VillageObject is BuildingPkg { IsConstructing: false, IsRegenerating: false, Selected: false });
}
