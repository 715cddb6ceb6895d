namespace KJGame.Client.Battle;

/// <summary>Looks up what the army slots show.</summary>
public static class ArmyData
{
    /// <summary>The first level of the row with this id.</summary>
    public static T RequireRow<T>(this VeyraAssetManager assets, int id)
        where T : CsvData =>
        assets.Rows<T>().Find(id)?.First
            ?? throw new InvalidOperationException($"Could not find CsvDataRow with ID '{id}'.");

    public static Sprite? FindIcon(this VeyraAssetManager assets, string? swf, string? exportName) =>
        swf is null ? null : assets.BundleTable.Get(swf)?.Sprite(exportName);
}
