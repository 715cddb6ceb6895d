namespace KJGame.App;

/// <summary>How often a product can be bought.</summary>
public enum ProductType
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}

/// <summary>Something that the store sells, with the proof of its latest purchase.</summary>
public sealed class Product(string id, ProductType type = ProductType.Consumable, int listPriceUsd = 0)
{
    public string Id => id;

    public ProductType Type => type;

    /// <summary>The price in the game's own table, in whole dollars.</summary>
    public int ListPriceUsd => listPriceUsd;

    public bool IsAvailable { get; set; }

    /// <summary>The price as the store shows it.</summary>
    public string LocalizedPrice { get; set; } = "";

    public string? TransactionId { get; set; }

    /// <summary>The store's receipt, as JSON.</summary>
    public string? Receipt { get; set; }
}
