namespace KJGame.Logic.Commands;

/// <summary>One object of a command that shows or hides several.</summary>
public sealed class ActivateVillageObjectMessageComponent : MessageComponent
{
    public int VillageObjectGameId { get; set; }

    public bool Activate { get; set; }
}

/// <summary>One object of a command that puts several down or picks them up.</summary>
public sealed class PlaceVillageObjectMessageComponent : MessageComponent
{
    public int VillageObjectGameId { get; set; }

    public bool Place { get; set; }
}

/// <summary>One object of a command that selects several.</summary>
public sealed class SelectVillageObjectMessageComponent : MessageComponent
{
    public int VillageObjectGameId { get; set; }

    /// <summary>The place in the selection, or -1 to unselect.</summary>
    public int SelectIndex { get; set; }
}
