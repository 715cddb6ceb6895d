namespace KJGame.Content.Buildings;

/// <summary>Everything that stands in a village, and what lies beneath it.</summary>
public sealed class BuildingArt : IContentSource
{
    public IEnumerable<string> Inputs => ["tools/content/buildings"];

    public void Declare(Catalog catalog)
    {
        SheetPlan bases = catalog.Bundle("building_bases").Sheet();
        var village = new Workshop(catalog.Bundle("buildings").Sheet("buildings0"), bases);

        Castle.Declare(village);
    }
}
