namespace KJGame.Client.Dialogs;

/// <summary>Where an object's facts are written, in which language, and which of its levels they compare.</summary>
public sealed record FactsPage<TCsvData>(
    StatSheet Sheet, AssetManager Assets, ILocales Locales, LevelRows<TCsvData> Rows)
    where TCsvData : CsvData, new();
