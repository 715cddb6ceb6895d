/*
 * Supplies the attack and defense log pages of a dialog, reusing pooled pages where it can. Each
 * public GetInstance hands the shared generic one a content kind, a way to build a page and a way
 * to fill its model. Entry controllers are created once with the page and are initialised again on
 * every request, after the model and the view.
 */
namespace KJGame.Client.Battle;

/// <summary>A battle log as a dialog page, with one controller for each of its entries.</summary>
public abstract class BattleLogController : KJGameDialogContentController<BattleLogModel, BattleLogView>
{
    private readonly BattleLogEntryItemController[] _entryControllers;

    /// <summary>
    /// Entry models and views are paired by index, so the view needs at least as many entries, in
    /// the same order. Each entry controller receives this page while _entryControllers is still
    /// null, so its constructor can't read EntryControllers.
    /// </summary>
    protected BattleLogController(BattleLogModel model, BattleLogView view, GameSceneController scene)
        : base(model, view, scene) =>
        _entryControllers =
        [
            .. model.EntryModels.Select(
                (entry, i) => new BattleLogEntryItemController(entry, view.EntryViews[i], this)),
        ];

    public IReadOnlyList<BattleLogEntryItemController> EntryControllers => _entryControllers;

    public override void ResetContent()
    {
        base.ResetContent();
        // The entry controllers live as long as the page, so their popups have to be removed
        // explicitly when the content is reset.
        Array.ForEach(_entryControllers, static entry => entry.RemovePopup());
    }

    /// <summary>A page of the kind, from the pool or newly built, filled from the avatar's latest log.</summary>
    protected static TPage GetInstance<TPage>(int kind, Func<TPage> build, Action<TPage> initModel)
        where TPage : BattleLogController
    {
        // The cast applies to the pooled page before the null check: an empty pool leads to build,
        // while a page of another type under this kind would throw.
        var page = (TPage?)PopFromPool(kind) ?? build();
        // Runs for new and reused pages alike, and before the view and entries are initialised, so
        // that they start from the current log.
        initModel(page);
        page.View.InitBattleLogView();
        page.InitContentArea();
        Array.ForEach(page._entryControllers, static entry => entry.Init());
        return page;
    }
}

/// <summary>The page of the battles that the player fought.</summary>
public sealed class AttackBattleLogController : BattleLogController
{
    private AttackBattleLogController(AttackBattleLogModel model, AttackBattleLogView view, GameSceneController scene)
        : base(model, view, scene)
    {
    }

    public new AttackBattleLogModel Model => (AttackBattleLogModel)base.Model;

    public new AttackBattleLogView View => (AttackBattleLogView)base.View;

    /// <summary>
    /// The avatar is applied on every call, but gameScene is used only when a page is built.
    /// </summary>
    public static AttackBattleLogController GetInstance(AvatarModel avatar, GameSceneController gameScene) =>
        GetInstance(
            ContentKind.AttackBattleLog,
            () =>
            {
                var model = new AttackBattleLogModel(gameScene.Model);
                var view = AttackBattleLogView.GetInstance(model, gameScene.View);
                return new AttackBattleLogController(model, view, gameScene);
            },
            page => page.Model.InitAttackBattleLogModel(avatar));
}

/// <summary>The page of the attacks on the player's village.</summary>
public sealed class DefenseBattleLogController : BattleLogController
{
    private DefenseBattleLogController(
        DefenseBattleLogModel model, DefenseBattleLogView view, GameSceneController scene)
        : base(model, view, scene)
    {
    }

    public new DefenseBattleLogModel Model => (DefenseBattleLogModel)base.Model;

    public new DefenseBattleLogView View => (DefenseBattleLogView)base.View;

    /// <summary>
    /// Its own content kind keeps these pages apart from the attack pages in the pool, which the
    /// cast in the shared GetInstance relies on.
    /// </summary>
    public static DefenseBattleLogController GetInstance(AvatarModel avatar, GameSceneController gameScene) =>
        GetInstance(
            ContentKind.DefenseBattleLog,
            () =>
            {
                var model = new DefenseBattleLogModel(gameScene.Model);
                var view = DefenseBattleLogView.GetInstance(model, gameScene.View);
                return new DefenseBattleLogController(model, view, gameScene);
            },
            page => page.Model.InitDefenseBattleLogModel(avatar));
}
