/*
 * Holds the component classes of the logic assembly to a fixed table of ids, names and bases, by
 * reflection. The first test takes one row at a time, creates the class by name and compares it
 * with the row, using Ancestors to spell out its base classes. The second scans the components
 * namespace itself, so it also notices a class that has no row. Adding a component therefore means
 * a new row here and a new total in the second test.
 */
using System.Reflection;

namespace KJGame.Logic.Tests;

public sealed class ComponentCatalogueTests
{
    /// <summary>
    /// Found through Component, so the lookups below search the assembly that defines it and not
    /// this test assembly.
    /// </summary>
    private static readonly Assembly Logic = typeof(Component).Assembly;

    /// <summary>
    /// Ids are unique but names are not: army_slots stands for four classes, FSM for three and home
    /// for two. Class names are plain text here, so renaming a class breaks its row only when the
    /// test runs.
    /// </summary>
    [Theory]
    [InlineData(1, "res_cap", "ResourceCapacityComponent", "Component")]
    [InlineData(2, "res_amount", "ResourceAmountComponent", "Component")]
    [InlineData(3, "res_prod", "ResourceProductionComponent", "Component")]
    [InlineData(4, "FSM", "BuildingStateMachineComponent", "StateMachineComponent<Building>")]
    [InlineData(5, "die_damage", "DieDamageComponent", "Component")]
    [InlineData(7, "turret_comp", "TurretComponent", "BuildingAttackComponent")]
    [InlineData(8, "building_target_sys", "BuildingTargetComponent", "TargetComponent")]
    [InlineData(9, "range", "RangeComponent", "Component")]
    [InlineData(10, "stats", "StatsComponent", "Component")]
    [InlineData(11, "anim", "AnimationComponent", "Component")]
    [InlineData(13, "transform", "TransformComponent", "Component")]
    [InlineData(14, "army_slots", "BarrackComponent", "ArmySlotsComponent<CharacterData>")]
    [InlineData(15, "res_loot", "ResourceLootComponent", "Component")]
    [InlineData(16, "unit_target_comp", "UnitTargetComponent", "TargetComponent")]
    [InlineData(17, "unit_upgrade", "UnitUpgradeComponent", "Component")]
    [InlineData(20, "army_slots", "HeroBarrackComponent", "ArmySlotsComponent<HeroData>")]
    [InlineData(21, "army_slots", "ForgeSpellComponent", "ArmySlotsComponent<SpellData>")]
    [InlineData(23, "army_camp", "ArmyCampComponent", "Component")]
    [InlineData(24, "ability_comp", "AbilityComponent", "Component")]
    [InlineData(25, "buffs", "BuffComponent", "Component")]
    [InlineData(27, "path_planner_comp", "PathPlannerComponent", "Component")]
    [InlineData(28, "taunt", "TauntComponent", "Component")]
    [InlineData(29, "FSM", "CharacterStateMachineComponent", "StateMachineComponent<Character>")]
    [InlineData(31, "char_weapon_comp", "CharWeaponComponent", "WeaponComponent<CharacterData>")]
    [InlineData(34, "tombstone", "TombStoneComponent", "Component")]
    [InlineData(35, "taunted", "TauntedComponent", "Component")]
    [InlineData(36, "earth_shaker_comp", "EarthShakerComponent", "BuildingAttackComponent")]
    [InlineData(37, "steering_comp", "SteeringComponent", "Component")]
    [InlineData(39, "forwarder_dmg", "FowarderDamageComponent", "Component")]
    [InlineData(40, "circle_collider", "CircleCollider2DComponent", "Collider2DComponent")]
    [InlineData(41, "box_collider", "BoxCollider2DComponent", "Collider2DComponent")]
    [InlineData(42, "spawn_troops", "SpawnTroopsComponent", "Component")]
    [InlineData(43, "army_slots", "BeastiaryComponent", "ArmySlotsComponent<CharacterData>")]
    [InlineData(44, "char_tower_comp", "CharacterTowerComponent", "BuildingAttackComponent")]
    [InlineData(45, "protect_castle", "ProtectCastleComponent", "Component")]
    [InlineData(46, "melee_tower_comp", "MeleeTowerComponent", "BuildingAttackComponent")]
    [InlineData(47, "chain_lightning", "ChainLightningComponent", "Component")]
    [InlineData(48, "teleport_comp", "TeleportComponent", "Component")]
    [InlineData(49, "assisted_comp", "TargetAssistedComponent", "Component")]
    [InlineData(50, "ammo_collector", "AmmoCollectorComponent", "Component")]
    [InlineData(51, "foward_damage", "FowardedDamageComponent", "Component")]
    [InlineData(52, "resurrect", "ResurrectComponent", "Component")]
    [InlineData(53, "take_hitpoints", "TakeHitpointsComponent", "Component")]
    [InlineData(55, "FSM", "HeroStateMachineComponent", "StateMachineComponent<Hero>")]
    [InlineData(56, "ability_unlock", "AbilityUnlockComponent", "Component")]
    [InlineData(57, "preferred", "PreferredTargetComponent", "Component")]
    [InlineData(58, "hero_weapon_comp", "HeroWeaponComponent", "WeaponComponent<HeroData>")]
    [InlineData(59, "boosted_if_condition", "BoostedIfConditionComponent", "Component")]
    [InlineData(60, "area_damage", "AreaDamageComponent", "Component")]
    [InlineData(61, "targeted", "TargetedComponent", "Component")]
    [InlineData(62, "home", "HomeBuildingComponent", "Component")]
    [InlineData(63, "ammo", "AmmoComponent", "Component")]
    [InlineData(64, "area_buff", "AreaBuffComponent", "Component")]
    [InlineData(65, "home", "WorkingVillageObjectComponent", "Component")]
    public void EveryComponentKindHasItsFixedIdNameAndBase(int id, string name, string className, string baseName)
    {
        // A class that was renamed or moved to another namespace fails here with an exception that
        // names it, instead of as a null further down.
        Type type = Logic.GetType($"KJGame.Logic.Components.{className}", throwOnError: true)!;
        // Needs a constructor without parameters, which may be non-public. The component is
        // created without an owner, so its id and name must be readable before it is attached to
        // anything.
        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;

        Assert.Equal(id, component.ComponentID);
        Assert.Equal(name, component.ComponentName);
        // The class must also state its id as a public constant named ID, equal to what the
        // instance reports. GetRawConstantValue reads only a const; without such a field the value
        // is null and the comparison fails.
        Assert.Equal(id, type.GetField("ID", BindingFlags.Public | BindingFlags.Static)?.GetRawConstantValue());
        // The base may stand anywhere up the chain, so a row that says Component also holds for a
        // class with another class in between.
        Assert.Contains(baseName, Ancestors(type));
    }

    [Fact]
    public void NoTwoComponentKindsShareAnId()
    {
        // Abstract bases are left out because they cannot be created, and Component itself because
        // it is no subclass of its own. The namespace keeps out components declared elsewhere in
        // the assembly.
        int[] ids =
        [
            .. Logic.GetTypes()
                .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract
                    && type.Namespace == "KJGame.Logic.Components")
                .Select(type => ((Component)Activator.CreateInstance(type, nonPublic: true)!).ComponentID),
        ];

        // The total agrees with the gaps listed below: 65 numbers less 11 unused ones leave 54. A
        // new component changes this count.
        Assert.Equal(54, ids.Length);
        Assert.Equal(ids.Length, ids.Distinct().Count());
        // These numbers lie between ids in use but belong to no component, and a new class that
        // takes one of them fails here.
        Assert.DoesNotContain(ids, id => id is 6 or 12 or 18 or 19 or 22 or 26 or 30 or 32 or 33 or 38 or 54);
    }

    /// <summary>
    /// Walks from the direct base up to Object; the type's own name is not among the results.
    /// </summary>
    private static IEnumerable<string> Ancestors(Type type)
    {
        for (Type? ancestor = type.BaseType; ancestor is not null; ancestor = ancestor.BaseType)
        {
            // Reflection names a generic class with a grave accent and its number of parameters.
            // That tail is cut off and the short argument names are put in its place, giving
            // StateMachineComponent<Building> as the rows write it; several arguments would be
            // joined by a comma without a space.
            yield return ancestor.IsGenericType
                ? $"{ancestor.Name[..ancestor.Name.IndexOf('`')]}<{string.Join(",", ancestor.GetGenericArguments().Select(t => t.Name))}>"
                : ancestor.Name;
        }
    }
}
