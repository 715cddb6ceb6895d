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

    public static Node Build(HandCharacterView view) => Group(nameof(HandCharacterView), view._sprite);

    public static HandCharacterView GetInstance(HandCharacterModel model, VillageView village)
    {
        var view = Pool.Pop() ?? village.Assets.BundleTable.Require(BattleFieldTemplates.Characters)
            .RequireTemplate(nameof(HandCharacterView)).Instantiate<HandCharacterView>();
        view._model = model;
        view._sprite.Sprite = village.Assets.Export(model.Data.SWF, model.WalkAnimation.ExportNameNorthEast);
        view._sprite.Color = view._sprite.Color.WithAlpha(0);
        return view;
    }

    public void UpdateView(float dt)
    {
        var model = _model.Bound();
        _sprite.UpdateView(dt);
        _sprite.Color = _sprite.Color.WithAlpha(model.Alpha);
        Node.Position = model.Position;
    }

    public void PushToPool()
    {
        _model = null;
        _sprite.Sprite = null;
        Pool.Push(this);
    }

    public void ClearedFromPool() => Node.Destroy();
}
