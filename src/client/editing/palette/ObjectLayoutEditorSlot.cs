namespace KJGame.Client.Editing;

/// <summary>A slot for objects of one data row and level.</summary>
public abstract class ObjectLayoutEditorSlot : LayoutEditorSlot
{
    public string? SWF { get; private set; }

    public string? ExportName { get; private set; }

    public ExportSprite? Picture => VeyraAssetManager.Default.BundleTable.Get(SWF)?.ExportSprite(ExportName);

    /// <summary>A slot, still without ids, for the likes of an object. It keeps that object's attack mode.</summary>
    public static ObjectLayoutEditorSlot GetInstance(VillageObjectPkg obj) => obj switch
    {
        BuildingPkg { CurrentData: var row } building => Take<BuildingLayoutEditorSlot>(BuildingLayoutEditorSlot.Kind)
            .Init(building, row.SWF, building.AttackMode == 0 ? row.ExportName : row.AltExportName ?? row.ExportName),
        TrapPkg { CurrentData: var row } trap =>
            Take<TrapLayoutEditorSlot>(TrapLayoutEditorSlot.Kind).Init(trap, row.SWF, row.ExportName),
        DecorationPkg { CurrentData: var row } decoration =>
            Take<DecoLayoutEditorSlot>(DecoLayoutEditorSlot.Kind).Init(decoration, row.SWF, row.ExportName),
        _ => throw new NotImplementedException($"Kind not implemented. Kindid: {obj.KindId}"),
    };

    private ObjectLayoutEditorSlot Init(IBuildablePkg obj, string? swf, string? exportName)
    {
        (DataId, UpgradeLevel, SWF, ExportName) = (obj.DataId, obj.UpgradeLevel, swf, exportName);
        return this;
    }
}
