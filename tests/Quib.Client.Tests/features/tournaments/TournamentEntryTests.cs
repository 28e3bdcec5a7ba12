/*
 * Checks that the entry state of an open detail panel keeps up with the wallet. A tournament that
 * costs one promo key arrives while the player has none, then a key is added on the server, and
 * the panel has to stop reporting a failed entry without being built again.
 */
using jux.tournaments;
using Quib.LocalServer.Collection;
using static jux.tournaments.TournamentRecords;

namespace Quib.Client.Tests.features.tournaments;

/// <summary>What the detail panel says the player can pay follows the wallet, also after the panel first read it.</summary>
public sealed class TournamentEntryTests : SignedInFixture
{
    [Fact]
    public void A_festival_key_that_arrives_while_the_invitational_is_shown_lets_the_player_enter()
    {
        Managers
            .With<PopupManagerBehaviour>()
            .With(out DictionaryBackedAssetBundles bundles)
            .With(new AssetManager { BundleManager = bundles });
        var manager = Managers.AddComponent<TournamentManager>();
        Step(2);
        TournamentDetailPanel.Build(out var detail).Spawn();
        var invitational = new TournamentDefinition
        {
            TournamentID = Guid.NewGuid(),
            Name = "Invitational",
            Active = true,
            EntryFee = [new() { FeeType = TournamentWire.FeeTypes.PromoKey, FeeAmount = 1 }],
        };
        Receive(new AvailableTournamentList { TournamentList = [invitational] });
        Assert.Equal(invitational, manager.Model.SelectedTournament.Value);
        Assert.Equal(0, Assert.Single(detail.entryState.Requirements).playerValue);

        var account = Server.Sessions.SignedIn[0].AccountId!.Value;
        Server.Change(() => Server.Service<Wallets>().TryChange(account, AttributeIds.PromoTournamentKeys, 1));
        // The key is added on the server's side and reaches the client over later steps, so the
        // test pumps until the state turns instead of asserting at once.
        PumpUntil(() => !detail.entryState.Failed);
    }
}
