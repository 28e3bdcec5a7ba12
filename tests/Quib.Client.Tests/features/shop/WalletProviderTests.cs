/*
 * Follows a WalletProvider from having no source, through loading, to an update pushed by the
 * server. Setting the source only attaches it: the provider becomes initialized once LoadAsyncData
 * has finished.
 */
using fhw.core.commerce.kesh;

namespace Quib.Client.Tests.features.shop;

/// <summary>The provider that fronts one wallet source, loaded from the real server.</summary>
public sealed class WalletProviderTests : SignedInFixture
{
    [Fact]
    public void The_provider_answers_from_its_one_source_once_loaded_and_refuses_a_second_source()
    {
        var provider = Managers.AddComponent<WalletProvider>();
        // Without a source, Get throws instead of answering zero.
        Assert.Throws<InvalidOperationException>(() => provider.Get(AttributeIds.Tokens));
        var source = new KeshWalletSource(Center);

        provider.SetSource(source);
        Assert.False(provider.Initialized);
        Finish(new LoadAsyncData(provider));

        Assert.True(provider.Initialized);
        Assert.Equal(1500, WalletProvider.Find().Get(AttributeIds.Tokens).GetValue());
        var version = provider.Version;
        // A wallet message that arrives after loading takes the balance from 1500 to 900 and
        // changes Version, with no second load.
        Receive(new CurrentWallet { Currencies = [new() { Name = AttributeIds.Tokens, Value = 900 }] });
        Assert.Equal(900, provider.Get(AttributeIds.Tokens).GetValue());
        Assert.NotEqual(version, provider.Version);
        Assert.Throws<InvalidOperationException>(() => provider.SetSource(new KeshWalletSource(Center)));
    }
}
