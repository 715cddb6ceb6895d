/*
 * Builds the crew that a manned tower's row asks for in its present attack mode. Spawn looks up
 * the character and the projectile before it makes anyone, so a missing row throws with no
 * defender made. Each defender is then placed, marked as the tower's, given the target preferences
 * and armed before it joins the caller's list. The list is only added to, so the caller hands over
 * an empty one.
 */
namespace KJGame.Logic.Components;

/// <summary>
/// Makes the defenders of a manned tower, puts them on its platforms and arms them with its projectile.
/// </summary>
internal static class TowerCrew
{
    /// <summary>How far the first five defenders stand from their platform's centre, in world units.</summary>
    private static readonly (int X, int Y)[] Spread = [(0, 0), (0, -30), (0, 30), (30, 0), (-30, 0)];

    public static void Spawn(Building tower, PreferredTargetComponent preferences, List<Character> crew)
    {
        AttackModeData mode = new(tower);
        // Neither count nor character means no crew in this mode; a character without a count is a
        // contradiction in the row and throws.
        if (mode.DefenderCount < 1)
        {
            if (mode.DefenderCharacter is not null)
            {
                throw new InvalidOperationException($"Watch tower name '{mode.Row.Name}' has 0 defenders");
            }

            return;
        }

        CharacterData character = FindCharacter(tower, mode.DefenderCharacter);
        ProjectileData projectile = mode.FindProjectile(tower.Assets);
        // Room is asked for before each defender, so the crew can end up smaller than the count,
        // or empty.
        for (int index = 0; index < mode.DefenderCount && tower.Village.VillageObjects.HasRoom(Character.Kind); index++)
        {
            Character defender = Character.GetInstance(tower.Village, character, CharacterRole.TowerDefender);
            Place(defender, tower, mode, index);
            // CharacterTowerComponent removes from the village only the defenders that still bear
            // this id.
            defender.PossessedOwnerId = tower.Id;
            preferences.CopyTo(defender.RequireComponent<PreferredTargetComponent>());
            Arm(defender, mode, projectile);
            crew.Add(defender);
        }
    }

    /// <summary>The character's highest level that does not exceed the tower's.</summary>
    private static CharacterData FindCharacter(Building tower, string? name)
    {
        CsvDataRow<CharacterData> row = (name is null ? null : tower.Assets.Rows<CharacterData>()[name])
            ?? throw new InvalidOperationException(
                $"DefenderCharacter name '{name}' of buildings.csv not found in characters.csv ");
        // For a tower at level 5 and a character with levels 0 to 3, levels 5 and 4 give null and
        // level 3 is returned.
        for (int level = tower.UpgradeLevel; level >= 0; level--)
        {
            if (row[level] is { } character)
            {
                return character;
            }
        }

        throw new InvalidOperationException(
            $"Defender tower '{tower.Name}' character '{name}' not found in characters.csv.");
    }

    private static void Place(Character defender, Building tower, AttackModeData mode, int index)
    {
        BuildingData row = mode.Row;
        (int x, int y, int z) = row.DefenderPlace(mode.IsAlt, index);
        (int dx, int dy) = index < Spread.Length ? Spread[index] : default;
        // A platform at (100, 50) puts defender 1 at (100, 20) from the tower; from index 5 on the
        // offset is zero.
        defender.Spawn(tower.Transform.Pos + new FixVec2((Fix)(x + dx), (Fix)(y + dy)));
        defender.Transform.Z = (Fix)z;
    }

    private static void Arm(Character defender, AttackModeData mode, ProjectileData projectile)
    {
        defender.StatsComp.SetBase(Stat.Damage_now, mode.Damage);
        defender.StatsComp.SetBase(Stat.DamageRadius_now, mode.DamageRadius);

        WeaponComponent weapons = defender.RequireComponent<WeaponComponent>();
        weapons.ClearWeapons();
        // Push back and the air and ground flags come from the plain columns in either mode, while
        // the hit effect follows the mode.
        Impact impact = new(mode.Row.PushBack, mode.Row.AirTargets, mode.Row.GroundTargets, mode.HitEffect);
        ProjectileWeapon.GetInstance(projectile, Weapon.MaxAttacks, impact, WeaponDesire.Default, weapons);
        weapons.ChangeWeapon(projectile.Id);
    }
}
