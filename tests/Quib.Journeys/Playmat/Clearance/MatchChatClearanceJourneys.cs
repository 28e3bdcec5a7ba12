using jux.playmat;
using jux.socialv2;
using Quib.Content;
using Quib.Content.Cards;
using Quib.Journeys.Match;
using static Quib.Journeys.Playmat.BoardClearanceSteps;
using static Quib.Journeys.Playmat.MatchSteps;
using Target = Quib.Journeys.Harness.Target;

namespace Quib.Journeys.Playmat;

/// <summary>The chat bubbles and the open match chat keep clear of the cards and controls of the board.</summary>
public sealed class MatchChatClearanceJourneys
{
    /// <summary>A line long enough to take the bubble's every line, as the tutorial's trainers say them.</summary>
    private const string LongLine = "Take your time, naturalist. I was new here once too.";

    /// <summary>
    /// Both chat bubbles, each saying a long line, fit it and cover none of the cards on the board, the prizes and the hands among them,
    /// nor the End turn button or either player's corner.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_chat_bubbles_stand_clear_of_the_cards_the_end_turn_button_and_the_corners(int width, int height) =>
        Journey.Play(
            player =>
            {
                OpenBoardAtATurn(player);
                BuildTheMatchChat(player, "CannedChat");
                var bubbles = World.FindComponents<SocialChatPreviewRenderer>(includeInactive: true).ToList();
                Assert.Equal(2, bubbles.Count);
                // The opponent says what the tutorial's trainers say; the player, the longest of the ready-made lines.
                var own = PlaymatChatBuilders.Lines.Select(key => L.LT(key)!).MaxBy(line => line.Length)!;
                string lineOf(SocialChatPreviewRenderer bubble) => bubble.isPlayer ? own : LongLine;
                foreach (var bubble in bubbles)
                    bubble.displayChatPreview(new ChatRoomMessage(null, lineOf(bubble)));
                player.Wait(0.5f);

                var cards = CardFrames.AllSidesOnScreen().Select(card => (Name: $"card {card.Card}", card.Box)).ToList();
                Assert.True(cards.Count > 20, $"only {cards.Count} cards are drawn on the board");
                // The corners' panels, without the shadows and badges around them.
                var controls = new[] { "Player1Corner", "Player2Corner" }
                    .Select(name =>
                        (
                            Name: name,
                            Box: CardFrames.WidgetOnScreen(
                                Sight
                                    .Matching(name)
                                    .First(Sight.IsShown)
                                    .GetComponentsInChildren<SpriteWidget>()
                                    .First(sprite => sprite.SpriteName == Sprites.Panel)
                            )
                        )
                    )
                    .Append(("NextButton", Shown("NextButton")))
                    .ToList();
                foreach (var bubble in bubbles)
                {
                    var box = Shown(bubble.chatBubbleBackground.Transform);
                    // Its words stay inside it: the line is not cut off for the room that the bubble gives up.
                    Assert.Equal(lineOf(bubble), bubble.Shown?.Message);
                    Assert.False(
                        bubble.messageLabel.GetTextWillOverflow(lineOf(bubble)),
                        $"the line does not fit in the {(bubble.isPlayer ? "player's" : "opponent's")} bubble"
                    );
                    foreach (var (name, other) in cards.Concat(controls))
                        Assert.False(
                            box.Overlaps(other),
                            $"the {(bubble.isPlayer ? "player's" : "opponent's")} chat bubble {box} lies over {name} {other}"
                        );
                }
                player.Screenshot($"chat-bubbles-clear-{width}x{height}");
            },
            MatchScreens.Sized(width, height)
        );

    /// <summary>
    /// The match's chat, open, covers no card of the board, and leaves the End turn button and the game log's button uncovered and
    /// within reach: the board moves left out of the chat's way, the player's hand stays clear of the player's corner, and the friend's
    /// chat, which stands along the right edge over the End turn button's usual place, sends the button to its lower place until it
    /// closes; the ready-made lines' dialog stands by its own button. The player's bubble still says the player's line, clear of the moved
    /// board. Once the chat closes, the board and the button are back.
    /// </summary>
    [Theory]
    [MemberData(nameof(BoardClearanceSteps.SizesEitherWay), MemberType = typeof(BoardClearanceSteps))]
    public void The_open_match_chat_covers_no_card_and_leaves_the_end_turn_button_in_reach(int width, int height, bool friend) =>
        Journey.Play(
            player =>
            {
                var board = OpenBoardAtATurn(player);
                player.WaitUntil(TurnSteps.IsStill);
                var usual = Shown("NextButton");
                var before = CardFrames.AllSidesOnScreen().ToDictionary(card => card.Card, card => card.Box);
                OpenTheMatchChat(player, friend);

                // The panel's face, without the shadow around it.
                var dialog = Shown(Sight.Matching("MatchChatDialog").First(Sight.IsShown).Transform.Find("Background")!);
                var button = Shown("NextButton");
                Assert.False(dialog.Overlaps(button), $"the open chat {dialog} lies over the End turn button {button}");
                Assert.True(player.CanClick("NextButton"), "the End turn button cannot be clicked while the chat is open");
                Assert.True(player.CanClick("OpenGameLog"), "the game log's button cannot be clicked while the chat is open");
                // The pointer finds the cards where the moved board shows them.
                foreach (var card in board.Entities.Player1Zones.Hand!.Children)
                    Assert.True(
                        player.CanClick(Target.With<ClickableObject>(clickable => clickable.Model == card)),
                        $"card {card.EntityID} of the player's hand cannot be clicked while the chat is open"
                    );
                var cards = CardFrames.AllSidesOnScreen();
                Assert.True(cards.Count > 20, $"only {cards.Count} cards are drawn on the board");
                // The moved board keeps its mat whole at the window's left edge, its frame and the leaves in its corners.
                var mat = CardFrames.WidgetOnScreen(World.Find("Cloth")!.GetComponent<Widget>()!);
                Assert.True(mat.XMin >= 0f, $"the mat {mat} runs off the window's left edge beside the open chat");
                var corner = CardFrames.WidgetOnScreen(
                    Sight
                        .Matching("Player1Corner")
                        .First(Sight.IsShown)
                        .GetComponentsInChildren<SpriteWidget>()
                        .First(sprite => sprite.SpriteName == Sprites.Panel)
                );
                // The player's bubble still says the player's line beside the open chat, above the corner and clear of the moved board.
                var own = World.FindComponents<SocialChatPreviewRenderer>(includeInactive: true).Single(bubble => bubble.isPlayer);
                own.displayChatPreview(new ChatRoomMessage(null, LongLine));
                player.Wait(0.3f);
                Assert.True(own.bubble.ActiveInHierarchy, "the player's chat bubble does not show while the chat is open");
                var said = Shown(own.chatBubbleBackground.Transform);
                var written = CardFrames.WordsOnScreen(own.messageLabel);
                Assert.Equal(LongLine, own.messageLabel.Text);
                Assert.True(
                    said.X <= written.X && written.XMax <= said.XMax && said.Y <= written.Y && written.YMax <= said.YMax,
                    $"the player's line at {written} runs off its bubble {said}"
                );
                Assert.False(said.Overlaps(dialog), $"the open chat {dialog} lies over the player's chat bubble {said}");
                Assert.False(said.Overlaps(corner), $"the player's chat bubble {said} lies over the player's corner {corner}");
                foreach (var (card, box) in cards)
                {
                    Assert.False(box.Overlaps(dialog), $"the open chat {dialog} lies over card {card} {box}");
                    Assert.False(box.Overlaps(corner), $"card {card} {box} lies under the player's corner {corner}");
                    Assert.False(box.Overlaps(button), $"card {card} {box} lies under the End turn button {button}");
                    Assert.False(box.Overlaps(said), $"the player's chat bubble {said} lies over card {card} {box}");
                }
                player.Screenshot($"{(friend ? "friend" : "ready-made")}-chat-beside-end-turn-{width}x{height}");

                World.FindComponents<AdvanceCannedChatDialog>().Single().CloseChat();
                player.Wait(0.5f);
                var back = Shown("NextButton");
                Assert.True(
                    MathF.Abs(back.YMin - usual.YMin) < 1f && MathF.Abs(back.XMin - usual.XMin) < 1f,
                    $"the End turn button {back} is not back at its usual place {usual} once the chat has closed"
                );
                foreach (var (card, box) in CardFrames.AllSidesOnScreen())
                    Assert.True(
                        MathF.Abs(box.XMin - before[card].XMin) < 1f && MathF.Abs(box.Width - before[card].Width) < 1f,
                        $"card {card} {box} is not back at its place {before[card]} once the chat has closed"
                    );
            },
            MatchScreens.Sized(width, height) with
            {
                Variant = $"{width}x{height}-{(friend ? "friend" : "ready-made")}",
            }
        );

    /// <summary>
    /// The match's chat, open while the opening toss is called and its winner chooses who goes first, leaves both of the toss's buttons
    /// and the plate under them in sight and within reach, and its own buttons too, in either language, whose captions are drawn whole.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, false, false)]
    [InlineData(1280, 720, false, false)]
    [InlineData(1920, 1080, false, false)]
    [InlineData(1280, 720, true, false)]
    [InlineData(1024, 768, false, true)]
    [InlineData(1280, 720, false, true)]
    [InlineData(1920, 1080, false, true)]
    public void The_open_match_chat_leaves_the_tosss_buttons_in_sight(int width, int height, bool friend, bool russian) =>
        Journey.Play(
            player =>
            {
                if (russian)
                    player.LaunchInRussian();
                var board = player.OpenScriptedBoard();
                BuildTheMatchChat(player, friend ? "FreeChat" : "CannedChat");
                World.FindComponents<ShowCannedChat>(includeInactive: true).Single().controlledItem.SetActive(true);
                World.FindComponents<AdvanceCannedChatDialog>(includeInactive: true).Single().dialog.SetActive(true);
                player.WaitUntil(() => Sight.Matching("MatchChatDialog").Any(Sight.IsShown));
                var toss = board.Provider.initialCoinFlipAnimator.GetComponent<InitialCoinFlipDialogProvider>()!;

                board.Offer(
                    new CoinFlipChoiceRequired
                    {
                        Prompt = new("match.prompt.callcoin"),
                        Buttons = [new(PlaymatTexts.Heads), new(PlaymatTexts.Tails)],
                    }
                );
                AssertBothInSight("call");
                player.Click(toss.rightButton.Button);
                player.WaitUntil(() => !toss.rightButton.SceneObject.ActiveInHierarchy);

                board.Offer(
                    new GoFirstChoiceRequired
                    {
                        Prompt = new("match.prompt.gofirst"),
                        Buttons = [new("match.choice.gofirst"), new("match.choice.gosecond")],
                    }
                );
                AssertBothInSight("go-first");
                player.Click(L.LT("match.choice.gosecond")!);
                player.WaitUntil(() => !toss.rightButton.SceneObject.ActiveInHierarchy);

                void AssertBothInSight(string choice)
                {
                    player.WaitUntilShown(toss.rightButton.SceneObject.Path);
                    player.Wait(0.5f);
                    var panel = Sight.Matching("MatchChatDialog").First(Sight.IsShown).Transform.Find("Background")!;
                    var chat = CardFrames.WidgetOnScreen(panel.GetComponentOrThrow<Widget>());
                    // The dark plate that the buttons stand on ends short of the chat too, rather than running on under it.
                    var plate = CardFrames.WidgetOnScreen(
                        toss.SceneObject.FindChild("Buttons/Backdrop")!.GetComponentOrThrow<SpriteWidget>()
                    );
                    // So does the caption's plate above the coin, which is as wide as its words, for each of its lines; the longest, that
                    // the opponent won the toss and chooses who goes first, is left shown.
                    var caption = CoinDialog.Caption(toss.SceneObject)!;
                    string[] lines =
                    [
                        .. CoinDialog.ChoiceMarkers.Where(marker => marker != PlayKeys.FirstOtherMarker),
                        PlayKeys.FirstOtherMarker,
                    ];
                    foreach (var shown in lines)
                    {
                        foreach (var marker in CoinDialog.ChoiceMarkers)
                            caption.SetBool(marker, marker == shown);
                        player.Wait(0.3f);
                        var plateOfLine = CoinDialog.CaptionPlate(toss.SceneObject)!;
                        var line = CardFrames.WidgetOnScreen(plateOfLine.GetComponentsInChildren<SpriteWidget>().First());
                        var words = plateOfLine.GetComponentInChildren<JuxFTPTextArea>()!;
                        Assert.False(chat.Overlaps(line), $"the open chat {chat} lies over the caption's plate {line}, \"{words.Text}\"");
                        Assert.False(
                            words.GetTextWillOverflow(words.Text),
                            $"the caption \"{words.Text}\" is squeezed into {words.MaxWidth}"
                        );
                        var written = CardFrames.WordsOnScreen(words);
                        Assert.True(
                            line.X <= written.X && written.XMax <= line.XMax && line.Y <= written.Y && written.YMax <= line.YMax,
                            $"the caption \"{words.Text}\" at {written} runs off its plate {line}"
                        );
                    }
                    Assert.False(chat.Overlaps(plate), $"the open chat {chat} lies over the toss's plate {plate}");
                    foreach (var button in new[] { toss.leftButton, toss.rightButton })
                    {
                        var face = CardFrames.WidgetOnScreen(button.SceneObject.GetComponentsInChildren<SpriteWidget>().First());
                        Assert.False(chat.Overlaps(face), $"the open chat {chat} covers the toss's button '{button.Text}' {face}");
                        Assert.True(player.CanClick(button.Button), $"the toss's button '{button.Text}' cannot be clicked");
                    }
                    Assert.True(player.CanClick(friend ? "CloseMatchChat" : "Mute"), "the chat's own buttons cannot be clicked");
                    player.Screenshot(
                        $"{(friend ? "friend" : "ready-made")}-chat-over-the-toss-{choice}-{(russian ? "ru-" : "")}{width}x{height}"
                    );
                }
            },
            MatchScreens.Sized(width, height) with
            {
                Variant = $"{width}x{height}-{(friend ? "friend" : "ready-made")}{(russian ? "-ru" : "")}",
                TextsAtTheirOwnSize = russian,
            }
        );

    /// <summary>
    /// With the match's chat open, a card of the hand dragged onto the bench where the moved board shows it is played there, and a right
    /// click on the active creature zooms it as it does beside no chat.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, true)]
    [InlineData(1280, 720, false)]
    [InlineData(1920, 1080, true)]
    [InlineData(2560, 1080, false)]
    [InlineData(2560, 1080, true)]
    public void With_the_match_chat_open_a_card_dropped_on_the_moved_bench_is_played_and_a_creature_zooms(
        int width,
        int height,
        bool friend
    ) =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                OpenTheMatchChat(player, friend);
                var card = board.Entities.Player1Zones.Hand!.Children[^1];
                var sent = HandJourneys.BenchTurn(board, card).Offer();
                player.Wait(0.3f);

                player.Drag(Target.With<DraggableObject>(draggable => draggable.Card == card), board.Provider.benchTransform.SceneObject);
                player.WaitUntil(() => sent.Count == 1);
                Assert.Contains($"\"{card.EntityID}\"", sent[0]);
                Assert.Contains($"\"{board.Entities.Player1Zones.Bench!.EntityID}\"", sent[0]);
                // The server's move of the played card would end its drag; the scripted board has no server.
                Finder.FindOrThrow<JuxClickAndDragPile>().ForceDragEnd();
                player.Wait(0.5f);

                var zoom = Finder.FindOrThrow<ZoomRenderRequester>();
                player.Click(MatchSteps.Card(board.Entities.Player1Zones.ActiveVexling!.Children[0].EntityID), MouseButton.Right);
                player.WaitUntil(() => zoom.Zooming);
                player.Wait(0.5f);
                player.Screenshot($"{(friend ? "friend" : "ready-made")}-chat-open-zoom-{width}x{height}");
            },
            MatchScreens.Sized(width, height) with
            {
                Variant = $"{width}x{height}-{(friend ? "friend" : "ready-made")}",
            }
        );

    /// <summary>Builds the match's chat and opens its dialog as its button opens it, and waits until the board has moved aside.</summary>
    private static void OpenTheMatchChat(Player player, bool friend)
    {
        BuildTheMatchChat(player, friend ? "FreeChat" : "CannedChat");
        World.FindComponents<ShowCannedChat>(includeInactive: true).Single().controlledItem.SetActive(true);
        World.FindComponents<AdvanceCannedChatDialog>(includeInactive: true).Single().Model.CurrentState = true;
        player.WaitUntil(() => Sight.Matching("MatchChatDialog").Any(Sight.IsShown));
        player.Wait(0.5f);
    }

    /// <summary>
    /// Builds the match's chat, the ready-made lines' or the friend's, as a match builds it: a scripted board has no server's match to
    /// choose its chat by.
    /// </summary>
    private static void BuildTheMatchChat(Player player, string chat)
    {
        World.FindComponents<TriggeredInstantiator>(includeInactive: true).First(built => built.SceneObject.Name == chat).Instantiate();
        player.Wait(0.2f);
    }
}
