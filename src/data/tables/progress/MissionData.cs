namespace KJGame.Data;

/// <summary>One step of a guided mission. The row's levels are its steps in order.</summary>
public sealed class MissionData : CsvData
{
    public const int Kind = 29;
    public const int TutorialCategory = 0;

    [CsvIgnore]
    public override int KindId => Kind;

    /// <summary>Name of a mission that must have progress before this one can start.</summary>
    public string? Dependencies { get; set; }

    /// <summary>Numeric category, used when <c>CategoryName</c> is empty.</summary>
    public int CategoryID { get; set; }

    public string? CategoryName { get; set; }

    /// <summary>The step leads the player to open the storylines.</summary>
    public bool OpenStoryline { get; set; }

    /// <summary>
    /// The step starts the guided way to a multiplayer battle, whose first state opens the medals screen.
    /// </summary>
    public bool OpenMedals { get; set; }

    public bool EquipSpell { get; set; }

    public bool EquipAbility { get; set; }

    /// <summary>Tapping the background during the step opens the storylines.</summary>
    public bool OpenStorylineAuto { get; set; }

    /// <summary>Name of the building the mission asks to build or upgrade.</summary>
    public string? BuildBuilding { get; set; }

    /// <summary>Level (1-based) the building must reach.</summary>
    public int BuildBuildingLevel { get; set; }

    /// <summary>How many such buildings are needed.</summary>
    public int BuildBuildingCount { get; set; }

    /// <summary>Name of the campaign row whose attackers the player defends against.</summary>
    public string? DefendNPC { get; set; }

    /// <summary>Name of the campaign row the player is led to attack.</summary>
    public string? AttackNPC { get; set; }

    /// <summary>The step waits for the player to change the avatar name.</summary>
    public bool ChangeName { get; set; }

    /// <summary>Name of the offer the step leads the player to buy.</summary>
    public string? BuyVip { get; set; }

    /// <summary>Milliseconds before this step starts after the previous one.</summary>
    public int Delay { get; set; }

    /// <summary>Text id of the step's speech bubble.</summary>
    public string? SpeechText { get; set; }

    /// <summary>Step number; 0 lets a background tap go on.</summary>
    public int Step { get; set; }

    /// <summary>The screen is darkened behind the speech.</summary>
    public bool Darken { get; set; }

    public string? CharacterId { get; set; }

    public string? CharacterExportName { get; set; }

    /// <summary>Asset bundle of that sprite; empty: no picture.</summary>
    public string? CharacterSWF { get; set; }

    /// <summary>The character stands on the right (the bubble is mirrored).</summary>
    public bool AvatarRightSide { get; set; }

    /// <summary>Text id of the bubble's button; the button shows only when <c>Step</c> is not 0.</summary>
    public string? ButtonText { get; set; }

    /// <summary>Music file played from the step on, unless it already plays.</summary>
    public string? Music { get; set; }

    /// <summary>Sound played when the speech bubble plays.</summary>
    public string? Sound { get; set; }

    // The table carries this column, but nothing reads it.
    public string? SpeechBubble { get; set; }

    /// <summary>The category in which the mission runs.</summary>
    [CsvIgnore]
    public int Category => string.IsNullOrEmpty(CategoryName) ? CategoryID : GetCategory(CategoryName);

    /// <summary>The number of a named category: the same on every machine and in every run, and never the tutorial's.</summary>
    public static int GetCategory(string name)
    {
        // FNV-1a over the UTF-16 code units.
        const uint offsetBasis = 2166136261;
        const uint prime = 16777619;
        uint hash = offsetBasis;
        foreach (char c in name)
        {
            hash = (hash ^ c) * prime;
        }

        return hash == TutorialCategory ? 1 : unchecked((int)hash);
    }
}
