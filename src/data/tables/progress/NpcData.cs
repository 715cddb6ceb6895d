namespace KJGame.Data;

/// <summary>A village of the campaign. Further levels of the row add further dependencies.</summary>
public sealed class NpcData : CsvData
{
    public const int Kind = 20;

    [CsvIgnore]
    public override int KindId => Kind;

    public string? TID { get; set; }

    /// <summary>-1: the village is not a node of the campaign map; any other value: it is.</summary>
    public int NpcInstanceIndex { get; set; }

    /// <summary>
    /// Name of a campaign village of the same area that must be beaten before this one opens: an edge of the area graph
    /// from that node to this one.
    /// </summary>
    public string? NpcDependency { get; set; }

    /// <summary>Gold the village offers in total.</summary>
    public int Gold { get; set; }

    /// <summary>Stones offered in total, the same way.</summary>
    public int Stones { get; set; }

    /// <summary>The node is open whatever the progress.</summary>
    public bool AlwaysUnlocked { get; set; }

    /// <summary>The node is drawn with the boss picture ("campaign_boss_node" instead of "campaign_node").</summary>
    public bool IsBossNpc { get; set; }

    /// <summary>Name of the campaign area the node belongs to.</summary>
    public string? Area { get; set; }

    /// <summary>For a defence mission: the character row whose units attack the player.</summary>
    public string? UnitType { get; set; }

    /// <summary>For a defence mission: how many such units attack; 0: the mission has no attackers.</summary>
    public int UnitCount { get; set; }

    /// <summary>
    /// The village is the tutorial village (the guiding hand shows, the battle is treated as the tutorial battle).
    /// </summary>
    public bool Tutorial { get; set; }

    /// <summary>Text id of the hint shown in the attack screen for this village.</summary>
    public string? Hint { get; set; }

    // The table carries the columns below, but nothing reads them.
    public int ExpLevel { get; set; }

    public string? LevelFile { get; set; }

    public int CompletedAtCastleLevelDebug { get; set; }
}
