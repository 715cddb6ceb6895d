using static KJGame.Engine.Elements;
using static KJGame.Stage.VeyraInternalConstants;

namespace KJGame.Client.Battlefield;

/// <summary>The view of something that the player buys, builds and moves: a building, trap or decoration.</summary>
public abstract class BuildableView<TCsvData>(ExportSpriteRenderer sprite) : PlaceableView<TCsvData>(sprite)
    where TCsvData : CsvData
{
    private const string WrongPlaceSound = "sfx/ogg/building_wrong_placment.ogg";
    private const float LevelSize = 21;

    /// <summary>The frame after which the next pick-up effect may play; one for each kind of buildable.</summary>
    private static long PickUpEffectAvailableMinFrame { get; set; } = -1;

    private readonly Label _levelText = ViewElements.Caption("LevelText", LevelSize);
    private readonly BuildableGroundView _buildableGroundView = Embed<BuildableGroundView>(BuildableGroundView.Build);
    private readonly BuildableArrowsView _buildableArrowsView = Embed<BuildableArrowsView>(BuildableArrowsView.Build);

    private readonly BuildableConstructingBarView _constructingBarView =
        Embed<BuildableConstructingBarView>(BuildableConstructingBarView.Build);

    private readonly ExportSpriteRenderer _scaffold = ViewElements.ObjectSprite("UpgradeExportSpriteRenderer", 1, 1);

    private readonly ExportSpriteRenderer _upgradeSignal =
        ViewElements.ObjectSprite("UpgradeSignalExportSpriteRenderer", 1, 1);

    // Whether the scaffold or the upgrade signal shows an export. Most objects show neither, and the frame's update
    // then need not reach into those renderers, which would find no clip to play.
    private bool _hasOverlays;

    // Whether the arrows and the construction bar both rest at their beginning, hidden with nothing to step. That
    // holds for nearly every object, and the frame's update then need not reach into either of them.
    private bool _popUpsAtRest = true;

    public override BuildablePkg<TCsvData> VillageObject => (BuildablePkg<TCsvData>)base.VillageObject;

    protected override TCsvData Data => VillageObject.CurrentData;

    protected abstract string? SWF { get; }

    protected virtual string? ExportNameBuildAnim => null;

    protected virtual string? UpgradeSignalExportName => null;

    protected bool IsFirstConstruction => VillageObject is { UpgradeLevel: -1, IsConstructing: true };

    protected virtual bool WantsUpgradeSignal =>
        Level.IsHomeState
        && !IsLayoutEdited
        && VillageObject is
        { Active: true, IsConstructing: false, UpgradeLevel: not -1, IsUpgradeable: true, HasResouresToUpgrade: true };

    /// <summary>
    /// Whether the scaffold or the upgrade signal may show while the view holds this object. Both show only at home
    /// or in the editor, where building begins, or while the object is being built. Elsewhere, in a battle, a replay
    /// or a visit, their clips play hidden until the view lets go of the object and empties them, which sets their
    /// time back, so stepping them there would change nothing that is ever seen.
    /// </summary>
    private bool MayShowOverlays =>
        Level.State is LevelState.Home or LevelState.Editor || VillageObject.IsConstructing;

    /// <summary>False while the object is only being tried on the map before it is bought.</summary>
    private bool IsOwned => VillageObject.IsConstructing || VillageObject.UpgradeLevel >= 0;

    private bool IsLayoutEdited => Level.Village.EditLayoutEnabled;

    public override void Constructor(GameSceneView gameScene)
    {
        base.Constructor(gameScene);
        _scaffold.Enabled = false;
        _upgradeSignal.Enabled = false;
        _buildableGroundView.InitBuildableGroundView(this);
        _buildableArrowsView.Constructor(this);
        _constructingBarView.Constructor(this);
        WatchPopUp(_buildableArrowsView.ActionPlayer);
        WatchPopUp(_constructingBarView.ActionPlayer);
    }

    public void Init(VillageView villageView, BuildablePkg<TCsvData> villageObject)
    {
        base.Init(villageView, villageObject);
        UpdateUpgradableSignal();
        SetNameUI();
        SetUpgradeLevel();
        UpdateNameLevelEnabled();
        _buildableGroundView.OnEnter();
        _buildableArrowsView.OnEnter();
        GainAmountText.Init(this);
        _constructingBarView.Init(villageObject.Timer);
        if (villageObject.IsConstructing)
        {
            BeginConstruction(firedJustNow: false);
        }
    }

    public override void ResetVillageObject()
    {
        // First, since showing the view may start the bar.
        ShowIfHidden();
        _buildableGroundView.OnExit();
        _buildableArrowsView.OnExit();
        _constructingBarView.Reset();
        base.ResetVillageObject();
        _upgradeSignal.Sprite = _scaffold.Sprite = null;
        _hasOverlays = false;
        _upgradeSignal.Enabled = _scaffold.Enabled = false;
    }

    public override bool HasFrameWork =>
        base.HasFrameWork
        || !_popUpsAtRest
        || (_hasOverlays && MayShowOverlays && (_scaffold.PlaysByItself || _upgradeSignal.PlaysByItself));

    public override void UpdateView(float dt)
    {
        base.UpdateView(dt);
        if (_hasOverlays)
        {
            _scaffold.UpdateView(dt);
            _upgradeSignal.UpdateView(dt);
        }

        if (!_popUpsAtRest)
        {
            _buildableArrowsView.UpdateView(dt);
            _constructingBarView.UpdateView(dt);
        }
    }

    public override void VillageObject_Event(KJEvent e)
    {
        base.VillageObject_Event(e);
        _buildableGroundView.VillageObject_Event(e);
        _buildableArrowsView.VillageObject_Event(e);
        switch (e.id)
        {
            case KJEventId.PropertyChanged
                when e.ChangedProperty() is KJProperty.IsUpgradable or KJProperty.HasResourcesToUpgrade:
                UpdateUpgradableSignal();
                break;
            case KJEventId.ConstructionBegan
                when e.Args is not ConstructionBeganEventArgs { InstantConstruction: true }:
                BeginConstruction(firedJustNow: true);
                break;
            case KJEventId.ConstructionCanceled:
                CancelConstruction();
                break;
            case KJEventId.ConstructionFinished:
                FinishConstruction(e.Args as ConstructionFinishedEventArgs);
                break;
        }
    }

    public override void SetSelected(bool selected)
    {
        UpdateNameLevelEnabled();
        base.SetSelected(selected);
        if (selected)
        {
            PickUpEffect();
        }
        else
        {
            UpdateSortingOrder();
            UpdateSortingLayer();
        }
    }

    public override void SetActive(bool active)
    {
        base.SetActive(active);
        _constructingBarView.SetActive(active && VillageObject.IsConstructing && !IsLayoutEdited);
        _scaffold.Enabled = active && VillageObject.IsConstructing;
        UpdateUpgradableSignal();
        GainAmountText.SetActive(active);
    }

    public override void OnHandleEditLayoutEnabledChanged(bool editEnabled)
    {
        base.OnHandleEditLayoutEnabledChanged(editEnabled);
        _constructingBarView.SetActive(VillageObject.IsConstructing && !editEnabled);
        UpdateUpgradableSignal();
    }

    public override void SetSprites()
    {
        base.SetSprites();
        _upgradeSignal.Sprite = Assets.Export(SWF, UpgradeSignalExportName);
        _scaffold.Sprite = Assets.Export(SWF, ExportNameBuildAnim);
        _hasOverlays = _upgradeSignal.Sprite is not null || _scaffold.Sprite is not null;
    }

    public override void UpdateSortingLayer() =>
        ExportSpriteRenderer.SortingLayerID = _upgradeSignal.SortingLayerID = _scaffold.SortingLayerID =
            IsPlacedOnValidTile ? SortingLayers.IdOf(GetIsoLayer(Data)) : IsoLayer.UnplacedObject;

    public override void UpdateSortingOrder()
    {
        base.UpdateSortingOrder();
        _upgradeSignal.SortingOrder = _scaffold.SortingOrder = ExportSpriteRenderer.SortingOrder;
    }

    public override void AppendTopElementsUI(List<Node> elements)
    {
        if (CaptionsShown)
        {
            elements.Add(NameText.Node);
            elements.Add(_levelText.Node);
        }

        if (VillageObject.IsConstructing)
        {
            _constructingBarView.AppendTopElementsInChildren(elements);
        }

        base.AppendTopElementsUI(elements);
    }

    protected Node AssembleBuildable(params INodeHolder?[] parts) =>
        Assemble(
        [
            .. parts,
            _scaffold,
            _upgradeSignal,
            _buildableGroundView,
            _buildableArrowsView,
            CanvasUI.Containing(NameText, _levelText),
            _constructingBarView,
            GainAmountText,
        ]);

    protected abstract TimeSpan GetBuildTime(TCsvData data);

    protected abstract string? GetNameTID(TCsvData data);

    protected abstract string? GetPlaceEffect(TCsvData data);

    protected abstract string? GetPickUpEffect(TCsvData data);

    protected virtual string GetIsoLayer(TCsvData data) => IsoLayer.ObjectsStr;

    protected override void SetBarPosition() => _constructingBarView.SetPosition();

    protected override void PlaceEffect()
    {
        if (VillageObject.IsValidTile)
        {
            PlayEffect(GetPlaceEffect(Data));
        }
        else
        {
            Sounds.PlayOneShoot(WrongPlaceSound);
        }
    }

    /// <summary>Shows the sprites of a new level or mode, and moves what stands on them.</summary>
    protected void Redraw()
    {
        SetSprites();
        SetPosition();
        UpdateSortingOrder();
        RepositionTopElementsUI();
    }

    private void BeginConstruction(bool firedJustNow)
    {
        _constructingBarView.BeginConstruction((int)GetBuildTime(VillageObject.NextUpgrade ?? Data).TotalSeconds);
        _constructingBarView.SetActive(!IsLayoutEdited && VillageObject.Active && Level.IsHomeState);
        UpdateUpgradableSignal();
        if (firedJustNow)
        {
            UpdateNameLevelEnabled();
            RepositionTopElementsUI();
            PlayEffect(EffectData.BuildingBeginConstruction);
        }

        _scaffold.Enabled = true;
    }

    private void FinishConstruction(ConstructionFinishedEventArgs? e)
    {
        SetUpgradeLevel();
        UpdateNameLevelEnabled();
        EndConstruction();
        Redraw();
        if (!VillageObject.Active)
        {
            return;
        }

        PlayEffect(EffectData.BuildingFinishConstruction);
        if (e is { ExpPointsGained: > 0 })
        {
            GainAmountText.Show(e.ExpPointsGained, ColorLib.Experience);
            PlayEffect(EffectData.GainExperience);
        }
    }

    private void CancelConstruction()
    {
        EndConstruction();
        RepositionTopElementsUI();
    }

    private void EndConstruction()
    {
        _constructingBarView.SetActive(false);
        _scaffold.Enabled = false;
        UpdateUpgradableSignal();
    }

    // A player leaves its beginning as it starts, and it announces the start before it says so; it comes back only
    // as it stops.
    private void WatchPopUp(CCActionPlayer player)
    {
        player.OnPlay += (_, _) =>
        {
            _popUpsAtRest = false;
            Wake();
        };
        player.OnStop += (_, _) => _popUpsAtRest =
            _buildableArrowsView.ActionPlayer.IsAtTheBeginning && _constructingBarView.ActionPlayer.IsAtTheBeginning;
    }

    private void UpdateUpgradableSignal() => _upgradeSignal.Enabled = WantsUpgradeSignal;

    private void UpdateNameLevelEnabled() => CaptionsShown = IsFirstSelected && IsOwned;

    private void SetNameUI() => NameText.Text = Locales.GetTextTID(GetNameTID(Data)) ?? "";

    private void SetUpgradeLevel() =>
        _levelText.Text = Locales.BuildTID("TID_LEVEL_NUM").Number(Math.Max(0, VillageObject.UpgradeLevel) + 1).Text();

    private void PickUpEffect()
    {
        if (IsFirstSelected && IsOwned && ExportSpriteRenderer.Enabled
            && FrameClock.Frame > PickUpEffectAvailableMinFrame)
        {
            PickUpEffectAvailableMinFrame = FrameClock.Frame + 1;
            PlayEffect(GetPickUpEffect(Data));
        }
    }
}
