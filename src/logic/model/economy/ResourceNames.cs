namespace KJGame.Logic.Model;

/// <summary>The rows of the resources table that the rules know by name.</summary>
public static class ResourceNames
{
    public const string Gold = "Gold";
    public const string Stones = "Stones";
    public const string Food = "Food";
    public const string Gems = "Gems";
}
