namespace Quib.LocalServer.Tests.Tutorial;

/// <summary>A server asked to show the first visits starts accounts past the tutorial without having been anywhere.</summary>
public sealed class FirstVisitsShownTests() : ServerTestBase(options => options with { ShowFirstVisits = true })
{
    [Fact]
    public void A_new_account_has_not_been_to_the_deck_builder()
    {
        using var client = WireClient.Named(Host, "Ada");
        Assert.DoesNotContain("Deckbuilder", client.Account.Body.ToString());
    }
}
