namespace KJGame.Client.Dialogs;

/// <summary>Answers the taps on the card of a building or trap.</summary>
public abstract class BuildableUnlockSlotController<TCsvData> : UnlockSlotController<TCsvData>
    where TCsvData : CsvData, IBuildableData, new();
