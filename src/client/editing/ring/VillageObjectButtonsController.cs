namespace KJGame.Client.Editing;

/// <summary>Picks the context buttons that apply to the selection, and fans them out and in as one ring.</summary>
public sealed class VillageObjectButtonsController
{
    private const int NoGroup = 0;

    private readonly VillageObjectButtonsModel _model;
    private readonly VillageObjectButtonController[] _buttons;
    private readonly List<VillageObjectButtonController> _active = new(4);
    private Command _command;
    private int _currentGroupHashCode;
    private int _runningAnimations;

    public VillageObjectButtonsController(
        VillageObjectButtonsModel model, VillageObjectButtonsView view, VillageObjectsGroupController group)
    {
        _model = model;
        ButtonsView = view;
        VillageObjectsGroup = group;

        // Those that apply sit left to right in this order.
        _buttons =
        [
            new InfoButtonController(model.InfoBtnData, this),
            new CrossButtonController(model.CrossBtnData, this),
            new BuyButtonController(model.BuyBtnData, this),
            new StashButtonController(model.StashBtnData, this),
            new CancelButtonController(model.CancelBtnData, this),
            new FinishNowButtonController(model.FinishNowBtnData, this),
            new EditRemoveButtonController(model.EditRemoveBtnData, this),
            new EditorDestroyButtonController(model.EditorDestroyBtnData, this),
            new WallRowButtonController(model.WallRowBtnData, this),
            new WallRotateRowButtonController(model.WallRotateRowBtnData, this),
            new UpgradeButtonController(model.UpgradeBtnData, this),
            new ClearButtonController(model.ClearBtnData, this),
            new TroopsButtonController(model.TroopsBtnData, this),
            new SpellsButtonController(model.SpellsBtnData, this),
            new BeastsButtonController(model.BeastsBtnData, this),
            new HeroesButtonController(model.HeroesBtnData, this),
            new ResearchButtonController(model.ResearchBtnData, this),
            new CollectResourcesButtonController(model.CollectGoldBtnData, this),
            new CollectResourcesButtonController(model.CollectStonesBtnData, this),
            new UpgradeMultipleButtonController(model.UpgradeMultipleBtnData, this),
            new EditorBuyButtonController(model.EditorBuyBtnData, this),
            new ToggleAttackModeButtonController(model.ToggleAttackModeBtnData, this),
        ];
    }

    private enum Command
    {
        None,
        Show,
        Hide,
        HideUpdateShow,
    }

    public VillageObjectButtonsView ButtonsView { get; }

    public VillageObjectsGroupController VillageObjectsGroup { get; }

    public ButtonState ButtonGroupState => _model.ButtonGroupState;

    public bool ActiveOrActivating => ButtonGroupState is ButtonState.Active or ButtonState.Activating;

    /// <summary>Whether the buttons on show were picked for the objects selected now.</summary>
    public bool IsBuiltForSelection => _model.Group.GetGroupHashCode() == _currentGroupHashCode;

    public VillageObjectButtonController? GetById(int id) => Array.Find(_buttons, button => button.Id == id);

    public void SetShowLocked(bool locked) => _model.ShowButtonsLocked = locked;

    public void SetButtonsInteractuable(bool interactable)
    {
        foreach (VillageObjectButtonController button in _active)
        {
            button.Interactable = interactable;
        }
    }

    public void Show()
    {
        if (_model.ShowButtonsLocked)
        {
            return;
        }

        if (ButtonGroupState == ButtonState.Inactive)
        {
            BuildActiveList();
        }

        _command = IsBuiltForSelection ? Command.Show : Command.HideUpdateShow;
        Update(0);
    }

    public void Hide()
    {
        _command = Command.Hide;
        Update(0);
    }

    public void ShowImmediate()
    {
        if (_model.ShowButtonsLocked)
        {
            return;
        }

        if (!IsBuiltForSelection)
        {
            HideImmediate();
            BuildActiveList();
        }

        _command = Command.None;
        if (!ActiveOrActivating)
        {
            StartTransition(ButtonState.Activating, ButtonState.Active);
        }

        _active.ForEach(static button => button.View.ShowImmediate());
    }

    public void HideImmediate()
    {
        _command = Command.None;
        if (ActiveOrActivating)
        {
            StartTransition(ButtonState.Inactivating, ButtonState.Inactive);
        }

        _active.ForEach(static button => button.View.HideImmediate());
    }

    /// <summary>Rebuilds the ring at once, because the situation of the same selection has changed.</summary>
    public void Refresh()
    {
        HideImmediate();
        ShowImmediate();
    }

    /// <summary>
    /// Lets the shown buttons stand for the selection as it is now: for a button that changes the selection itself,
    /// and builds the ring anew once the snapshot shows the change.
    /// </summary>
    public void KeepForChangedSelection() => _currentGroupHashCode = _model.Group.GetGroupHashCode();

    public void Update(float dt)
    {
        HideIfSelectionChanged();
        RunCommand();

        // By index, since a button may rebuild the list.
        for (int i = 0; i < _active.Count && ActiveOrActivating && _model.Group.Count > 0; i++)
        {
            _active[i].Update(dt);
        }
    }

    public void SimUpdate(float ratio)
    {
        HideIfSelectionChanged();
        for (int i = 0; i < _active.Count && ActiveOrActivating && _model.Group.Count > 0; i++)
        {
            _active[i].SimUpdate(ratio);
        }

        for (int i = 0; i < _model.Group.Count && ActiveOrActivating; i++)
        {
            if (CallsForNewButtons(_model.Group[i]))
            {
                Refresh();
                return;
            }
        }
    }

    internal void OnAnimationCompleted(ButtonState reached)
    {
        if (--_runningAnimations == 0)
        {
            SetRingState(reached);
        }
    }

    private static bool CallsForNewButtons(VillageObjectPkg member) =>
        member.Reports(KJEventId.ConstructionBegan)
        || (member is BuildingPkg { UnitUpgradeComp: { IsNullFlag: false } research }
            && (BuildableQueries.Carries(research, KJEventId.UnitUpgradeBegan)
                || BuildableQueries.Carries(research, KJEventId.UnitUpgradeCanceled)
                || BuildableQueries.Carries(research, KJEventId.UnitUpgradeFinished)));

    /// <summary>
    /// Takes away buttons that were picked for other objects than those selected now. The selection may change
    /// under a shown ring, as when a touch that leaves one object for another waits for the snapshots while the
    /// missions show the ring again; and each button reads the first object as the kind that it was picked for.
    /// </summary>
    private void HideIfSelectionChanged()
    {
        if (ActiveOrActivating && !IsBuiltForSelection && _command != Command.HideUpdateShow)
        {
            _command = Command.Hide;
            RunCommand();
        }
    }

    private void RunCommand()
    {
        switch (_command, ButtonGroupState)
        {
            case (Command.HideUpdateShow, ButtonState.Inactive):
                BuildActiveList();
                _command = Command.Show;
                break;
            case (Command.Hide, ButtonState.Inactive) or (Command.Show, ButtonState.Active):
                _command = Command.None;
                break;
            case (Command.Hide or Command.HideUpdateShow, ButtonState.Active or ButtonState.Activating):
                StartTransition(ButtonState.Inactivating, ButtonState.Inactive);
                break;
            case (Command.Show, ButtonState.Inactive or ButtonState.Inactivating):
                StartTransition(ButtonState.Activating, ButtonState.Active);
                break;
        }
    }

    private void BuildActiveList()
    {
        _currentGroupHashCode = _model.Group.GetGroupHashCode();
        _model.ActiveButtonListUpToDate = false;
        _active.Clear();
        foreach (VillageObjectButtonController button in _buttons)
        {
            // Taking every place away first makes each button lay itself out again for the new count.
            button.SetSiblingIndex(VillageObjectButton.InvalidSiblingIndex);
            if (_model.Group.Count > 0 && button.IsActive)
            {
                _active.Add(button);
            }
        }

        _model.ActiveButtonsCount = _active.Count;
        for (int i = 0; i < _active.Count; i++)
        {
            _active[i].SetSiblingIndex(i);
        }

        _model.ActiveButtonListUpToDate = true;
    }

    private void StartTransition(ButtonState running, ButtonState end)
    {
        _runningAnimations = _active.Count;
        SetRingState(_active.Count == 0 ? end : running);
    }

    private void SetRingState(ButtonState state)
    {
        _model.ButtonGroupState = state;
        foreach (VillageObjectButtonController button in _active)
        {
            button.SetState(state);
        }

        if (state == ButtonState.Inactive)
        {
            _currentGroupHashCode = NoGroup;
        }
    }
}
