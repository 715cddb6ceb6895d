/*
 * Shows one ghost on screen and is reused through a static pool. GetInstance binds a view to its
 * model and village, UpdateView then copies the model's state every time it is called, and
 * PushToPool unbinds it again. The update methods need a bound model, so they must not run on an
 * idle view.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battlefield;

/// <summary>Draws a ghost: its troop's walk, seen through.</summary>
public sealed class HandCharacterView : NodeComponent, IPoolable
{
    // The pool has a holder of its own, so that idle views outlive the village that they last walked in.
    private static readonly PoolView<HandCharacterView> Pool = new(HandCharacterModel.UsualCount);

    private readonly ExportSpriteRenderer _sprite =
        ViewElements.ObjectSprite("ExportSpriteRenderer", 1, 1).Sorted(VeyraInternalConstants.IsoLayer.TopStr);

    private HandCharacterModel? _model;
    private VillageView? _village;

    public static Node Build(HandCharacterView view) => Group(nameof(HandCharacterView), view._sprite);

    public static HandCharacterView GetInstance(HandCharacterModel model, VillageView village)
    {
        // The template is instantiated only when the pool has no idle view. Model and village must
        // be set before SetExportSprite, which reads both.
        var view = Pool.Pop() ?? village.Assets.BundleTable.Require(BattleFieldTemplates.Characters)
            .RequireTemplate(nameof(HandCharacterView)).Instantiate<HandCharacterView>();
        view._model = model;
        view.SetVillage(village);
        view.SetExportSprite();
        return view;
    }

    public void SetVillage(VillageView village) =>
        _village = village ?? throw new NullReferenceException("Village");

    /// <summary>The troop walking away from the camera, unseen until the model fades it in.</summary>
    public void SetExportSprite()
    {
        var model = _model.Bound();
        _sprite.Sprite = _village.Bound().Assets.Export(model.Data.SWF, model.WalkAnimation.ExportNameNorthEast);
        // The view is made while its model joins the village, before Place can be called. Zero
        // alpha hides it until UpdateView copies position and alpha together.
        _sprite.Color = _sprite.Color.WithAlpha(0);
    }

    public void UpdateView(float dt)
    {
        UpdateSprite(dt);
        UpdatePosition();
        UpdateAlpha();
    }

    public void UpdateSprite(float dt) => _sprite.UpdateView(dt * HandCharacterModel.AnimSpeed);

    public void UpdatePosition() => Node.Position = _model.Bound().Position;

    /// <summary>
    /// Alpha stays at 0.5 until the last second, then falls evenly: with 0.4 seconds left it is
    /// 0.2.
    /// </summary>
    public void UpdateAlpha() => _sprite.Color = _sprite.Color.WithAlpha(_model.Bound().Alpha);

    public void ResetHandCharacter()
    {
        _model = null;
        _village = null;
        _sprite.Sprite = null;
    }

    public void PushToPool()
    {
        ResetHandCharacter();
        Pool.Push(this);
    }

    public void ClearedFromPool() => Node.Destroy();
}
