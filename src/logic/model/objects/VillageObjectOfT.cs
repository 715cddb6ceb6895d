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

    public override VillageObjectPkg ToPkg(VillagePkg villagePkg, VillageObjectPkg convertPkg) =>
        FillObjectPart(villagePkg, (VillageObjectPkg<T>)convertPkg);

    /// <summary>
    /// Fills the part that the snapshots of all objects with a data row have. Each kind hands its snapshot over at its
    /// own class, which it checks once: a cast to an open class at each level up costs a call to the runtime.
    /// </summary>
    protected VillageObjectPkg<T> FillObjectPart(VillagePkg villagePkg, VillageObjectPkg<T> pkg)
    {
        pkg.Data = DataOrNull;
        _ = base.ToPkg(villagePkg, pkg);
        return pkg;
    }
}
