using jux.tournaments;
using static jux.tournaments.TournamentRecords;
using State = jux.tournaments.TournamentModel.State;

namespace Quib.Client.Tests.features.tournaments;

/// <summary>The detail panel shows a tournament's facts, and while it shows none, a word on where to pick one in their place.</summary>
public sealed class TournamentDetailTests : SignedInFixture
{
    [Fact]
    public void The_facts_give_way_to_a_hint_in_the_history_tab_with_nothing_picked_and_come_back_with_the_open_tournament()
    {
        Managers
            .With<PopupManagerBehaviour>()
            .With(out DictionaryBackedAssetBundles bundles)
            .With(new AssetManager { BundleManager = bundles });
        Finder.FindOrThrow<FHWDataManager>().Add(new TournamentStateModel(enabled: true));
        var manager = Managers.AddComponent<TournamentManager>();
        Step(2);
        TournamentScene.DetailPanel(out var detail).Spawn();
        var cup = new TournamentDefinition
        {
            TournamentID = Guid.NewGuid(),
            Name = "Moth Cup",
            Active = true,
            MaxSize = 8,
            EntryFee = [new() { FeeType = TournamentWire.FeeTypes.Tokens, FeeAmount = 200 }],
        };
        Receive(new AvailableTournamentList { TournamentList = [cup] });
        Assert.Equal(cup, manager.Model.SelectedTournament.Value);
        Step(2);
        Assert.Equal("Moth Cup", detail.NameLabel.Text);
        Assert.True(detail.FactsAnchor!.ActiveSelf);
        Assert.Equal("200", detail.FeeAmountLabel.Text);

        manager.Model.CurrentState.Value = State.ViewingHistory;
        PumpUntil(() => !detail.FactsAnchor.ActiveSelf);
        Assert.Equal("", detail.NameLabel.Text);
        Assert.Equal(L.LT(TournamentTexts.DetailPickPast), detail.DescriptionLabel.Text);
        Assert.False(detail.ViewPrizesButton.IsEnabled);

        manager.Model.CurrentState.Value = State.SelectingTournament;
        PumpUntil(() => detail.FactsAnchor.ActiveSelf);
        Assert.Equal("Moth Cup", detail.NameLabel.Text);
        Assert.NotEqual(L.LT(TournamentTexts.DetailPickPast), detail.DescriptionLabel.Text);
    }
}
