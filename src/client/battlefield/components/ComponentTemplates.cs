/*
 * Ties each component view class to the bundle and template name from which it is made. Register
 * fills both the engine's Templates and the Places table here, so it has to run before a view is
 * looked up. ComponentView.Bind asks Of for the pair when its pool has no view to give, while
 * Instantiate does the lookup and the making in one call.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battlefield;

/// <summary>The templates of the component views and of the small views that they pool.</summary>
public static class ComponentTemplates
{
    public const string Buildings = "ab/buildings.ab";
    public const string Characters = "ab/characters.ab";

    /// <summary>
    /// Keyed by the exact class: an entry for a base class does not answer for a class derived from
    /// it.
    /// </summary>
    private static readonly Dictionary<Type, (string Bundle, string Name)> Places = [];

    public static void Register()
    {
        Add<StatsComponentView>(Buildings, StatsComponentView.Build);
        Add<BuffComponentView>(Buildings);
        Add<BuffView>(Buildings);
        Add<TurretComponentView>(Buildings);
        Add<MeleeTowerComponentView>(Buildings);
        Add<EarthShakerComponentView>(Buildings);
        Add<ChainLightningComponentView>(Buildings);
        Add<ResourceAmountComponentView>(Buildings, ResourceAmountComponentView.Build);
        Add<ResourceProductionComponentView>(Buildings, ResourceProductionComponentView.Build);
        Add<ResourceLootComponentView>(Buildings);
        Add<AmmoComponentView>(Buildings);
        Add<AmmoCollectorComponentView>(Buildings);
        Add<UnitUpgradeComponentView>(Buildings, UnitUpgradeComponentView.Build);
        // The template name differs from the class name here, and lookups go by this string, so it
        // must not be "corrected" on its own.
        Add<BuildingTargetComponentView>(Buildings, name: "BuidingTargetComponentView");
        Add<TargetedComponentView>(Buildings, TargetedComponentView.Build);
        // One builder serves both ring classes, but each keeps a template name and an entry of its
        // own.
        Add<RangeComponentView>(Buildings, RingComponentView.Build);
        Add<CircleCollider2DComponentView>(Buildings, RingComponentView.Build);
        Add<TauntComponentView>(Buildings);

        Add<AnimationComponentView>(Characters);
        Add<AbilityComponentView>(Characters);
        Add<CompAbilityView>(Characters);
        Add<UnitTargetComponentView>(Characters);
        Add<CharWeaponComponentView>(Characters, WeaponComponentView.Build);
        Add<HeroWeaponComponentView>(Characters, WeaponComponentView.Build);
        Add<DieDamageComponentView>(Characters);
        Add<FowarderDamageComponentView>(Characters);
        Add<TeleportComponentView>(Characters);
        Add<SpawnTroopsComponentView>(Characters);
        Add<ResurrectComponentView>(Characters);
        Add<TakeHitpointsComponentView>(Characters, name: "TakenHitpointsComponentView");
        Add<AreaDamageComponentView>(Characters);
        Add<AreaBuffComponentView>(Characters);

        // Filling the pools asks for a weapon view of no particular kind.
        Templates.Add<CharWeaponComponentView>(Characters, nameof(WeaponComponentView), WeaponComponentView.Build);
    }

    /// <summary>Where the template of a view class is found.</summary>
    internal static (string Bundle, string Name) Of(Type view) => Places[view];

    /// <summary>
    /// Throws KeyNotFoundException for a class that Register did not add. Unlike
    /// ComponentView.Create, it calls no Constructor on the new view.
    /// </summary>
    internal static TView Instantiate<TView>(VeyraAssetManager assets)
        where TView : NodeComponent
    {
        var (bundle, name) = Of(typeof(TView));
        return assets.BundleTable.Require(bundle).RequireTemplate(name).Instantiate<TView>();
    }

    private static void Add<TView>(string bundle, Func<TView, INodeHolder>? build = null, string? name = null)
        where TView : NodeComponent, new()
    {
        // Without a given name the class name is used: Add<BuffView>(Buildings) records
        // "ab/buildings.ab" with "BuffView".
        name ??= typeof(TView).Name;
        Places[typeof(TView)] = (bundle, name);
        // A class without a builder gets a bare group that carries only the template's name.
        Templates.Add(bundle, name, build ?? (_ => Group(name)));
    }
}
