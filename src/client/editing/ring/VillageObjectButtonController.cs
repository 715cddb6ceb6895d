using Colors = KJGame.Stage.VeyraInternalConstants.ColorLib;

namespace KJGame.Client.Editing;

/// <summary>One context button: when it applies, what its label shows and what a tap does.</summary>
public abstract class VillageObjectButtonController
{
    protected VillageObjectButtonController(VillageObjectButton model, VillageObjectButtonsController ring)
    {
        Model = model;
        Ring = ring;
        View = VillageObjectButtonView.Create(model, ring.ButtonsView);
        View.Button.onClick.AddListener(ClickInternal);
        View.OnShowCompletedHandler += () => Complete(ButtonState.Active);
        View.OnHideCompletedHandler += () =>
        {
            Interactable = true;
            Complete(ButtonState.Inactive);
        };
    }

    public int Id => Model.Id;

    public VillageObjectButtonView View { get; }

    public bool Interactable
    {
        get => View.Button.Interactable;
        set => View.SetInteractable(value);
    }

    /// <summary>Whether the button applies to the selection, which is never empty here.</summary>
    public abstract bool IsActive { get; }

    protected VillageObjectButton Model { get; }

    protected VillageObjectButtonsController Ring { get; }

    protected VillageObjectsGroupController Group => Ring.VillageObjectsGroup;

    protected BattleFieldController BattleField => Group.BattleField;

    protected GameSceneController Scene => Group.Scene;

    protected LevelModel HomeLevel => BattleField.Model.Defender;

    protected VillageObjectPkg FirstVillageObject => Group.First;

    protected bool IsOneSelected => Group.Count == 1;

    protected bool IsPlaced => PkgLogicUtils.GetIsPlacedValidTile(FirstVillageObject);

    protected LevelState State => FirstVillageObject.Level.State;

    protected bool IsLayingOut => FirstVillageObject.VillagePkg.EditLayoutEnabled;

    /// <summary>At home, with the layout editor closed.</summary>
    protected bool IsPlaying => State == LevelState.Home && !IsLayingOut;

    protected bool IsHomeOrEditor => State is LevelState.Home or LevelState.Editor;

    public void ClickInternal()
    {
        if (Interactable && Model.ButtonState == ButtonState.Active && Group.Count > 0 && Ring.IsBuiltForSelection)
        {
            Scene.PlayTapSound();
            Click();
        }
    }

    public void SetState(ButtonState state)
    {
        if (state == ButtonState.Inactivating)
        {
            OnHide();
        }
        else if (state == ButtonState.Activating && Group.Count > 0)
        {
            OnShow();
        }

        Model.ButtonState = state;
    }

    public void SetSiblingIndex(int index) => Model.SiblingIndex = index;

    public virtual void Update(float dt)
    {
    }

    public virtual void SimUpdate(float ratio)
    {
    }

    protected abstract void Click();

    protected virtual void OnShow()
    {
    }

    protected virtual void OnHide() => Interactable = true;

    /// <summary>
    /// Gives the answer to a question about the selection, which is run only if the same objects are still selected:
    /// the selection may end or change under the open question, as when a purchase made earlier comes at last and the
    /// next object is offered.
    /// </summary>
    protected Action ForTheSameSelection(Action answer)
    {
        int asked = Group.Model.GetGroupHashCode();
        return () =>
        {
            if (Group.Count > 0 && Group.Model.GetGroupHashCode() == asked)
            {
                answer();
            }
        };
    }

    /// <summary>Tells the missions and the tutorial about the tap.</summary>
    protected void ReportClick(object? extraInfo = null) => Scene.App.Events.OnButtonClickEvent(Id, extraInfo);

    /// <summary>Schedules a command that the server hears of too.</summary>
    protected void Send<TCommand>(Action<TCommand> fill)
        where TCommand : Command, new()
    {
        var command = Command.GetInstance<TCommand>();
        fill(command);
        Scene.Scheduler.ScheduleNextTick(command, sendMsgOverNetwork: true);
    }

    /// <summary>
    /// Schedules a command on a running job, which the server hears of too, unless the job has ended by the tick at
    /// which the command would run: the screens show the village a little late.
    /// </summary>
    /// <returns>Whether the command was scheduled.</returns>
    protected bool SendWhileRunning<TCommand>(TickTimerPkg job, Action<TCommand> fill)
        where TCommand : Command, new()
    {
        var command = Command.GetInstance<TCommand>();
        fill(command);
        return Scene.Scheduler.ScheduleNextTickBefore(command, job.CompletingTick, sendMsgOverNetwork: true);
    }

    /// <summary>Whether the job still runs at the tick at which a command scheduled now would run.</summary>
    protected bool RunsAtNextTick(TickTimerPkg job) => job.RunsAt(Scene.Scheduler.SimulationTick);

    protected void ShowCost(string? resource, int cost)
    {
        int owned = PkgLogicUtils.GetAvatarResourceAmount(Scene.Assets, resource, HomeLevel.Pkg.Avatar);
        Model.TopRightIconExportName = ResourceData.Get(Scene.Assets, resource).ResourceIconExportName;
        ShowAmount(cost, isShort: owned < cost);
    }

    protected void ShowAmount(int amount, bool isShort)
    {
        Model.TopRightAmount = amount;
        Model.TopRightAmountColor = isShort ? Colors.Red : Colors.White;
    }

    /// <summary>Removes the selected objects locally, and with them the selection and its ring.</summary>
    protected void DestroySelection()
    {
        Group.Destroy();
        Group.Clear();
        Ring.HideImmediate();
    }

    /// <summary>Rebuilds the ring when the first object's running job ends.</summary>
    protected void RefreshWhenJobEnds()
    {
        VillageObjectPkg first = FirstVillageObject;
        if (first.Reports(KJEventId.ClearingCanceled)
            || first.Reports(KJEventId.ConstructionCanceled)
            || first.Reports(KJEventId.ConstructionFinished))
        {
            Ring.Refresh();
        }
    }

    private void Complete(ButtonState reached)
    {
        Model.ButtonState = reached;
        Ring.OnAnimationCompleted(reached);
    }
}
