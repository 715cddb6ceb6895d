/*
 * Checks text cells that name something elsewhere, deciding by the column's name what they point
 * to. Run passes the filled text cells of all tables to Check, which settles sounds, animation
 * sets and Dependencies itself and asks TargetOf about other columns. TargetOf tries the patterns
 * in Targets, and the value must then be among the names gathered for the target's table. A column
 * that no pattern matches is not checked.
 */
using System.Text.RegularExpressions;
using KJGame.Data;

namespace KJGame.Content.Tables;

/// <summary>Checks that every row of another table, text or sound that a cell names exists.</summary>
internal sealed class ReferenceCheck(LoadedTables tables, Catalog catalog)
{
    /// <summary>Columns of the same name mean the same in every table. The first pattern that matches holds.</summary>
    private static readonly (string Columns, Type Target)[] Targets =
    [
        (@"\w*TID|TIDShort|Hint|SpeechText|ButtonText", typeof(TextData)),
        (@"\w*Effect(2|Lv\d|Override|Broken)?", typeof(EffectData)),
        (@"\w*Buff", typeof(BuffData)),
        (@"(Alt|Override)?Projectile2?", typeof(ProjectileData)),
        (@"(Alt)?Ability", typeof(AbilityData)),
        (@"\w*Resource|ExtraLootOnDestruction", typeof(ResourceData)),
        (@"\w*BuildingClass(Override)?", typeof(BuildingClassData)),
        (@"\w+TargetBuilding(Override)?|BuildBuilding", typeof(BuildingData)),
        (@"(Alt)?(SpawnTroop|DefenderCharacter)|Transform(ed)?Char", typeof(CharacterData)),
        (@"PreferredTarget|BoostedIfNoCharacter|UnitType", typeof(CharacterData)),
        (@"TombStone|Obstacle\d", typeof(ObstacleData)),
        (@"HitSpell", typeof(SpellData)),
        (@"NpcDependency|(Attack|Defend)NPC", typeof(NpcData)),
        (@"Area", typeof(NpcAreaData)),
        (@"Storyline", typeof(StorylineData)),
        (@"BuyVip", typeof(OfferPackageData)),
    ];

    /// <summary>
    /// Holds null for a column without a target as well, so the patterns are tried once for each
    /// column name.
    /// </summary>
    private readonly Dictionary<string, Type?> _targetByColumn = [];
    /// <summary>
    /// Gathered once, when the check is created. A type added to Targets must be the data type of a
    /// table in GameTables.All, or the lookup in Check throws.
    /// </summary>
    private readonly Dictionary<Type, HashSet<string>> _names =
        GameTables.All.ToDictionary(table => table.DataType, table => tables.NamesOf(table.DataType));

    public void Run()
    {
        foreach (Line line in tables.AllLines)
        {
            foreach ((string column, string value) in line.Cells<string>())
            {
                Check(line, column, value);
            }
        }
    }

    private void Check(Line line, string column, string value)
    {
        if (column is "Sound" or "Music")
        {
            line.Require(catalog.HasFile(value), column, $"there is no sound '{value}'");
        }
        else if (column == nameof(IUnitData.Animation))
        {
            line.Require(tables.AnimationSets.Contains(value), column, $"there are no animations named '{value}'");
        }
        else if ((column == "Dependencies" ? line.Data.GetType() : TargetOf(column)) is { } target)
        {
            line.Require(_names[target].Contains(value), column, $"'{value}' is not in {FileOf(target)}");
        }
    }

    private Type? TargetOf(string column)
    {
        if (!_targetByColumn.TryGetValue(column, out Type? target))
        {
            // The parentheses make ^ and $ hold for each alternative, so the whole column name
            // must match: HitEffect2 leads to EffectData, while EffectDelay matches nothing. When
            // no pattern matches, the default tuple gives a null Target.
            target = Targets.FirstOrDefault(each => Regex.IsMatch(column, $"^({each.Columns})$")).Target;
            _targetByColumn.Add(column, target);
        }

        return target;
    }

    /// <summary>
    /// A text may stand in any of several files, so the message names their folder instead of one
    /// path.
    /// </summary>
    private static string FileOf(Type dataType) => dataType == typeof(TextData)
        ? "any file of texts/"
        : GameTables.All.First(table => table.DataType == dataType).Path;
}
