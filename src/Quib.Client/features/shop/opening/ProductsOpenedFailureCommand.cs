namespace jux.shop;

/// <summary>The server would not open a product: the sequence closes, and a dialog says why.</summary>
public sealed class ProductsOpenedFailureCommand : Command
{
    public const string HeaderKey = "shop.opening.failed.title";
    public const string BodyKey = "shop.opening.failed.body";

    private readonly LocalizableText? error;

    [MessageCommandConstructor]
    public ProductsOpenedFailureCommand(ProductsOpenedFailure message) => error = message.Error;

    protected override IEnumerator execute()
    {
        Finder.TryFind<ProductOpeningProvider>()?.FailedSequence();
        StandardDialog.DefaultDialog(L.LT(HeaderKey), L.LT(BodyKey, L.LT(error?.DisplayText ?? "") ?? ""));
        yield return null;
    }
}
