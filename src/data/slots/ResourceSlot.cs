namespace KJGame.Data;

/// <summary>A slot whose key must be the global data id of a resource.</summary>
public abstract class ResourceSlot<TSelf, TPkg> : ValueSlot<TSelf, TPkg>
    where TSelf : ResourceSlot<TSelf, TPkg>, new()
    where TPkg : ValueSlotPkg<TPkg>, new()
{
    private static readonly CsvData _resources = CsvData.GetInstance<ResourceData>();

    public override bool InvalidDataId(int dataId) => _resources.InvalidDataID(dataId);

    public override string GetArgsOutOfRangeMessage(string paramName) => _resources.GetArgsOutOfRangeMessage(paramName);
}
