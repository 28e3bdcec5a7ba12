using jux.playmat;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Match;

/// <summary>
/// A scripted tutorial step on a board: the server installs its responses as it would in a tutorial game, and the player's end-turn
/// press and a click on the wrong card are answered by the tutorial instead of the game.
/// </summary>
public sealed class TutorialMatchJourneys
{
    private const string EndTurnText = "tutorial.match.endturn";
    private const string WrongCardText = "tutorial.match.wrongcard";
    private const string EndTurnHandle = "00000000-0000-4000-8000-00000000e0d1";
    private const string WrongCardHandle = "00000000-0000-4000-8000-00000000e0d2";
    private const string ArrowHandle = "00000000-0000-4000-8000-00000000a770";
    private const string MenuHandle = "00000000-0000-4000-8000-00000000e0d3";

    /// <summary>World units within which the arrow and its button stand level.</summary>
    private const float ButtonHeightTolerance = 30f;

    /// <summary>The object that holds each word printed on the board, the name of a pile or a place, around its text's box.</summary>
    private const string BoardLabel = "Label";

    [Fact]
    public void A_tutorial_step_answers_the_end_turn_press_with_its_note_and_refuses_a_card_it_did_not_ask_for() =>
        Journey.Play(
            player =>
            {
                var (_, entities, _) = player.OpenBoardWithAttacks();
                var hand = entities.Player1Zones.Hand!.Children;
                var (asked, other) = (hand[0], hand[1]);
                var askedArchetype = asked.Composition!.TryGetOne<CardKindLookup>()!.ArchID;
                var sent = ChoiceSteps.AttackTurn(entities).Offer();
                player.Wait(0.5f);

                Install(
                    $$$"""{"name":"EndTurnClick","stateChecks":[],"phase":""}""",
                    $$$"""[{"name":"ShowPopup","text":"{{{EndTurnText}}}","blocking":false,"modal":false},{"name":"NopBlock"}]""",
                    EndTurnHandle
                );
                Install(
                    $$$"""{"name":"CardInHandSelected","archetypeID":"{{{askedArchetype}}}"}""",
                    $$$"""[{"name":"NopBlock"},{"name":"FailFeedback","text":"{{{WrongCardText}}}"}]""",
                    WrongCardHandle
                );
                Run(
                    $$$"""
                    {"name":"ShowArrow","entityIDs":["{{{asked.EntityID}}}","{{{ChoiceSteps.Active(entities).EntityID}}}"],
                     "handle":"{{{ArrowHandle}}}","waitMilliseconds":0}
                    """
                );
                var nux = NuxProvider.Find();
                Assert.Equal(2, nux.Doinkers.Count);

                // The end-turn press shows the tutorial's note, and the turn does not end.
                player.Click("End turn");
                var note = L.LT(EndTurnText);
                player.WaitUntilShown(note);
                player.Wait(0.6f);
                player.Screenshot("tutorial-end-turn");
                Assert.Empty(sent);
                Assert.NotNull(Selection.Get().CurrentOffer);

                // A card that the step did not ask for is refused with a note that goes by itself.
                player.Click(Target.With<ClickableObject>(card => card.Model == other));
                var refusal = L.LT(WrongCardText);
                player.WaitUntilShown(refusal);
                Assert.True(nux.popupShowingFailFeedback);
                Assert.Null(PlaymatProvider.Find().abilitySelectArea.DisplayedEntity);
                player.Screenshot("tutorial-wrong-card");
                // The note stays to be read, and goes once its five seconds are up.
                player.Wait(NuxProvider.FailFeedbackSeconds - 1f);
                Assert.True(player.Sees(refusal));
                player.Wait(1.5f);
                player.WaitUntilGone(refusal, seconds: 2f);

                // Once the server takes the step away, the press ends the turn as usual.
                Run($$$"""{"name":"UninstallEventResponse","handle":"{{{EndTurnHandle}}}"}""");
                Run($$$"""{"name":"HideArrow","handle":"{{{ArrowHandle}}}"}""");
                Assert.Empty(nux.Doinkers);
                player.Click("End turn");
                // The game itself warns first, since the active creature could still attack.
                player.Click(Target.Inside("Hint", "End turn"));
                player.WaitUntil(() => sent.Count > 0);
                // The hidden arrows have faded, and a while later they are gone.
                player.Wait(5.5f);
                Assert.Empty(World.FindComponents<DoinkerRequester>());
            },
            MatchScreens
        );

    [Fact]
    public void A_blocking_tutorial_note_waits_for_a_press_and_a_required_zoom_holds_the_script_until_that_card_was_looked_at() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var active = board.Entities.Player1Zones.ActiveVexling!.Children[0];
                var other = board.Entities.Player1Zones.Bench!.Children[0];
                var note = L.LT(EndTurnText);

                // The server's step shows a note at the bottom and goes on only once the player has pressed.
                var blocking = Run($$$"""{"name":"ShowPopup","text":"{{{EndTurnText}}}","blocking":true,"modal":true}""");
                player.WaitUntilShown(note);
                player.Wait(1f);
                Assert.False(blocking.Completed);
                player.Screenshot("tutorial-blocking-note");
                player.ClickAt(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.55f));
                player.WaitUntil(() => blocking.Completed);
                Assert.True(player.Sees(note), "the note stays until the script hides it");
                Run("""{"name":"HidePopup"}""");
                player.WaitUntilGone(note);

                // A look at another card does not do; the one that the step names, opened and closed again, does.
                var zoom = Finder.FindOrThrow<ZoomRenderRequester>();
                var required = Run($$$"""{"name":"RequirePileZoom","entityID":"{{{active.EntityID}}}"}""");
                player.Click(Target.With<ClickableObject>(card => card.Card == other), MouseButton.Right);
                player.WaitUntil(() => zoom.Zooming);
                player.Click("ZoomShield");
                player.WaitUntil(() => !zoom.Zooming);
                player.Wait(0.5f);
                Assert.False(required.Completed);
                player.Click(Target.With<ClickableObject>(card => card.Card == active), MouseButton.Right);
                player.WaitUntil(() => zoom.Zooming);
                player.Wait(0.5f);
                Assert.False(required.Completed);
                player.Click("ZoomShield");
                player.WaitUntil(() => required.Completed);
            },
            MatchScreens
        );

    /// <summary>
    /// The arrow stands beside the button of the attack that the step asks for, bearing the attack's mark, and through the whole of its
    /// bob covers none of the cards or words on the board, as the player's discard pile and its name beside the menu, at every window size.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_tutorial_step_points_the_ability_menus_arrow_at_the_attack_it_asks_for_clear_of_the_board(int width, int height) =>
        Journey.Play(
            player =>
            {
                var (_, entities, _) = player.OpenBoardWithAttacks();
                var active = ChoiceSteps.Active(entities);
                var attacks = ChoiceSteps.CardOf(active).Attacks.ToList();
                var asked = attacks[^1];
                ChoiceSteps.AttackTurn(entities).Offer();
                player.Wait(0.5f);
                Install(
                    """{"name":"AbilityMenuDisplayed"}""",
                    $$$"""[{"name":"ShowAbilityMenuArrow","abilityID":"{{{asked.Id}}}"}]""",
                    MenuHandle
                );

                player.OpenTheMenuOf(active, asked.Name);
                player.Wait(0.8f);
                var arrow = NuxProvider.Find().abilityDoinker;
                Assert.NotNull(arrow);
                var button = Sight.Matching(asked.Name).First(Sight.IsShown);
                Assert.True(
                    MathF.Abs(arrow.Transform.Position.Y - button.Transform.Position.Y) < ButtonHeightTolerance,
                    "the arrow stands beside the asked attack's button"
                );
                Assert.True(arrow.Transform.Position.X > button.Transform.Position.X, "the arrow stands right of the button");
                // It bears the attack's own mark and a tip toward the button, not a chevron that reads as a way back.
                var marks = arrow
                    .SceneObject.GetComponentsInChildren<SpriteWidget>()
                    .Select(sprite =>
                        sprite.SpriteName.EndsWith(Icons.LargeSuffix, StringComparison.Ordinal)
                            ? sprite.SpriteName[..^Icons.LargeSuffix.Length]
                            : sprite.SpriteName
                    )
                    .ToList();
                Assert.Contains(AttackActionDisplay.AttackIcon, marks);
                Assert.Contains(Icons.PointLeft, marks);
                Assert.DoesNotContain(Icons.Left, marks);
                Assert.DoesNotContain(Icons.Back, marks);
                player.Screenshot($"tutorial-ability-arrow-{width}x{height}");
                AssertClearOfTheBoard(player, arrow);
            },
            MatchScreens.Sized(width, height)
        );

    /// <summary>
    /// The arrow reads as "use this": a click on it uses the attack that it points at, as a click on that attack's button does.
    /// </summary>
    [Fact]
    public void A_click_on_the_ability_menus_arrow_uses_the_attack_it_points_at() =>
        Journey.Play(
            player =>
            {
                var (_, active, sent) = player.OfferTheAttackTurn();
                var asked = ChoiceSteps.CardOf(active).Attacks.ToList()[^1];
                Install(
                    """{"name":"AbilityMenuDisplayed"}""",
                    $$$"""[{"name":"ShowAbilityMenuArrow","abilityID":"{{{asked.Id}}}"}]""",
                    MenuHandle
                );

                player.OpenTheMenuOf(active, asked.Name);
                player.WaitUntil(() => NuxProvider.Find().abilityDoinker is not null);
                player.Wait(0.8f);
                player.Click(NuxProvider.Find().abilityDoinker!.SceneObject.FindChild("Pointer")!);
                player.WaitUntil(() => sent.Count == 1);
                Assert.Contains($"\"{asked.Id}\"", sent[0]);
            },
            MatchScreens
        );

    /// <summary>
    /// Watches the arrow a little longer than one whole bob and fails where it lies over a word printed on the board or a card on it,
    /// as the top card of the discard pile.
    /// </summary>
    private static void AssertClearOfTheBoard(Player player, Component arrow)
    {
        var words = World
            .FindComponents<JuxFTPTextArea>()
            .Where(text =>
                text.SceneObject.ActiveInHierarchy && text.SceneObject.Parent?.Parent?.Name == BoardLabel && text.Text is { Length: > 0 }
            )
            .Select(text => ($"the board's \"{text.Text}\"", Box: CardFrames.WordsOnScreen(text)))
            .ToList();
        Assert.Contains(words, word => word.Item1.Contains(L.LT(PlaymatTexts.Discard)!, StringComparison.Ordinal));
        var covered = words.Concat(CardFrames.AllSidesOnScreen().Select(card => ($"the card {card.Card}", card.Box))).ToList();
        var parts = arrow.SceneObject.GetComponentsInChildren<SpriteWidget>();
        for (var frame = 0; frame < 70; frame++)
        {
            player.Stage.Step();
            foreach (var box in parts.Select(CardFrames.WidgetOnScreen))
            {
                foreach (var (what, under) in covered.Where(thing => thing.Box.Overlaps(box)))
                    Assert.Fail($"In frame {frame} the arrow's {box} lies over {what} {under}.");
            }
        }
    }

    /// <summary>
    /// The arrow that points at a card of the hand stands beyond the card's far edge through the whole of its bob, so that the card's
    /// name along that edge reads whole, at every window size.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_arrow_over_a_hand_card_leaves_the_cards_name_in_sight_as_it_bobs(int width, int height) =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var hand = board.Entities.Player1Zones.Hand!.Children;
                var card = hand[^2];
                player.Hover("Concede");
                player.Wait(0.5f);
                var (face, disc) = ArrowBob(player, card).MinBy(frame => frame.Disc.YMin - frame.Face.YMax);
                var nearest = disc.YMin - face.YMax;
                Assert.True(nearest >= 0f, $"at its nearest the arrow {disc} reaches {-nearest:0.0} pixels into the card {face}");
                Assert.InRange(disc.Center.X, face.XMin, face.XMax);
                player.Screenshot($"tutorial-hand-arrow-{width}x{height}");
            },
            MatchScreens.Sized(width, height)
        );

    /// <summary>
    /// The arrow that points at an active creature, the player's or the opponent's, stands at its left through the whole of its bob,
    /// level with it and clear of both active cards: beyond the player's far edge it would lie on the opponent's card.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_arrow_at_an_active_creature_stands_beside_it_clear_of_both_active_cards(int width, int height) =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var (own, foe) = (
                    board.Entities.Player1Zones.ActiveVexling!.Children[0],
                    board.Entities.Player2Zones.ActiveVexling!.Children[0]
                );
                player.Hover("Concede");
                player.Wait(0.5f);
                foreach (var (card, name) in new[] { (own, "own"), (foe, "foe") })
                {
                    var bob = ArrowBob(player, card);
                    // The active cards stand still meanwhile.
                    var actives = new[] { own, foe }.Select(active => CardFrames.FaceOnScreen(active)).ToList();
                    foreach (var (_, discNow) in bob)
                        Assert.False(
                            actives.Any(active => discNow.Overlaps(active)),
                            $"the arrow at the {name} active creature {discNow} lies on an active card"
                        );
                    var (face, disc) = bob.MinBy(frame => frame.Face.XMin - frame.Disc.XMax);
                    var nearest = face.XMin - disc.XMax;
                    Assert.InRange(nearest, 0f, face.Width / 2f);
                    Assert.InRange(disc.Center.Y, face.YMin, face.YMax);
                    player.Screenshot($"tutorial-active-arrow-{name}-{width}x{height}");
                    Run($$$"""{"name":"HideArrow","handle":"{{{ArrowHandle}}}"}""");
                    player.Wait(0.5f);
                }
            },
            MatchScreens.Sized(width, height)
        );

    /// <summary>
    /// Points the arrow at a card and follows a whole bob of it: where the card's face and the arrow's disc stand, frame by frame.
    /// </summary>
    private static List<(Rect Face, Rect Disc)> ArrowBob(Player player, EntityComponent card)
    {
        Run($$$"""{"name":"ShowArrow","entityIDs":["{{{card.EntityID}}}"],"handle":"{{{ArrowHandle}}}","waitMilliseconds":0}""");
        var arrow = Assert.Single(NuxProvider.Find().Doinkers);
        player.Wait(1f);
        // The disc's dark ring, its outermost part.
        var ring = arrow.SceneObject.GetComponentsInChildren<SpriteWidget>().First();
        var frames = new List<(Rect Face, Rect Disc)>();
        // A little more than one whole bob.
        for (var frame = 0; frame < 70; frame++)
        {
            player.Stage.Step();
            frames.Add((CardFrames.FaceOnScreen(card), CardFrames.WidgetOnScreen(ring)));
        }
        return frames;
    }

    private static void Install(string clientEvent, string actions, string handle) =>
        _ = Run(
            $$$"""
            {"name":"InstallEventResponse","eventResponse":{"event":{{{clientEvent}}},"action":{{{actions}}},"handle":"{{{handle}}}"}}
            """
        );

    /// <summary>Runs a client action as the server sends it, inside a run-client-action message.</summary>
    private static RunClientActionCommand Run(string action)
    {
        var text =
            $$$"""{"name":"RunClientAction","value":{"gameID":"{{{PlaymatProvider.Find().model!.gameID}}}","clientAction":{{{action}}}}}""";
        var command = new RunClientActionCommand(JSON.Deserialize<RunClientAction>(text)!);
        command.Execute();
        return command;
    }
}
