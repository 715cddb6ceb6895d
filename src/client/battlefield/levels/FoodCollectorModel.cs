/*
 * Binds one village's food package through SetFoodPkg and keeps a way back to that village.
 */
namespace KJGame.Client.Battlefield;

/// <summary>A village's production of food.</summary>
public sealed class FoodCollectorModel(VillageModel villageModel) : PkgModel<FoodCollectorPkg>
{
    public VillageModel VillageModel => villageModel;

    public void SetFoodPkg(FoodCollectorPkg pkg) => Pkg = pkg;
}
