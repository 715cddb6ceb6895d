namespace KJGame.Logic.Model;

/// <summary>Orders characters by the food it takes to deploy them, cheapest first.</summary>
public sealed class DataDeployCostASCComparable : IComparer<CharacterData>
{
    public int Compare(CharacterData? x, CharacterData? y) => Nullable.Compare(x?.FoodCost, y?.FoodCost);
}
