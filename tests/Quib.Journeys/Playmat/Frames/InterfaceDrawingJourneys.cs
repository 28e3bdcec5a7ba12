using jux.playmat;
using Quib.Journeys.Match;
using Quib.Journeys.Tutorial;

namespace Quib.Journeys.Playmat;

/// <summary>
/// The match's interface is drawn once a frame, each piece by the camera of its own root: the corners and buttons, the tutorial's
/// notes over them, the card's zoom over both, and the end of the game with the match's dialogs over all of it. A shade is thus laid
/// once, and dims the board and the corners alike.
/// </summary>
public sealed class InterfaceDrawingJourneys
{
    /// <summary>The roots of the match's interface, whose pieces each camera on the screen must not draw again.</summary>
    private static readonly string[] Roots = ["Hud", "TutorialOverlay", "EndOfGame", "ZoomOverlay", "ZoomWindows"];

    /// <summary>A dialog's shade leaves the same share of the corners' light as of the board's, within this much.</summary>
    private const float SameShade = 0.1f;

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void Each_piece_of_the_matchs_interface_is_drawn_once_a_frame_in_its_place(int width, int height) =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var tutorial = NuxProvider.Find();
                tutorial.SetDialog(TutorialGameSteps.Note("energy"), bottomOfScreen: false);
                player.WaitUntilShown(TutorialGameSteps.Note("energy"));
                player.Wait(1f);
                player.Screenshot($"tutorial-note-{width}x{height}");
                AssertEachDrawnOnce();
                tutorial.HideDialog(null);
                player.WaitUntilGone(TutorialGameSteps.Note("energy"));

                var active = board.Entities.Player1Zones.ActiveVexling!.Children[0];
                ScriptedBoard.AttachEnergies(board.Entities, active, count: 2);
                var zoom = Finder.FindOrThrow<ZoomRenderRequester>();
                var concede = World.Find("Hud/Concede")!;
                Assert.Null(Sight.Aim(concede, out _));
                CommandUtil.Execute(new ZoomEntityCommand(active));
                player.WaitUntil(() => zoom.Zooming);
                player.Wait(1f);
                player.Screenshot($"card-zoom-{width}x{height}");
                AssertEachDrawnOnce();
                // The zoom's shade lies over the corners and buttons too, and takes their clicks: the button is still shown, but covered.
                Assert.True(Sight.IsShown(concede), "The Concede button left the screen when the zoom opened.");
                Assert.Contains("covered by", Sight.Aim(concede, out _));
                player.Click("ZoomShield");
                player.WaitUntil(() => !zoom.Zooming);

                player.Click("OpenGameLog");
                player.WaitForText(L.LT(GameLogTexts.Title)!);
                player.Wait(0.5f);
                var corner = CardFrames.WidgetOnScreen(World.Find("Player1Corner")!.GetComponentInChildren<Widget>()!);
                var card = CardFrames.BoxOnScreen(board.Entities.Player1Zones.Hand!.Children[0].EntityID);
                var (cornerLit, cardLit) = (CardFrames.BrightnessWithin(corner), CardFrames.BrightnessWithin(card));
                player.Click("CopyGameLog");
                player.WaitForText(L.LT(GameLogTexts.CopiedTitle)!);
                player.Wait(1f);
                player.Screenshot($"dialog-over-the-board-{width}x{height}");
                AssertEachDrawnOnce();
                var (cornerShare, cardShare) = (Shaded(corner, cornerLit), Shaded(card, cardLit));
                Assert.True(
                    MathF.Abs(cornerShare - cardShare) < SameShade,
                    $"Under the dialog's shade the player's corner keeps {cornerShare:0.00} of its light, "
                        + $"a card in the hand {cardShare:0.00}."
                );
                player.Click(Target.Inside("Dialog", "OK"));
                player.WaitUntilGone(L.LT(GameLogTexts.CopiedTitle)!);

                ConcessionJourneys.LoseTheScriptedGame(player, board);
                player.Screenshot($"end-of-game-{width}x{height}");
                AssertEachDrawnOnce();
            },
            new JourneyOptions { ScreenFolder = "match-interface" }.Sized(width, height)
        );

    /// <summary>
    /// The victory movie, were it opened over a match, lays its own ground over the board and shows the movie on it, and its camera draws
    /// none of the interface once more.
    /// </summary>
    [Fact]
    public void The_victory_movie_over_a_match_draws_none_of_the_matchs_interface_again() =>
        Journey.Play(
            player =>
            {
                player.OpenScriptedBoard();
                var movie = Templates.Load(EndOfGameTemplates.VictoryMovie)!.Instantiate();
                var video = movie.GetComponentInChildren<Quib.Engine.Video.VideoPlayer>()!;
                player.WaitUntil(() => video.IsPlaying && video.Time > 1f);
                player.Screenshot("victory-movie-over-the-board");
                AssertEachDrawnOnce("VictoryMovie");
            },
            new JourneyOptions { ScreenFolder = "match-interface" }
        );

    /// <summary>
    /// What share of a box's light, above the shade's own colour, comes through the shade: a shade laid once leaves the same share of
    /// whatever it covers, one laid again leaves that share of it once more.
    /// </summary>
    private static float Shaded(Rect box, float lit)
    {
        var shade = Palette.Scrim;
        var own = (shade.R + shade.G + shade.B) / 3f * 255f;
        return (CardFrames.BrightnessWithin(box) - own) / (lit - own);
    }

    /// <summary>Every piece of the interface that is shown is seen by one camera that draws on the screen, and by no other.</summary>
    /// <param name="others">Roots beside the match's interface, whose pieces must be drawn once too.</param>
    private static void AssertEachDrawnOnce(params string[] others)
    {
        var onScreen = Camera.All.Where(camera => camera.Target is null).ToList();
        var shown = Roots
            .Concat(others)
            .Select(name => World.Find(name))
            .OfType<SceneObject>()
            .SelectMany(root => root.GetComponentsInChildren<Renderer>())
            .Where(renderer => renderer.IsActiveAndEnabled)
            .ToList();
        Assert.NotEmpty(shown);
        var twice = shown
            .Select(renderer => (renderer, cameras: onScreen.Where(camera => camera.Sees(renderer.SceneObject.Layer)).ToList()))
            .Where(each => each.cameras.Count != 1)
            .Select(each =>
                $"{each.renderer.SceneObject.Path} by {each.cameras.Count} cameras ({string.Join(", ", each.cameras.Select(c => c.Depth))})"
            )
            .ToList();
        Assert.True(
            twice.Count == 0,
            $"{twice.Count} of {shown.Count} pieces are not drawn once a frame: {string.Join("; ", twice.Take(5))}"
        );
    }
}
