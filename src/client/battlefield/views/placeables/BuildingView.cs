/*
 * Draws one building, adding a footing, a shake and component views to what BuildableView does.
 * GetInstance takes a view, binds it to the building, adds the component views and shows it. After
 * that, events, death and the frame's update decide when SetSprites runs again. SetSprites picks
 * the export from the building's state and notes in _damagedSpritesSet whether it counted as
 * damaged, which the shadow and the regeneration check read later. ResetVillageObject clears the
 * view's own state before it goes back to the pool.
 */
using KJGame.Logic.Components;
using KJGame.Logic.Objects;
using static KJGame.Stage.VeyraInternalConstants;

namespace KJGame.Client.Battlefield;

/// <summary>
/// A building: its sprite by level, mode and damage, its floor and shadow, and the views of what it does.
/// </summary>
public sealed class BuildingView() : BuildableView<BuildingData>(ViewElements.ObjectSprite(SpriteName, 2, 5))
{
    public const int DamagedBelowHpPercenage = 50;

    /// <summary>By <see cref="WallState"/>: which neighbours a piece of wall reaches out to.</summary>
    private static readonly string[] WallSuffixes = ["", "_right", "_top", "_corner"];

    private readonly Footing _footing = new();
    private ShakeValues _shake;
    /// <summary>
    /// What the last SetSprites found, not the hitpoints of this moment: the two can differ until
    /// the sprites are set again.
    /// </summary>
    private bool _damagedSpritesSet;

    public override int KindId => BuildingPkg.Kind;

    public override BuildingPkg VillageObject => (BuildingPkg)base.VillageObject;

    /// <summary>
    /// The wall state is used as an index, so it must lie from 0 to 3; state 2, for example, adds
    /// "_top".
    /// </summary>
    public string WallExportName => Data.ExportName + WallSuffixes[(int)VillageObject.WallState];

    protected override string? SWF => Data.SWF;

    protected override string? ExportNameBuildAnim => Data.ExportNameBuildAnim;

    protected override string? UpgradeSignalExportName => Data.UpgradeSignalExportName;

    protected override bool WantsUpgradeSignal => !VillageObject.IsWall && base.WantsUpgradeSignal;

    private bool IsDamaged
    {
        get
        {
            var stats = VillageObject.StatsComp;
            var max = stats.Get(Stat.Hitpoints_max);
            // A maximum of zero counts as damaged, which also keeps the division from failing. The
            // long factor keeps the product from overflowing an int. With a maximum of 1000, 499
            // hitpoints give 49 and count as damaged, while 500 give 50 and do not.
            return max == 0 || 100L * stats.Get(Stat.Hitpoints_now) / max < DamagedBelowHpPercenage;
        }
    }

    /// <summary>
    /// The first match wins, so the order matters. A first construction never looks damaged, a
    /// damaged wall loses its neighbour suffix, and an NPC level's own export goes before the
    /// alternative attack mode. Without an NPC name, the later cases decide.
    /// </summary>
    private string? ExportName => this switch
    {
        { IsFirstConstruction: true } => Data.ExportNameConstruction,
        { IsDamaged: true } => Data.ExportNameDamaged,
        { VillageObject.IsWall: true } => WallExportName,
        { Level.IsNpc: true, Data.ExportNameNpc: { } npcName } => npcName,
        { VillageObject.AttackMode: not 0 } => Data.AltExportName,
        _ => Data.ExportName,
    };

    private bool HasShadow => !_damagedSpritesSet && !IsFirstConstruction;

    /// <summary>Collectors and storages of a single resource show how full they are.</summary>
    private bool ShowsItsFill =>
        Data.ResourceMax > 0
        || Math.Sign(Data.MaxStoredGold) + Math.Sign(Data.MaxStoredStones) + Math.Sign(Data.MaxStoredFood) == 1;

    public static Node Build(BuildingView view) => view.AssembleBuildable(view._footing.Ground, view._footing.Base);

    public static BuildingView GetInstance(BuildingPkg building, VillageView villageView)
    {
        var view = Take<BuildingView>(BuildingPkg.Kind, villageView);
        if (building.CurrentData.BuildingClass == "Castle")
        {
            villageView.CastleView = view;
        }

        // Init comes before the components, since SetBuildingComponents reads the building through
        // VillageObject.
        view.Init(villageView, building);
        view.SetBuildingComponents();
        view.Show();
        return view;
    }

    /// <summary>Starts a shake, unless one is running. The intensity is in thousandths of a world unit.</summary>
    public void Shake(int intesity, int timeMS)
    {
        if (_shake.IsDone && !Data.ShakeDisabled)
        {
            _shake.Start(intesity, timeMS);
            // The collection skips a view at rest, so the shake has to wake it; HasFrameWork then
            // keeps it stepped until the shake is done.
            Wake();
        }
    }

    public override bool HasFrameWork => base.HasFrameWork || !_shake.IsDone;

    public override void UpdateView(float dt)
    {
        base.UpdateView(dt);
        UpdateShake(dt);
        UpdateRegeneration();
    }

    public override void VillageObject_Event(KJEvent e)
    {
        base.VillageObject_Event(e);
        switch (e.ChangedProperty())
        {
            case KJProperty.WallState:
                // Only the sprites are swapped here, whereas a change of attack mode goes through
                // Redraw, which also renews the position, sorting order and top elements.
                SetSprites();
                break;
            case KJProperty.AttackMode:
                AttackModeToggled();
                break;
        }
    }

    public void AttackModeToggled()
    {
        Redraw();
        PlayEffect(Data.ToggleAttackModeEffect);
    }

    public override void SetSprites()
    {
        // Set before the base is enabled below, because HasShadow reads it. A first construction
        // is left out, to agree with the order of cases in ExportName.
        _damagedSpritesSet = !IsFirstConstruction && IsDamaged;
        ExportSpriteRenderer.Sprite = Assets.Export(SWF, ExportName);
        ExportSpriteRenderer.Color = ColorLib.VillageObjectSprite;
        _footing.ShowBase(Assets, Data.ExportNameBase);
        _footing.Base.Enabled = HasShadow && VillageObject.Active;
        // A building of width 1 gets no floor. The scaffold and upgrade signal are fetched by the
        // base method, which runs only when ShowGround returns true.
        if (_footing.ShowGround(Assets, Data.Width == 1 ? null : "building_floor", Data.Width))
        {
            base.SetSprites();
        }
    }

    public override void UpdateSortingOrder()
    {
        base.UpdateSortingOrder();
        // Copied after the base call, so that the footing follows the order just given to the
        // sprite.
        _footing.SortingOrder = ExportSpriteRenderer.SortingOrder;
    }

    public override void SetActive(bool active)
    {
        base.SetActive(active);
        _footing.Ground.Enabled = active;
        _footing.Base.Enabled = active && HasShadow;
    }

    public override void OnDead()
    {
        base.OnDead();

        // Troops walk over rubble.
        ExportSpriteRenderer.SortingOrder = 0;
        SetSprites();
        PlayEffect(Data.DestroyEffect);
    }

    public override void ResetVillageObject()
    {
        base.ResetVillageObject();
        // Views are reused, so a shake cut short must not run on for the next building. Its last
        // offset is cleared below as well, since UpdateShake writes the position only while a
        // shake runs.
        _shake = default;
        _damagedSpritesSet = false;
        _footing.Clear();
        ExportSpriteRenderer.Node.LocalPosition = Vector3.Zero;
    }

    protected override TimeSpan GetBuildTime(BuildingData data) => data.BuildTime;

    protected override string? GetNameTID(BuildingData data) => data.TID;

    protected override string? GetPlaceEffect(BuildingData data) => data.PlacingEffect;

    protected override string? GetPickUpEffect(BuildingData data) => data.PickUpEffect;

    /// <summary>
    /// AddComponent can return null, so the bar's colour and the lightning's effects are set only
    /// where a view came back.
    /// </summary>
    private void SetBuildingComponents()
    {
        var building = VillageObject;
        AddComponent(building.StatsComp, StatsComponentView.GetInstance)?.HitpointsBar.Color =
            Level.IsHomeState ? ColorLib.HitpointsBarMyColor : ColorLib.HitpointsBarEnemyColor;
        AddComponent(building.BuffComp, BuffComponentView.GetInstance);
        AddComponent(building.RangeCompPkg, RangeComponentView.GetInstance);
        AddComponent(building.BuildingTargetCompPkg, BuildingTargetComponentView.GetInstance);
        AddComponent(building.TurretCompPkg, TurretComponentView.GetInstance);
        AddComponent(building.MeleeTowerCompPkg, MeleeTowerComponentView.GetInstance);
        AddComponent(building.TauntCompPkg, TauntComponentView.GetInstance);
        AddComponent(building.UnitUpgradeComp, UnitUpgradeComponentView.GetInstance);
        AddComponent(building.ResourceProductionComp, ResourceProductionComponentView.GetInstance);
        AddComponent(building.EarthShakerCompPkg, EarthShakerComponentView.GetInstance);
        if (AddComponent(building.ChainLightningCompPkg, ChainLightningComponentView.GetInstance) is { } lightning)
        {
            lightning.AttackEffect = Data.ChainAttackEffect;
            lightning.HitEffect = Data.HitEffect;
        }

        // Storing gold alone gives a sum of signs of 1 and shows the fill; gold and stones give 2
        // and do not, unless ResourceMax is above zero.
        if (ShowsItsFill)
        {
            AddComponent(building.ResourceAmountComp, ResourceAmountComponentView.GetInstance);
        }

        AddComponent(building.ResourceLootComp, ResourceLootComponentView.GetInstance);
        AddComponent(building.TargetedCompPkg, TargetedComponentView.GetInstance);
        AddComponent(building.AmmoCompPkg, AmmoComponentView.GetInstance);
        AddComponent(building.AmmoCollectorCompPkg, AmmoCollectorComponentView.GetInstance);
    }

    private void UpdateShake(float dt)
    {
        if (!_shake.IsDone)
        {
            ExportSpriteRenderer.Node.LocalPosition = _shake.UpdateAndGetShakeOffset(dt);
        }
    }

    private void UpdateRegeneration()
    {
        // Turns the damaged look back once regeneration lifts the hitpoints to half or more.
        // Redraw runs SetSprites, which clears the flag, so this happens once per recovery and not
        // in each frame. It also runs UpdateSortingOrder, after OnDead had set the sprite's order
        // to 0.
        if (_damagedSpritesSet && VillageObject.IsRegenerating && !IsDamaged)
        {
            Redraw();
        }
    }
}
