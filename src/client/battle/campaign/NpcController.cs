/*
 * Runs the campaign page through three levels of controllers: the page, its areas and their
 * villages. An opening takes a pooled page or builds one, refreshes the model from the player's
 * level, draws the view, and then selects the furthest open area, which in turn selects its
 * furthest open village. Taps travel the same way: a village reports to its area controller, which
 * moves the choice, while the arrows move the page. The selection lives in the models, and the
 * views follow it by their change events.
 */
namespace KJGame.Client.Battle;

/// <summary>The campaign page: pages through the open chapters and starts the attack on a chosen village.</summary>
public sealed class NpcController : KJGameDialogContentController<NpcModel, NpcView>
{
    private readonly NpcAreaController[] _areas;

    private NpcController(NpcModel model, NpcView view, GameSceneController scene)
        : base(model, view, scene)
    {
        // Area i is paired with view i, so the view's Constructor must already have made its area
        // views; Build sees to that order.
        _areas = [.. model.Areas.Select((area, i) => new NpcAreaController(this, area, view.AreaViews[i]))];
        view.NextAreaButton.onClick.AddListener(NextArea_Click);
        view.PrevAreaButton.onClick.AddListener(PrevArea_Click);
    }

    public IReadOnlyList<NpcAreaController> Areas => _areas;

    /// <summary>The page, with the player's progress read afresh and the furthest open village chosen.</summary>
    public static NpcController GetInstance(LevelModel level, GameSceneController gameScene)
    {
        var page = (NpcController?)PopFromPool(NpcModel.Kind) ?? Build(gameScene);
        // The model goes first: the view's Init draws stars, paths and arrows from what the model
        // reads here.
        page.Model.InitNpcModel(level);
        page.View.InitNpcView();
        page.InitContentArea();
        // Comes after the refresh, since a pooled page may meet other progress than at its last
        // opening.
        page.SelectLastUnlockedArea();
        return page;
    }

    public void SelectArea(int index)
    {
        foreach (var area in _areas)
        {
            // The flags are set before the index: each map shows or hides itself by its flag,
            // while the header and arrows follow the index.
            area.SetSelected(area.Area.Index == index);
        }

        Model.SelectedAreaIndex = index;
        UpdateDialogTitle();
    }

    public void NextArea_Click()
    {
        Scene.PlayTapSound();
        // Has no range check of its own; the arrow is hidden unless the next area exists and is
        // unlocked.
        SelectArea(Model.SelectedAreaIndex + 1);
    }

    public void PrevArea_Click()
    {
        Scene.PlayTapSound();
        SelectArea(Model.SelectedAreaIndex - 1);
    }

    protected override void OnAttachedToWindow(WindowController window)
    {
        base.OnAttachedToWindow(window);
        // An area selected while no dialog holds the page leaves the title unset, so it is set
        // again on attaching.
        UpdateDialogTitle();
    }

    /// <summary>The opener titles the dialog too; once it is up, the chapter is named.</summary>
    protected override void OnEnterForeground()
    {
        base.OnEnterForeground();
        UpdateDialogTitle();
    }

    private static NpcController Build(GameSceneController gameScene)
    {
        var model = new NpcModel(gameScene.Model);
        var view = UiTemplates.Create<NpcView>();
        view.Constructor(model, gameScene.View);
        return new NpcController(model, view, gameScene);
    }

    private void SelectLastUnlockedArea()
    {
        // Searches from the end: with areas 0 to 2 of 5 open, it passes 4 and 3 and selects 2. If
        // none is open, the selection stays as it was.
        for (var i = _areas.Length - 1; i >= 0; i--)
        {
            if (_areas[i].IsUnlocked)
            {
                SelectArea(i);
                return;
            }
        }
    }

    private void UpdateDialogTitle()
    {
        if (Window is DialogController dialog)
        {
            // The index counts from 0 and the title from 1, so index 2 of 5 areas gives the
            // numbers 3 and 5.
            var title = Locales.BuildTID("TID_BANDITS_CAMPAIGN_TITLE")
                .Number(Model.SelectedAreaIndex + 1).Count(Model.Areas.Count).Text();
            dialog.SetTitle(title);
        }
    }
}

/// <summary>One chapter's map: chooses its villages, and lets go of the choice on a tap beside them.</summary>
public sealed class NpcAreaController
{
    private readonly NpcNodeController[] _nodes;

    public NpcAreaController(NpcController content, NpcArea area, NpcAreaView view)
    {
        (Content, Area, View) = (content, area, view);
        // Takes the villages from the bound views, so each controller gets the very node that its
        // view draws.
        _nodes = [.. view.NodeViews.Select(node => new NpcNodeController(this, node, node.Village))];
        view.BackgroundButton.onClick.AddListener(Background_Click);
    }

    public NpcController Content { get; }

    public NpcArea Area { get; }

    public NpcAreaView View { get; }

    public IReadOnlyList<NpcNodeController> Nodes => _nodes;

    public bool IsUnlocked => Area.Unlocked;

    public void SetSelected(bool selected)
    {
        Area.Selected = selected;
        // Choosing an area again moves the choice to its furthest open village, whatever was
        // chosen there before. Leaving an area keeps its village flags.
        if (selected)
        {
            SelectLastUnlockedNode();
        }
    }

    public void SetSelectedNode(int index)
    {
        foreach (var node in _nodes)
        {
            // At most the village with this index stays chosen; an index that no village has
            // clears them all, which is how a tap on the background works.
            node.Node.Selected = node.Node.Index == index;
        }

        Area.SelectedNodeIndex = index;
    }

    public void Background_Click() => SetSelectedNode(NpcArea.InvalidNodeIndex);

    private void SelectLastUnlockedNode()
    {
        for (var i = _nodes.Length - 1; i >= 0; i--)
        {
            if (_nodes[i].IsUnlocked)
            {
                SetSelectedNode(i);
                return;
            }
        }
    }
}

/// <summary>A village's marker chooses it, and its battle button attacks it.</summary>
public sealed class NpcNodeController
{
    public NpcNodeController(NpcAreaController area, NpcNodeView view, NpcNode node)
    {
        (Area, View, Node) = (area, view, node);
        view.NodeButton.onClick.AddListener(Selected_Click);
        view.BattleButton.onClick.AddListener(Attack_Click);
    }

    public NpcAreaController Area { get; }

    public NpcNodeView View { get; }

    public NpcNode Node { get; }

    public bool IsUnlocked => Node.unlocked || Node.Data.AlwaysUnlocked;

    public bool IsCompleted => Node.Stars > 0;

    private GameSceneController Scene => Area.Content.Scene;

    public void Selected_Click()
    {
        Scene.PlayTapSound();
        Area.SetSelectedNode(Node.Index);
    }

    public void Attack_Click()
    {
        Scene.PlayTapSound();
        // No unlock check is needed here, because the battle button shows only on a village that
        // is both open and chosen. The command is passed as a factory, so it is made when
        // Procedure.Attack asks for it.
        Procedure.Attack(
            Scene,
            Area.Content.Model.LevelModel,
            checkAttackResource: false,
            checkDeployResource: true,
            onSuccess: PushSceneNow,
            onCancel: null,
            getEmmbededCommand: CreateNpcCommand);
    }

    private NpcCommand CreateNpcCommand()
    {
        var command = Command.GetInstance<NpcCommand>();
        // The target is named by its data id, not by its index, which counts only within one area.
        command.NpcDataId = Node.Data.Id;
        return command;
    }

    private void PushSceneNow() => Scene.PlayTransition(fast: false);
}
