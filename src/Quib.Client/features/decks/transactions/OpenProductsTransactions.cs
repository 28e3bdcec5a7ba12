namespace jux.decks;

/// <summary>Opens products and completes when the server says that products were opened, whichever request that answers.</summary>
public abstract class OpenProductsTransactionBase : ClientTransaction
{
    private MessageCenterBehaviour? center;

    protected abstract object request { get; }

    protected override void start()
    {
        center = MessageCenterBehaviour.Find();
        center.AddListener<ProductsOpened>(openSuccess);
        ProductOpeningRequests.Find().Send(request);
    }

    protected override void dispose() => center?.RemoveListener<ProductsOpened>(openSuccess);

    private void openSuccess() => successWithoutDialog();
}

/// <summary>Opens the products of these ids.</summary>
public sealed class OpenProductsTransaction(List<Guid> products) : OpenProductsTransactionBase
{
    protected override object request => OutgoingRequests.OpenProducts(products);
}

/// <summary>Opens one product of each of these archetypes.</summary>
public sealed class OpenProductsByArchetypeTransaction(List<ArchetypeID> archetypes) : OpenProductsTransactionBase
{
    protected override object request => OutgoingRequests.OpenProductsByArchetypeID(archetypes);
}
