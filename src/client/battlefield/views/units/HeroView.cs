/*
 * Shows a hero on top of what UnitView provides: GetInstance takes a view, binds it with Init and
 * calls Show, while SetComponents attaches views for the hero's weapon, spawning, hitpoint taking,
 * area damage and area buff.
 */
using KJGame.Logic.Objects;

namespace KJGame.Client.Battlefield;

/// <summary>A hero, in battle or resting at the altar.</summary>
public sealed class HeroView : UnitView<HeroData>
{
    public override int KindId => HeroPkg.Kind;

    public override HeroPkg VillageObject => (HeroPkg)base.VillageObject;

    protected override bool IsTrooper => VillageObject.Role == HeroRole.Trooper;

    public static Node Build(HeroView view) => view.Assemble();

    public static HeroView GetInstance(HeroPkg character, VillageView villageView)
    {
        var view = Take<HeroView>(HeroPkg.Kind, villageView);
        view.Init(villageView, character);
        view.Show();
        return view;
    }

    public override void FilledToPool(GameSceneView gameSceneView)
    {
        base.FilledToPool(gameSceneView);
        // Sets up the pool for the area damage view, a component that SetComponents attaches here
        // but CharacterView does not.
        FillEmptyPool<AreaDamageComponentView>(AreaDamageComponentView.ID);
    }

    protected override void SetComponents(StatsComponentView stats)
    {
        var hero = VillageObject;
        // The weapon and hitpoint views get no effect from here. The other three take theirs from
        // Data, and only when AddComponent returns a view.
        AddComponent(hero.WeaponCompPkg, HeroWeaponComponentView.GetInstance);
        AddComponent(hero.SpawnTroopsCompPkg, SpawnTroopsComponentView.GetInstance)
            ?.SpawnEffect = Data.SpawnTroopEffect;
        AddComponent(hero.TakeHitpointsCompPkg, TakeHitpointsComponentView.GetInstance);
        AddComponent(hero.AreaDamageCompPkg, AreaDamageComponentView.GetInstance)
            ?.AreaEffect = Data.AreaDamageEffect;
        AddComponent(hero.AreaBuffCompPkg, AreaBuffComponentView.GetInstance)
            ?.AreaEffect = Data.TeamBuffEffect;
    }
}
