namespace jux.shop;

/// <summary>Whether the shop's catalogue has arrived, and the catalogue ids it lists. A purchase is confirmed only once it has.</summary>
public sealed class AvailableProductsModel : INamedModel
{
    /// <summary>The name under which the shop files it; it is made under the purchase projection's name and renamed.</summary>
    public const string Name = "AvailableProductsModel";

    public bool productsLoaded { get; set; }

    public List<string> catalogIDs { get; } = [];

    /// <summary>Kept for the catalogue's answer; the client itself never fills it.</summary>
    public List<Guid> itemGuids { get; } = [];

    public string? ModelName { get; set; } = PurchaseProjectionModel.Name;
}
