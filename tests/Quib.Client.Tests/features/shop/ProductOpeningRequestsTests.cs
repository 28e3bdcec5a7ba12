namespace Quib.Client.Tests.features.shop;

/// <summary>The requests to open products, each told the server's answer to it and to no other.</summary>
public sealed class ProductOpeningRequestsTests : SignedInFixture
{
    public ProductOpeningRequestsTests() => Managers.With<ProductOpeningRequests>();

    [Fact]
    public void An_opening_asked_for_when_there_is_no_session_takes_no_answer_of_the_next_session()
    {
        Center.Disconnect();
        PumpUntil(() => Center.LastDisconnect is not null);
        // The session has ended: no session takes the request, and nothing will answer it.
        Assert.Throws<InvalidOperationException>(() => ProductOpeningRequests.Find().Send(OutgoingRequests.OpenProductsByArchetypeID([])));

        SignInQuietly();
        NetworkMessageEvent? answer = null;
        // An opening of nothing, which the server refuses.
        ProductOpeningRequests.Find().Send(OutgoingRequests.OpenProductsByArchetypeID([]), heard => answer = heard);
        PumpUntil(() => answer is not null);

        Assert.IsType<ProductsOpenedFailure>(answer);
    }
}
