namespace KJGame.Client.Missions;

/// <summary>A state of the equip guides, which work on an army dialog's grids.</summary>
public abstract class EquipGuideState(MissionController mission) : GuideState(mission)
{
    private readonly List<ArmyAvailableSlotController> _infoButtonsHeard = [];

    protected ArmyAvailableController? _armyAvailable;

    private DialogController? _dialog;

    /// <summary>The dialog the state works in, once it has gone by other means than its own buttons.</summary>
    protected bool IsDialogGone => _dialog is not null && IsGone(_dialog);

    protected static IReadOnlyList<VillageObjectSlotController?> RowOf(BaseController? grid, ArmySlotKind kind) =>
        grid?.Collection.GetRow(kind.Id) ?? [];

    /// <summary>The army page of the dialog on top, at that index.</summary>
    protected EquipArmyController? ArmyPage(int index) =>
        TopDialog is { } dialog && index < dialog.Contents.Count ? dialog.GetContent(index) as EquipArmyController : null;

    /// <summary>Shows only the tab with that tag.</summary>
    protected void ShowOnlyTab(string tag)
    {
        if (TopDialog?.ActionBar is not { } bar)
        {
            return;
        }

        for (var i = 0; i < bar.TabCount; i++)
        {
            TabController tab = bar.GetTabAt(i);
            tab.SetActive(tab.Tag == tag);
        }
    }

    /// <summary>The dialog's close button and background do one thing.</summary>
    protected void OnDialogClosed(Action then)
    {
        _dialog = TopDialog;
        if (_dialog is { } dialog)
        {
            dialog.SetOnCloseAndBackgroundClick(() =>
            {
                dialog.Remove();
                then();
            });
        }
    }

    protected void HearInfoButtons(ArmySlotKind kind, EventHandler handler)
    {
        foreach (var slot in RowOf(_armyAvailable, kind))
        {
            if (slot is ArmyAvailableSlotController available)
            {
                available.InfoButtonClicked += handler;
                _infoButtonsHeard.Add(available);
            }
        }
    }

    protected void StopHearingInfoButtons(EventHandler handler)
    {
        _infoButtonsHeard.ForEach(slot => slot.InfoButtonClicked -= handler);
        _infoButtonsHeard.Clear();
    }

    protected INodeHolder? CloseButtonOfTop() => TopDialog?.ActionBar.CloseButton;
}

/// <summary>An info dialog over an army page: closing it returns to the state that opened it.</summary>
public abstract class ArmyInfoDialogState(MissionController mission, Func<MissionStateMachine> machine)
    : GuideState(mission)
{
    public override void OnEnter()
    {
        if (TopDialog is { } dialog)
        {
            dialog.SetOnCloseAndBackgroundClick(() =>
            {
                dialog.Remove();
                machine().RevertToPreviousState();
            });
        }
    }
}
