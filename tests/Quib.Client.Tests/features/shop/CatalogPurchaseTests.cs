/*
 * Follows a catalogue purchase from its start to the server's answer, checking the balance, the
 * pending entry in the data manager and the request sent. The buy helper sets 1000 tokens, starts
 * the command and takes off 600, so 400 are left while the answer is awaited. Each answer is
 * dispatched through the recording session, and Step must run before its effects are asserted. A
 * refusal puts the 600 back for a purchase in tokens, while a success leaves them off.
 */
using fhw.core.keshServer;
using jux.trade;
using Quib.Client.Tests.net;

namespace Quib.Client.Tests.features.shop;

public sealed class CatalogPurchaseTests : ThemedFixture
{
    private const int Balance = 1000;
    private const int Cost = 600;

    private readonly RecordingSession session;
    private readonly FHWDataManager models;

    public CatalogPurchaseTests()
    {
        session = Managers.AddComponent<RecordingSession>();
        Managers.AddComponent<PopupManagerBehaviour>();
        models = Finder.FindOrThrow<FHWDataManager>();
        models.Add(new UserModel());
        Step(2);
    }

    private static int tokens() => CurrencyModel.Current.CurrencyValue(AttributeIds.Tokens);

    /// <summary>What the confirmation does: it starts the purchase and takes the cost off at once.</summary>
    private CatalogPurchaseCommand buy(string purchaseType = CatalogPurchaseCommand.TokenPurchaseType)
    {
        CurrencyModel.Current.UpdateCurrency(AttributeIds.Tokens, Balance);
        var purchase = new CatalogPurchaseCommand(AttributeIds.Tokens, ["pack.a", "pack.a", "pack.a"], [], Cost, purchaseType);
        purchase.Start();
        // The command does not take the cost off itself, so the helper does: 1000 - 600 = 400. A
        // refund then has to add exactly Cost to come back to 1000.
        CurrencyModel.Current.IncrementCurrency(AttributeIds.Tokens, -Cost);
        return purchase;
    }

    /// <summary>
    /// StoreIsClosed is given no error or reason here, so the refund cannot depend on one being
    /// present.
    /// </summary>
    public static TheoryData<FHWEvent> Refusals =>
        [
            new ProductPurchaseFailure { Error = new("commerce.error.insufficientfunds") },
            new StoreIsClosed(),
            new OfferRetrievalFailure { Reason = new("commerce.error.unavailable") },
        ];

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Every_refusal_gives_back_the_tokens_that_were_taken_off_and_ends_the_purchase(FHWEvent refusal)
    {
        var purchase = buy();
        Assert.Same(purchase, models.Get(CatalogPurchaseCommand.PendingPurchaseName));

        session.DispatchOfflineMessage(refusal);
        Step();

        Assert.Equal(Balance, tokens());
        Assert.True(purchase.IsDisposed);
        Assert.Null(models.Get(CatalogPurchaseCommand.PendingPurchaseName));
    }

    [Fact]
    public void A_bought_purchase_keeps_the_tokens_taken_off_and_sends_one_catalogue_id_for_each_unit()
    {
        var purchase = buy();
        session.DispatchOfflineMessage(new ProductsPurchased { InvoiceID = "invoice", ItemsPurchased = [] });
        Step();

        Assert.Equal(Balance - Cost, tokens());
        Assert.True(purchase.IsDisposed);
        // Single also fails if the purchase sent more than one request. Three units are three
        // equal ids in the list, not one id with a quantity.
        var sent = Assert.IsType<RequestMap>(session.Sent.Single());
        Assert.Equal(RequestWire.PurchaseCatalogProducts, sent[Envelope.Name]);
        Assert.Equal(["pack.a", "pack.a", "pack.a"], purchase.CatalogueIds);
    }

    [Fact]
    public void Only_a_purchase_in_tokens_is_refunded()
    {
        // The currency is still tokens; only the purchase type differs, so it is the type that
        // decides whether a refusal refunds. The balance stays at 400.
        buy(purchaseType: "tickets");
        session.DispatchOfflineMessage(new ProductPurchaseFailure { Error = new("commerce.error.insufficientfunds") });
        Step();

        Assert.Equal(Balance - Cost, tokens());
    }

    [Fact]
    public void A_second_purchase_while_one_is_pending_is_not_filed()
    {
        var first = buy();
        // This one is never started: constructing it is enough to attempt the filing, which logs
        // the one error and leaves the first in place.
        var second = new CatalogPurchaseCommand(AttributeIds.Tokens, [], [], 0, CatalogPurchaseCommand.TokenPurchaseType);

        Assert.Single(TakeErrors());
        Assert.Same(first, models.Get(CatalogPurchaseCommand.PendingPurchaseName));
        // Disposing a purchase that was not filed must not clear the pending entry, which belongs
        // to the first under the same name.
        second.Dispose();
        Assert.Same(first, models.Get(CatalogPurchaseCommand.PendingPurchaseName));
    }
}
