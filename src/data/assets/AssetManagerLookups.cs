namespace KJGame.Data;

/// <summary>Short ways to data that must exist. Each fails with a message that names what is missing.</summary>
public static class AssetManagerLookups
{
    public static CsvDataRowCollection<T> Rows<T>(this AssetManager assets)
        where T : CsvData => assets.DataTables.Rows<T>();

    public static CsvDataRow<T> Row<T>(this AssetManager assets, int id)
        where T : CsvData => assets.Rows<T>().GetRowById(id);

    public static CsvDataRow<T> Row<T>(this AssetManager assets, string? name)
        where T : CsvData => assets.Rows<T>().Require(name);

    /// <summary>Level 0 of the row with that id.</summary>
    public static T Data<T>(this AssetManager assets, int id)
        where T : CsvData => assets.Row<T>(id).First;

    /// <summary>Level 0 of the row of that name.</summary>
    public static T Data<T>(this AssetManager assets, string? name)
        where T : CsvData => assets.Row<T>(name).First;

    public static GlobalData Global(this AssetManager assets, string key) => assets.Data<GlobalData>(key);

    public static ClientGlobalData ClientGlobal(this AssetManager assets, string key) =>
        assets.Data<ClientGlobalData>(key);
}
