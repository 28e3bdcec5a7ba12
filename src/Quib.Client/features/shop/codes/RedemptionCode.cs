using System.Globalization;

namespace jux.shop;

/// <summary>A code that the player has entered, which asks the server what it grants and follows its answers.</summary>
public sealed class RedemptionCode : VersionedModel
{
    public const string ValidatingKey = "shop.code.validating";

    /// <summary>Shown for a valid code that names no product.</summary>
    public const string NoProductText = "—";

    /// <summary>The name of a product that the code gives more than once, with how many it gives.</summary>
    public const string ProductCountKey = "shop.code.product.count";

    private readonly Archetypes archetypes;

    public RedemptionCode(string code)
    {
        this.code = code;
        archetypes = Finder.FindOrThrow<Archetypes>();
        service = new CodeRedemptionService();
        validate();
    }

    /// <summary>What the code's status means; the screen sets <see cref="Invalid"/> too.</summary>
    public enum Status
    {
        Unknown = 0,
        Validating = 1,
        Valid = 2,
        Invalid = 3,
        Redeeming = 4,
        Redeemed = 5,
        RedeemedFailed = 6,
    }

    /// <summary>The code as the screen handed it over, formatted.</summary>
    public string code { get; }

    public CodeRedemptionService service { get; }

    public string FailStatusReason { get; set; } = "";

    public bool SelectedToRedeem
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            markDirty();
        }
    }

    public Status CurrentStatus
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            this.DispatchEvent(value == Status.Redeemed ? new Redeemed(this) : new StatusChanged());
            markDirty();
        }
    }

    public ArchetypeID? ProductID
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            this.DispatchEvent(new ProductChanged());
        }
    }

    /// <summary>Every product that the server said the code gives, a product given twice named twice.</summary>
    public IReadOnlyList<ArchetypeID> GrantedProducts { get; set; } = [];

    public string ItemDisplayText =>
        CurrentStatus switch
        {
            Status.Validating => L.LT(ValidatingKey) ?? "",
            Status.Invalid => FailStatusReason,
            Status.Valid when ProductID is null => NoProductText,
            Status.Valid => GrantedProducts.Count(granted => granted == ProductID) is > 1 and var count
                ? L.LT(ProductCountKey, productName(ProductID), count) ?? ""
                : productName(ProductID),
            _ => "",
        };

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "Code {0} ({1}, product {2})", code, CurrentStatus, ProductID?.ToString() ?? "none");

    private string productName(ArchetypeID product) =>
        archetypes.TryGetArchetype(product, out var archetype) && archetype.TryGetOne<NameLookup>()?.Name is { Length: > 0 } name
            ? name
            : ((Guid)product).ToString();

    private void validate() => service.Validate(this);

    /// <summary>Something about a code changed.</summary>
    public abstract class Changed : FHWEvent;

    public sealed class StatusChanged : Changed;

    public sealed class ProductChanged : Changed;

    public sealed class Redeemed(RedemptionCode code) : Changed
    {
        public RedemptionCode Code { get; } = code;
    }
}
