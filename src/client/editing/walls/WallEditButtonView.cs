/*
 * Draws a half-transparent wall with a touch area and animates it while it is offered. GetInstance
 * creates the view, binds its model and battlefield and places it once, at the model's tile offset
 * from the parent. Init is run for each showing: it refreshes picture, sorting and visibility,
 * then clears old animation through Idle and starts the hop. OnFrame varies the opacity over time,
 * and later changes of the model arrive through Model_PropertyChanged.
 */
using System.ComponentModel;
using static KJGame.App.SheetElements;
using static KJGame.Engine.Elements;
using IsoLayer = KJGame.Stage.VeyraInternalConstants.IsoLayer;

namespace KJGame.Client.Editing;

/// <summary>A see-through wall that pulses on its tile and takes the pointer.</summary>
public sealed class WallEditButtonView : NodeComponent, IFrameListener
{
    private const int PointsPerTile = 100;
    private const float HopSeconds = 0.1f;
    private const float HopHeight = 0.08f;
    private const float HopScale = 1.08f;
    private const float TintSeconds = 0.7f;

    /// <summary>
    /// The two tints share one grey and differ only in alpha, so the pulse changes opacity alone:
    /// weight 0 gives 0.7, weight 1 gives 0.3.
    /// </summary>
    private static readonly Color TintBy = new(0.5f, 0.5f, 0.5f, 0.3f);
    private static readonly Color TintTo = new(0.5f, 0.5f, 0.5f, 0.7f);
    private static readonly Color DefaultColor = new(0.5f, 0.5f, 0.5f, 0.7f);

    private readonly ExportSpriteRenderer _picture = ExportRenderer("Picture", shapes: 2, clips: 2);
    private float _pulseTime;

    public SimpleButton Button { get; } = HitArea("WallButton").AsQuietButton();

    private WallEditButtonModel Model { get => field.Bound(); set; }

    private BattleFieldView BattleField { get => field.Bound(); set; }

    private CCActionManager Actions => BattleField.Scene.Director.ActionManager;

    public static Node Build(WallEditButtonView view) =>
        Group("WallEditButtonView",
            view._picture,
            WorldCanvas("Touch", new Vector2(40, 36), view.Button).Offset(0, 0.06f).Sorted(IsoLayer.WorldUIStr))
        .Inactive();

    public static WallEditButtonView GetInstance(WallEditButtonModel model, Node parent, BattleFieldView battleField)
    {
        var view = UiTemplates.Create<WallEditButtonView>(parent);
        view.Model = model;
        view.BattleField = battleField;
        view._picture.SortingLayerID = IsoLayer.Objects;
        view.Node.LocalPosition =
            Transformation.TwoDToIsoDistance(model.LocalTile.x * PointsPerTile, model.LocalTile.y * PointsPerTile);
        model.PropertyChanged += view.Model_PropertyChanged;
        return view;
    }

    /// <summary>Shows the model's wall with a little hop.</summary>
    public void Init()
    {
        UpdateSprite();
        Vector3 position = Model.IsoPos;
        _picture.SortingOrder = BattleField.DefLevelView.VillageView.GetMapSortingOrderIso(position.X, position.Y, 0);
        UpdateVisibility();
        Idle();
        Animate();
    }

    /// <summary>
    /// Init calls this before Animate, so that showing again does not stack a second hop on a
    /// running one. The hop's moves are relative; cut off midway they would leave the picture
    /// displaced, hence the reset of scale and position after the actions are removed.
    /// </summary>
    public void Idle()
    {
        Actions.RemoveAllActionsFromTarget(_picture.Node);
        _picture.Node.LocalScale = Vector3.One;
        _picture.Node.LocalPosition = Vector3.Zero;
        _picture.Color = DefaultColor;
        _pulseTime = 0;
    }

    public void OnFrame(float dt)
    {
        _pulseTime += dt;
        // The pulse's argument grows by 1 every 1.4 seconds, so it is 0.5 after 0.7 seconds. Idle
        // sets the time to 0, which restarts the pulse with each showing.
        _picture.Color = Color.Lerp(TintTo, TintBy, KJGameVeyraUtils.AbsPulse(_pulseTime / (2 * TintSeconds)));
    }

    private void Animate()
    {
        // Two sequences run side by side for 0.2 seconds: in the first 0.1 the picture rises by
        // 0.08 and grows to 1.08, in the second it returns.
        var hop = new Vector2(0, HopHeight);
        CCScaleBy swell = CCScaleBy.GetInstance(HopSeconds, HopScale);
        Actions.AddAction(
            CCSequence.GetInstance(
                CCMoveBy.GetInstance(HopSeconds, hop, localPosition: true),
                CCMoveBy.GetInstance(HopSeconds, -hop, localPosition: true)),
            _picture.Node);
        Actions.AddAction(CCSequence.GetInstance(swell, swell.Reverse()), _picture.Node);
    }

    private void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        if (args.PropertyName is nameof(WallEditButtonModel.SWF) or nameof(WallEditButtonModel.ExportName))
        {
            UpdateSprite();
        }
        else
        {
            UpdateVisibility();
        }
    }

    private void UpdateSprite() =>
        _picture.Sprite = Model is { SWF: { } bundle, ExportName: { } name }
            ? BattleField.Assets.BundleTable.Get(bundle)?.ExportSprite(name)
            : null;

    private void UpdateVisibility()
    {
        // Active switches the whole node, touch area included, while Enabled hides only the
        // picture. A drag relies on this: its button turns invisible but its node stays.
        Node.Active = Model.Active;
        _picture.Enabled = Model.Enabled;
    }
}
