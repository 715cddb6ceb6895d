namespace KJGame.Client.Editing;

/// <summary>The button that collects one resource.</summary>
public sealed class CollectResourcesButton(string resourceName, string iconExportName)
    : VillageObjectButton(ContextButtonId.Collect, "TID_BUTTON_COLLECT", iconExportName)
{
    public string ResourceName => resourceName;
}
