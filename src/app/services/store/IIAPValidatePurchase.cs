namespace KJGame.App;

/// <summary>Has the server judge a purchase.</summary>
public interface IIAPValidatePurchase
{
    /// <summary>
    /// The callback learns whether it was accepted. It is not called if the server could not be asked.
    /// </summary>
    void Validate(Product product, Action<bool> callback);
}
