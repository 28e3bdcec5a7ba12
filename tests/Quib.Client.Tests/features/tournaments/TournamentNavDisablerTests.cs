using jux.tournaments;
using State = jux.tournaments.TournamentModel.State;

namespace Quib.Client.Tests.features.tournaments;

/// <summary>
/// The menu's way to the tournaments is greyed out while the player is in one, and lit again when the player leaves or loses.
/// </summary>
public sealed class TournamentNavDisablerTests : SignedInFixture
{
    private readonly TournamentManager manager;

    public TournamentNavDisablerTests()
    {
        Managers.AddComponent<AppStateManager>();
        manager = Managers.AddComponent<TournamentManager>();
        Step(2);
    }

    private ImageButton spawnButton(bool enabled = true)
    {
        var root = Ui.IconButton(Icons.Play).With(new TournamentNavDisabler());
        var button = root.RequireComponent<ImageButton>();
        button.IsEnabled = enabled;
        root.Spawn();
        Step();
        return button;
    }

    [Fact]
    public void Joining_greys_the_button_out_and_leaving_lights_it_again()
    {
        var button = spawnButton();
        Assert.True(button.IsEnabled);

        manager.SetAttemptingToJoinTournament();
        Assert.False(button.IsEnabled);
        manager.CallOnTournamentLeft();
        Assert.True(button.IsEnabled);
    }

    [Fact]
    public void A_button_that_is_gone_hears_no_more_of_joining_or_leaving()
    {
        var button = spawnButton();
        button.SceneObject.Destroy();
        Step();

        // A handler left behind would reach for the button's parts on a destroyed object.
        manager.SetAttemptingToJoinTournament();
        manager.CallOnTournamentLeft();
        Step();
    }

    [Theory]
    [InlineData(State.Lost, false, true)]
    [InlineData(State.SelectingTournament, false, false)]
    [InlineData(State.SelectingTournament, true, true)]
    public void A_button_made_while_outside_a_tournament_or_knocked_out_of_one_keeps_or_gets_its_light(
        State state,
        bool madeEnabled,
        bool enabled
    )
    {
        manager.Model.CurrentState.Value = state;
        Assert.Equal(enabled, spawnButton(madeEnabled).IsEnabled);
    }
}
