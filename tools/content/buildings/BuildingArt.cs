/*
 * Hands one shared sheet of bases and two building sheets to the classes that draw the village.
 * Each workshop pairs its own building sheet with the shared bases, so the workshop passed to a
 * Declare call decides which building sheet its art goes to. Floors bypasses the workshops and
 * takes the bases sheet itself, while projectiles, glows and particles take only the first
 * workshop's sheet.
 */
namespace KJGame.Content.Buildings;

/// <summary>Everything that stands in a village, and what lies beneath it.</summary>
public sealed class BuildingArt : IContentSource
{
    public IEnumerable<string> Inputs => ["tools/content/buildings"];

    public void Declare(Catalog catalog)
    {
        SheetPlan bases = catalog.Bundle("building_bases").Sheet();
        var village = new Workshop(catalog.Bundle("buildings").Sheet("buildings0"), bases);
        var ancient = new Workshop(catalog.Bundle("buildings").Sheet("buildings1"), bases);

        Castle.Declare(village);
        GoldExtractor.Declare(village);
        GoldVault.Declare(village);
        FoodStorage.Declare(village);
        StoneHarvester.Declare(ancient);
        StoneStorage.Declare(ancient);

        Garrison.Declare(village);
        Beastiary.Declare(village);
        MysticalLodge.Declare(village);
        Altar.Declare(ancient);
        Academy.Declare(village);
        University.Declare(ancient);

        GroundTurret.Declare(village);
        AirTurret.Declare(village);
        ScoutTower.Declare(village);
        LobberPit.Declare(village);
        WatchfulOak.Declare(village);
        Earthshaker.Declare(village);
        ElectricityTower.Declare(village);
        BeamTower.Declare(ancient);
        BlastTower.Declare(ancient);
        Walls.Declare(village);

        Bombs.Declare(village);
        Snares.Declare(village);
        Bunkers.Declare(village);

        BanditCamp.Declare(village);
        Obstacles.Declare(village);
        Finds.Declare(village);
        Decorations.Declare(village);

        Rubble.Declare(village);
        BuildingSites.Declare(village);
        Floors.Declare(bases);

        Projectiles.Declare(village.Sheet);
        Glows.Declare(village.Sheet);
        Particles.Declare(village.Sheet);
        // The range image is a file of its own and not part of a sheet. It is passed as a
        // function, so Declare registers it without drawing it.
        catalog.File("image/range.png", () => Glows.RangeRim().ToPng());
    }
}
