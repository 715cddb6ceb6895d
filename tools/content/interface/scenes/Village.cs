using KJGame.Content.Buildings;

namespace KJGame.Content.Interface;

/// <summary>Lends the models of the village's buildings to illustrations.</summary>
internal static class Village
{
    private static readonly Lazy<Workshop> Stock = new(() =>
    {
        // The sheets are scrap: only the models are wanted.
        var scrap = new Catalog();
        var workshop = new Workshop(scrap.AddBundle("buildings").Sheet(), scrap.AddBundle("bases").Sheet());
        Action<Workshop>[] families =
        [
            Castle.Declare, GoldExtractor.Declare, Garrison.Declare, MysticalLodge.Declare, FoodStorage.Declare,
            ScoutTower.Declare, GroundTurret.Declare, BanditCamp.Declare, Decorations.Declare,
        ];
        Array.ForEach(families, declare => declare(workshop));
        return workshop;
    });

    public static Model ModelOf(string export) => Stock.Value.Structures[export].AtRest();

    /// <summary>A castle at rest has a bare mast, which is its highest point.</summary>
    public static Model FlaggedCastle(int level)
    {
        Model castle = ModelOf(Workshop.Name("castle", level));
        Point masthead = castle.Mesh.Vertices.MaxBy(vertex => vertex.Position.Z).Position;
        castle.At(masthead).Up(-0.1).Flag(RedCloth, 0.8);
        return castle;
    }
}
