using KJGame.Logic.Components;
using static KJGame.Stage.VeyraInternalConstants;

namespace KJGame.Client.Battlefield;

/// <summary>A figure that moves about the field. Its animation component chooses the frames that it shows.</summary>
public abstract class UnitView<TCsvData>()
    : VillageObjectView<TCsvData>(ViewElements.ObjectSprite(SpriteName, 1, 1), ComponentRoom)
    where TCsvData : CsvData, IUnitData
{
    public const float JumpMinScaleY = 0.7f;
    public const float JumpMaxScaleY = 1.2f;
    public const float RecoverFromJumpTime = 0.5f;

    // Room for the views that units share, their weapon and hitpoints taker, and one more of their own.
    private const int ComponentRoom = 8;

    private const string GenericDieEffectName = "Generic Die";
    private const string EndBattleDieEffectName = "End Battle Die";

    private float _recoverFromJumpTime;

    public override UnitPkg<TCsvData> VillageObject => (UnitPkg<TCsvData>)base.VillageObject;

    /// <summary>How far a jump has got, from 0 to 1; 0 on the ground.</summary>
    public float JumpTime => VillageObject.JumpTime;

    /// <summary>Whether the unit fights, as those that only live in the village do not.</summary>
    protected abstract bool IsTrooper { get; }

    /// <summary>At home the player is the defender, and everywhere else the attacker.</summary>
    private bool IsPlayers => Level.IsHomeState != Level.AttackerRole;

    public override void FilledToPool(GameSceneView gameSceneView)
    {
        FillPool<WeaponComponentView>(BattleFieldTemplates.Characters);
        FillPool<StatsComponentView>(BattleFieldTemplates.Buildings);
        FillPool<AbilityComponentView>(BattleFieldTemplates.Characters);
        FillPool<BuffComponentView>(BattleFieldTemplates.Buildings);
        FillPool<RangeComponentView>(BattleFieldTemplates.Buildings);
        FillPool<UnitTargetComponentView>(BattleFieldTemplates.Characters);
        FillPool<AnimationComponentView>(BattleFieldTemplates.Characters);
        FillPool<TakeHitpointsComponentView>(BattleFieldTemplates.Characters, "TakenHitpointsComponentView");
    }

    /// <summary>It moves with its snapshot at every step, so it is stepped in every frame.</summary>
    public override bool HasFrameWork => true;

    public override void UpdateView(float dt)
    {
        base.UpdateView(dt);
        UpdateJump(dt);
        UpdatePosition();
        UpdateSortingOrderFromPosition();
    }

    public override void VillageObject_Event(KJEvent e)
    {
        base.VillageObject_Event(e);
        switch (e.id)
        {
            case KJEventId.Deploy:
                DeployEffect();
                break;
            case KJEventId.Die when VillageObject.StatsCompPkg.Is(Stat.Resurrect_now):
                GenericDieEffect();
                break;
            case KJEventId.Die:
                DieEffect();
                break;
            case KJEventId.EndBattleKill:
                EndBattleDieEffect();
                break;
        }
    }

    public void DeployEffect()
    {
        PlayEffect(Data.DeployEffect);
        PlayEffect(Data.Deploy2Effect);
    }

    public void DieEffect() => PlayEffect(Data.DieEffect);

    /// <summary>For a unit that is to come back: its own death would look final.</summary>
    public void GenericDieEffect() => PlayEffect(GenericDieEffectName);

    public void EndBattleDieEffect() => PlayEffect(EndBattleDieEffectName);

    public override void SetPosition()
    {
        UpdatePosition();
        base.SetPosition();
    }

    public override void UpdateSortingLayer() =>
        ExportSpriteRenderer.SortingLayerID = Data.IsFlying ? IsoLayer.Top : IsoLayer.Objects;

    public override void OnDead()
    {
        base.OnDead();
        ExportSpriteRenderer.Enabled = false;
    }

    public override void OnAlive()
    {
        base.OnAlive();
        ExportSpriteRenderer.Enabled = VillageObject.Active;
    }

    public override void ResetVillageObject()
    {
        _recoverFromJumpTime = 0;
        ExportSpriteRenderer.Node.LocalScale = Vector3.One;
        ExportSpriteRenderer.Enabled = true;
        base.ResetVillageObject();
    }

    /// <summary>The last step of binding: the component views, then the sprite in its place.</summary>
    protected void Show()
    {
        var stats = StatsComponentView.GetInstance(VillageObject.StatsCompPkg, this);
        stats.HitpointsBar.Color = IsPlayers ? ColorLib.HitpointsBarMyColor : ColorLib.HitpointsBarEnemyColor;
        stats.EffectsEnabled = IsTrooper;
        AddComponent(stats);
        AddComponent(AnimationComponentView.GetInstance(VillageObject.AnimationCompPkg, this, Data.SWF));
        AddComponent(VillageObject.AbilityCompPkg, AbilityComponentView.GetInstance);
        AddComponent(VillageObject.BuffCompPkg, BuffComponentView.GetInstance);
        AddComponent(VillageObject.UnitTargetCompPkg, UnitTargetComponentView.GetInstance);
        SetComponents(stats);

        SetSprites();
        SetPosition();
        UpdateSortingLayer();
        UpdateSortingOrder();
        if (!VillageObject.Active)
        {
            SetActive(false);
        }
    }

    /// <summary>Adds the component views that only this kind of unit has.</summary>
    protected abstract void SetComponents(StatsComponentView stats);

    protected void FillPool<TView>(string bundle, string? template = null)
        where TView : ComponentView =>
        ComponentView.FillPool(typeof(TView), 1, bundle, template ?? typeof(TView).Name, GameScene);

    /// <summary>For the views that few units need: one in the pool is enough.</summary>
    protected void FillEmptyPool<TView>(int componentId)
        where TView : ComponentView
    {
        if (!ComponentViewPool.Contains(componentId))
        {
            FillPool<TView>(BattleFieldTemplates.Characters);
        }
    }

    private void UpdateJump(float dt)
    {
        if (JumpTime != 0)
        {
            _recoverFromJumpTime = RecoverFromJumpTime;
            Squash(Maths.Lerp(JumpMinScaleY, JumpMaxScaleY, KJGameVeyraUtils.AbsPulse(JumpTime)));
        }
        else if (_recoverFromJumpTime > 0)
        {
            _recoverFromJumpTime = Math.Max(0, _recoverFromJumpTime - dt);
            Squash(Maths.Lerp(1, JumpMinScaleY, _recoverFromJumpTime / RecoverFromJumpTime));
        }
    }

    private void Squash(float scaleY) =>
        ExportSpriteRenderer.Node.LocalScale = ExportSpriteRenderer.Node.LocalScale.WithY(scaleY);
}
