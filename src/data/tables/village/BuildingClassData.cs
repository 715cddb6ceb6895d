namespace KJGame.Data;

/// <summary>A class of buildings, and where the shop offers it.</summary>
public sealed class BuildingClassData : CsvData
{
    public const int Kind = 16;

    [CsvIgnore]
    public override int KindId => Kind;

    /// <summary>
    /// Buildings of this class are offered in the buildables shop (a building without a class is offered too).
    /// </summary>
    public bool CanBuy { get; set; }

    /// <summary>The class belongs to the resource category of the shop.</summary>
    public bool ShopCategoryResource { get; set; }

    /// <summary>The class belongs to the army category.</summary>
    public bool ShopCategoryArmy { get; set; }

    /// <summary>The class belongs to the defence category.</summary>
    public bool ShopCategoryDefense { get; set; }

    // The table carries this column, but nothing reads it.
    public string? TID { get; set; }
}
