/*
 * Shows a character, together with a separate shadow view if it is a villager or builder.
 * GetInstance binds the view, makes the shadow where the role asks for one, and calls Show last.
 * Later changes of position and activity are passed on to the shadow, and ResetVillageObject lets
 * go of it. SetComponents attaches views for the character's parts, such as its weapon or
 * resurrection, and marks a defender's hitpoints bar.
 */
using KJGame.Logic.Objects;

namespace KJGame.Client.Battlefield;

/// <summary>A troop, beast, tower defender, villager, builder or camp dweller.</summary>
public sealed class CharacterView : UnitView<CharacterData>
{
    public override int KindId => CharacterPkg.Kind;

    public override CharacterPkg VillageObject => (CharacterPkg)base.VillageObject;

    /// <summary>
    /// Only villagers and builders have a shadow apart, which stays on the ground when they hop a wall.
    /// </summary>
    public ShadowCharacterView? Shadow { get; private set; }

    protected override bool IsTrooper => VillageObject.Role == CharacterRole.Trooper;

    public static Node Build(CharacterView view) => view.Assemble();

    public static CharacterView GetInstance(CharacterPkg character, VillageView villageView)
    {
        var view = Take<CharacterView>(CharacterPkg.Kind, villageView);
        view.Init(villageView, character);
        // Made after Init, so the shadow gets a view that is already bound, and before Show, so
        // that it is there when the view is first shown.
        if (character.Role is CharacterRole.Villager or CharacterRole.Builder)
        {
            view.Shadow = ShadowCharacterView.GetInstance(view);
        }

        view.Show();
        return view;
    }

    public override void FilledToPool(GameSceneView gameSceneView)
    {
        base.FilledToPool(gameSceneView);
        // Prepares pools for component views that SetComponents attaches. Only
        // ResurrectComponentView is filled from a template bundle; the other pools are set up
        // under the component's own ID.
        FillPool<ResurrectComponentView>(BattleFieldTemplates.Characters);
        FillEmptyPool<DieDamageComponentView>(DieDamageComponentView.ID);
        FillEmptyPool<FowarderDamageComponentView>(FowarderDamageComponentView.ID);
        FillEmptyPool<TeleportComponentView>(TeleportComponentView.ID);
        FillEmptyPool<SpawnTroopsComponentView>(SpawnTroopsComponentView.ID);
    }

    public override void SetPosition()
    {
        base.SetPosition();
        Shadow?.UpdatePosition();
    }

    public override void SetActive(bool active)
    {
        base.SetActive(active);
        Shadow?.SetActive(active);
    }

    public override void ResetVillageObject()
    {
        // GetInstance sets Shadow only for villagers and builders and does not clear it for other
        // roles. Were it kept here, a reused view would drag the old shadow along with, say, a
        // trooper.
        if (Shadow is not null)
        {
            VillageView.Shadows.Remove(Shadow);
            Shadow = null;
        }

        base.ResetVillageObject();
    }

    protected override void SetComponents(StatsComponentView stats)
    {
        var unit = VillageObject;
        // AddComponent can return null, and the ?. assignments then do nothing. Otherwise the
        // effect is taken from Data at each binding, so it matches the current character.
        AddComponent(unit.WeaponCompPkg, CharWeaponComponentView.GetInstance);
        AddComponent(unit.DieDamageCompPkg, DieDamageComponentView.GetInstance)
            ?.DieDamageEffect = Data.DieDamageEffect;
        AddComponent(unit.FowarderDamageComp, FowarderDamageComponentView.GetInstance);
        AddComponent(unit.TeleportCompPkg, TeleportComponentView.GetInstance);
        AddComponent(unit.SpawnTroopsCompPkg, SpawnTroopsComponentView.GetInstance)
            ?.SpawnEffect = Data.SpawnTroopEffect;
        AddComponent(unit.ResurrectCompPkg, ResurrectComponentView.GetInstance);
        AddComponent(unit.TakeHitpointsCompPkg, TakeHitpointsComponentView.GetInstance)
            ?.TakeHitpointsEffect = Data.HitpointsTakenEffect;
        MarkDefender(stats.HitpointsBar);
    }

    /// <summary>
    /// A troop that fights for the village wears its bar and a badge, to be told from the attacker's.
    /// </summary>
    private void MarkDefender(HitpointsBarView bar)
    {
        // Assigned whether true or false, so a reused bar does not keep an earlier character's
        // setting. A trooper with an icon is marked when AttackerRole is false, and left unmarked
        // when it is true. The icon's name is known not to be null inside the branch.
        bar.AlwaysShow = Data.CustomDefenderIcon is not null && IsTrooper && !Level.AttackerRole;
        if (bar.AlwaysShow)
        {
            bar.SetIcon(Assets.BundleTable.Require(BattleFieldTemplates.Interface).Sprite(Data.CustomDefenderIcon));
        }
    }
}
