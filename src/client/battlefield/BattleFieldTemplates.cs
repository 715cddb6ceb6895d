/*
 * Files each view's build function under a bundle path and a name, so that it can be looked up
 * like a loaded asset. Register also adds the material that the background uses.
 */
namespace KJGame.Client.Battlefield;

/// <summary>Registers the templates of the village objects' views.</summary>
public static class BattleFieldTemplates
{
    public const string Buildings = "ab/buildings.ab";
    public const string Characters = "ab/characters.ab";
    public const string Bases = "ab/building_bases.ab";
    public const string Interface = "ab/ui.ab";

    public static void Register()
    {
        Add<BuildingView>(Buildings, BuildingView.Build);
        Add<TrapView>(Buildings, TrapView.Build);
        Add<DecorationView>(Buildings, DecorationView.Build);
        Add<ObstacleView>(Buildings, ObstacleView.Build);
        Add<ProjectileView>(Buildings, ProjectileView.Build);
        Add<SpellView>(Buildings, SpellView.Build);
        Add<CharacterView>(Characters, CharacterView.Build);
        Add<HeroView>(Characters, HeroView.Build);
        Add<HandCharacterView>(Characters, HandCharacterView.Build);
        // BattleFieldBackgroundView asks for the material by these same two constants, whichever
        // land it shows.
        Templates.AddMaterial(
            BattleFieldBackgroundView.PlayerBundle, BattleFieldBackgroundView.MaterialName, new Material());
    }

    /// <summary>
    /// The class name is the key: BuildingView is filed as "BuildingView" in the buildings bundle.
    /// Renaming a view class therefore changes the name it is found by.
    /// </summary>
    private static void Add<TView>(string bundle, Func<TView, INodeHolder> build)
        where TView : NodeComponent, new() => Templates.Add(bundle, typeof(TView).Name, build);
}
