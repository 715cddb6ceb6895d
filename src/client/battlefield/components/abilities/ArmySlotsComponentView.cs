namespace KJGame.Client.Battlefield;

/// <summary>The base for views of the components that house troops, spells or heroes.</summary>
public abstract class ArmySlotsComponentView<TCsvData> : ComponentView<ArmySlotsCompPkg<TCsvData>>
    where TCsvData : CsvData
{
    public BuildingView Parent => (BuildingView)VillageObjectView;
}
