/*
 * Shows a text bubble above a storage building when the player's store of its resource is full.
 * InitResourceAmountFullIconView must run first, as the text and the status are both read through
 * the owner that it stores.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battlefield;

/// <summary>The signal above a storage while the player cannot hold any more of its resource.</summary>
public sealed class ResourceAmountFullIconView : VillageObjectIconView
{
    private readonly Label _textMesh = Label("Text", Theme.Small).Size(54, 36).FontSize(22).OneLine();
    private ResourceAmountComponentView? _compView;

    public static Node Build(ResourceAmountFullIconView view) => SignalBubble.Build("FullSignal", view._textMesh);

    public void InitResourceAmountFullIconView(ResourceAmountComponentView owner)
    {
        // Set before UpdateText, which reaches the locales through this field.
        _compView = owner;
        UpdateText();
        Init(owner.VillageObjectView);
    }

    public void UpdateText() => _textMesh.Text = _compView.Bound().VillageObjectView.Locales.GetTextTID("TID_RESOURCE_FULL");

    public void SetSprites() => BackgroundImage.Sprite = ParentView.Assets.InterfaceSprite(SignalBubble.Clear);

    public override void UpdateStatus() => SetActive(
        IsGeneralActive
        && ParentView.VillageObject is BuildingPkg
        {
            // All of these must hold at once. A ResourcePerHour other than 0 rules out buildings
            // that produce. The slot supplies only the resource's id: fullness is asked of the
            // avatar, not of this building's own amount.
            IsConstructing: false,
            IsRegenerating: false,
            Selected: false,
            CurrentData: { ResourcePerHour: 0, ResourceIconHidden: false },
        } building
        && _compView?.ResourceAmountSlot is { } slot
        && AvatarPkg.IsResourceFull(building.VillagePkg.LevelPkg.Avatar, slot.Id));
}
