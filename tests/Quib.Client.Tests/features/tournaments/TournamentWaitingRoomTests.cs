/*
 * Hands players to a single seat of the waiting room and reads its two labels, one for the
 * player's own name and one for everybody else. The constructor names the account Marlow before
 * the seat is made, and the cases are measured against that name.
 */
using jux.tournaments;
using static jux.tournaments.TournamentRecords;

namespace Quib.Client.Tests.features.tournaments;

/// <summary>The waiting room's seats: the player sees their own name, and every other seat alike, named by the server or not.</summary>
public sealed class TournamentWaitingRoomTests : SignedInFixture
{
    private readonly TournamentPlayerListRenderer seat;

    public TournamentWaitingRoomTests()
    {
        AddTexts(ThemedFixture.EnglishTexts);
        User.Account = new() { Attributes = new(), Username = "Marlow" };
        var anonymous = Ui.Text(null, TextLook.Body, 200f).Get(out JuxFTPTextArea anonymousLabel);
        var own = Ui.Text(null, TextLook.Strong, 200f).Get(out JuxFTPTextArea ownLabel);
        seat = new TournamentPlayerListRenderer { AnonymousPlayerLabel = anonymousLabel, UserPlayerLabel = ownLabel };
        new SceneObject("Seat", anonymous, own).With(seat).Spawn();
        Step();
    }

    [Theory]
    [InlineData("Marlow", "Marlow", "")]
    [InlineData("Tamsin", "", "A challenger")]
    [InlineData(null, "", "A challenger")]
    public void A_seat_names_only_the_player_themselves(string? username, string ownText, string anonymousText)
    {
        seat.Init(0, new Player(username), false);

        Assert.Equal(ownText, seat.UserPlayerLabel.Text);
        Assert.Equal(anonymousText, seat.AnonymousPlayerLabel.Text);
        // The expected texts also tell which label is active: for Marlow the own label is on and
        // the other off, for anyone else the reverse.
        Assert.Equal(ownText != "", seat.UserPlayerLabel.SceneObject.ActiveSelf);
        Assert.Equal(ownText == "", seat.AnonymousPlayerLabel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_empty_seat_leaves_both_labels_empty()
    {
        // The seat is filled first so that the null player has a challenger's text to clear.
        seat.Init(0, new Player("Tamsin"), false);
        seat.Init(1, null, false);

        Assert.Equal("", seat.UserPlayerLabel.Text);
        Assert.Equal("", seat.AnonymousPlayerLabel.Text);
    }
}
