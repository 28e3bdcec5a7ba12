/*
 * Drives an account provider with offline messages to the message center, so no server is needed.
 * The provider must be uninitialized at first, hold the account once a sign-in succeeds, and be
 * uninitialized again after a disconnection.
 */
using System.Net.Sockets;
using fhw.core.keshServer;

namespace Quib.Client.Tests.account;

/// <summary>
/// The account provider of the managers follows the session: the account of each sign-in's answer, until the session ends.
/// </summary>
public sealed class AccountProviderTests : ClientFixture
{
    [Fact]
    public void The_provider_takes_the_account_of_the_sign_ins_answer_and_lets_it_go_with_the_session()
    {
        var center = Managers.AddComponent<MessageCenterBehaviour>();
        center.MessageFactory = null;
        var provider = Managers.AddComponent<AccountProvider>();
        Step();
        Assert.False(provider.Initialized);

        // The random id ties the later check to this very account.
        var rook = new SerializableAccount
        {
            AccountID = new(Guid.NewGuid()),
            Username = "Rook",
            Attributes = new(),
        };
        center.DispatchOfflineMessage(new AuthenticationSuccessful { Account = rook });
        // A step passes between the message and the check of what the provider made of it.
        Step();
        Assert.True(provider.Initialized);
        Assert.Equal(rook.AccountID, provider.Account.AccountID);

        center.DispatchOfflineMessage(
            new SessionProvider.Disconnected(KeshSession.DisconnectReasons.Logout, SocketError.Success, null, [], 1.0)
        );
        Step();
        Assert.False(provider.Initialized);
    }
}
