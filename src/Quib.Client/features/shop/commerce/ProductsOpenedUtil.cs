namespace fhw.core.commerce;

/// <summary>Reads the additional data of opened products.</summary>
public static class ProductsOpenedUtil
{
    /// <summary>Whether the opened products leave the collection.</summary>
    public static bool GetDecrementItemCount(this ProductsOpened message) =>
        message.GetBoolOrDefault(ShopWire.Keys.DecrementItemCount, true);

    public static bool GetBoolOrDefault(this ProductsOpened message, string key, bool defaultValue) =>
        message.AdditionalData?.GetValueOrDefault(key) as bool? ?? defaultValue;
}
