using jux.playmat;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.sequences.cards;

public class MulliganRevealTests : CardSequenceFixture
{
    private MulliganRevealCardsCommand Reveal() =>
        new(
            new MulliganRevealCardsEffect
            {
                Player = Player2,
                EntityIDPiles =
                [
                    new()
                    {
                        [Id(200)] = new([
                            GameAttributes.CardType.Factory(CardTypes.Vexling),
                            GameAttributes.ArchetypeID.Factory(new ArchetypeID(Guid.NewGuid())),
                        ]),
                    },
                ],
            }
        );

    [Fact]
    public void A_mulligan_reveal_closes_the_open_match_chat_that_would_cover_its_done_button()
    {
        Lay([], Unseen(ZoneNames.Hand, 200, Player2));
        var chat = Provider.playerCannedChat!;
        chat.Model.CurrentState = true;
        Step();
        Assert.True(chat.dialog.ActiveSelf);

        Reveal().Execute();
        Step();

        Assert.NotNull(Provider.mulliganRevealArea);
        Assert.False(chat.Model.CurrentState);
        Assert.False(chat.dialog.ActiveSelf);
    }

    [Fact]
    public void A_mulligan_reveal_with_a_limit_closes_itself_after_that_many_seconds()
    {
        Lay([], Unseen(ZoneNames.Hand, 200, Player2));
        MatchSetupModel.Current!.MatchInfo!.GameOptions[GameOptionKeys.RevealTimeLimit] = "2";
        var reveal = Reveal();
        reveal.Execute();
        Assert.NotNull(Provider.mulliganRevealArea);
        StepSeconds(1.5f);
        Assert.False(reveal.Completed);
        StepUntil(() => reveal.Completed, 1f);

        // Closing tells the server that the player has looked, and this test has no server to tell.
        Assert.Contains(TakeErrors(), error => error.Message.Contains("no session with the game server"));
    }

    /// <summary>
    /// The window stands square to the way the board camera looks, as a window on the screen does, and not lying on the slanting board,
    /// which would draw it narrower at its far edge; its cards face the camera with it.
    /// </summary>
    [Fact]
    public void A_mulligan_window_and_its_cards_face_the_camera()
    {
        Lay([], Unseen(ZoneNames.Hand, 200, Player2));
        Reveal().Execute();
        Step();

        var window = Provider.mulliganRevealArea!;
        var looking = Camera.All.Single(camera => camera.LayerMask == 1 << (int)jux.playmat.Layer.PlayArea).Transform.Forward;
        var panel = window.SceneObject.FindChild("Window/Face/Panel")!.Transform;
        Assert.Equal(1f, Math.Abs(Vector3.Dot(panel.Forward, looking)), 3);
        Assert.All(window.CarouselRenderer.carouselAnchors, anchor => Assert.Equal(-1f, Vector3.Dot(anchor.Up, looking), 3));
    }

    [Fact]
    public void A_hand_made_known_before_the_window_opens_shows_its_faces_in_the_window_and_its_backs_on_the_board()
    {
        // As the server makes every card of every hand known just before it shows them.
        Lay(
            [],
            (
                ZoneNames.Hand,
                Card(
                    200,
                    EntityNames.Vexling,
                    Player2,
                    [
                        GameAttributes.CardType.Factory(CardTypes.Vexling),
                        GameAttributes.ArchetypeID.Factory(new ArchetypeID(Guid.NewGuid())),
                    ]
                )
            )
        );
        Reveal().Execute();
        Step();

        var window = Provider.mulliganRevealArea!;
        Assert.True(MatchRenderers.IsIntroduced(window.ClonedEntities[Id(200)]), "the window shows the card's back");
        Assert.False(MatchRenderers.IsIntroduced(Entities[Id(200)].Composition!), "the board shows the card's face");
    }

    // A player who gave the match up, or whose game is over, as when it was lost on time, waits on no hands: the window goes, or never
    // opens, and tells the server nothing, which here would log that there is no server to tell.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_mulligan_reveal_after_the_player_conceded_or_the_game_ended_lets_the_playback_go_on_without_an_answer(
        bool endedFirst,
        bool gameOver
    )
    {
        Lay([], Unseen(ZoneNames.Hand, 200, Player2));
        AssertTheEndLetsTheRevealGo(() => Reveal(), () => Provider.mulliganRevealArea, endedFirst, gameOver);
    }

    [Fact]
    public void A_mulligan_reveal_without_a_limit_stays_until_it_is_closed()
    {
        Lay([], Unseen(ZoneNames.Hand, 200, Player2));
        var reveal = Reveal();
        reveal.Execute();
        StepSeconds(5f);
        Assert.False(reveal.Completed);
        Assert.True(Provider.mulliganRevealArea.Exists());
    }
}
