namespace KJGame.Client.Battlefield;

/// <summary>The signal above a collector that has something to collect; red when there is no room for it.</summary>
public sealed class ResourceProductionIconComponentView : VillageObjectIconView
{
    private readonly Image _iconImage = SignalBubble.Icon();
    private ResourceProductionComponentView? _compView;
    private bool _enabled = true;

    private ResourceProductionComponentView Owner => _compView.Bound();

    private bool IsFull => Owner.Component.SignalFullState;

    public static Node Build(ResourceProductionIconComponentView view) =>
        SignalBubble.Build("CollectSignal", view._iconImage);

    public void Init(ResourceProductionComponentView owner)
    {
        _compView = owner;
        Init(owner.VillageObjectView);
    }

    public void SetSprites()
    {
        var resource = Owner.Resource;
        _iconImage.Sprite = ParentView.Assets.BundleTable.Require(resource.SWF).Sprite(resource.ResourceIconExportName);
        SetIconStatus();
    }

    /// <summary>A signal that is switched off while it is red stays off until there is room again.</summary>
    public void SetIconEnabled(bool enabled)
    {
        _enabled = enabled;
        SetActive(enabled);
    }

    public override void UpdateStatus()
    {
        var isDue = IsGeneralActive
            && Owner.Component.SignalEnabled
            && ParentView.VillageObject is BuildingPkg { IsRegenerating: false };
        if (isDue)
        {
            SetIconStatus();
            _enabled |= !IsFull;
        }

        SetActive(isDue && _enabled);
    }

    public override void Reset()
    {
        base.Reset();
        _enabled = true;
    }

    private void SetIconStatus() =>
        BackgroundImage.Sprite = ParentView.Assets.InterfaceSprite(IsFull ? SignalBubble.Alarm : SignalBubble.Plain);
}
