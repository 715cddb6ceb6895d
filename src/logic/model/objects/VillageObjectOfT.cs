namespace KJGame.Logic.Model;

/// <summary>A village object with its row of the data tables.</summary>
public abstract class VillageObject<T> : VillageObject where T : CsvData
{
    public T Data => DataOrNull ?? throw new InvalidOperationException($"{GetType().Name} has no data row.");

    /// <summary>Null in a pool, and for a buildable until its first construction ends.</summary>
    public T? DataOrNull
    {
        get;
        protected set
        {
            field = value;
            MarkPackedStateChanged();
        }
    }

    public override string DebuggerDisplayString => $"ID ={DataOrNull}";

    public void InitVillageObject(Village village, T data)
    {
        DataOrNull = data ?? throw new ArgumentNullException("data cannot be NULL");
        InitVillageObject(village);
        DataId = data.Id;
        Name = GetName(data);
    }

    public abstract string GetName(T data);

    public override void ResetVillageObject()
    {
        base.ResetVillageObject();
        DataOrNull = null;
    }

    public override VillageObjectPkg ToPkg(VillagePkg villagePkg, VillageObjectPkg convertPkg)
    {
        ((VillageObjectPkg<T>)convertPkg).Data = DataOrNull;
        return base.ToPkg(villagePkg, convertPkg);
    }
}
