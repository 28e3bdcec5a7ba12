using jux.playmat;
using Quib.Journeys.Match;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Playmat;

/// <summary>
/// The cards of the hands seen frame by frame: they leave the hand and close up behind a card without jumping, go back into the deck
/// without showing their backs, and fan out so that each covers the one on its left. Each journey keeps its frames in
/// <c>artifacts/screens/frames/</c>.
/// </summary>
public sealed class HandFrameJourneys
{
    [Fact]
    public void An_energy_that_the_opponent_attaches_from_the_hand_flies_to_its_creature() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var theirs = board.Entities.Player2Zones;
                var played = theirs.Hand!.Children[2];
                player.Wait(0.5f);

                // As the server sends it: the sequence that attaches the hidden card shows it first, then moves it.
                var energy = ScriptedBoard.Energy(theirs.Player!.OwningPlayerID!);
                var shown = new EntityIntroduced
                {
                    EntityID = played.EntityID,
                    EntityName = energy.EntityName!,
                    AttributeMap = energy.Attributes!,
                };
                var attach = SequenceSteps.PlaySequence(
                    SequenceNames.PlayCard,
                    new jux.playmat.EntityIntroducedCommand(shown),
                    new EntityMovedCommand(
                        new EntityMoved { EntityID = played.EntityID, DestinationID = theirs.ActiveVexling!.Children[0].EntityID }
                    )
                );
                // Face down, it has first gone back to a random place of the hand, among backs that look alike; it is watched from there.
                using var frames = new CardFrames(player, played.EntityID, "opponent-energy", pictureLimit: 40);
                player.WaitUntil(() => attach.Completed, 15f);
                player.Wait(0.3f);
                new CardWay(frames, "The card on its way from the hand to its creature").AssertGlides();
            },
            FrameScreens
        );

    [Fact]
    public void A_creature_that_the_opponent_benches_from_the_hand_flies_from_its_place_and_the_hand_closes_up_without_a_jump() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var theirs = board.Entities.Player2Zones;
                // A place on the bench is made first, as a knockout would.
                var leaving = theirs.Bench!.Children[^1];
                var freed = SequenceSteps.PlaySequence(SequenceNames.GroupedMove, SequenceSteps.MoveToEnd(leaving, theirs.Discard!));
                player.WaitUntil(() => freed.Completed, 15f);
                player.Wait(0.5f);

                // As the server sends it, through the sequence player: the hidden card is shown, then goes to the free place.
                var hand = theirs.Hand!.Children.ToList();
                var played = hand[2];
                var creature = ScriptedBoard.Creature(theirs.Player!.OwningPlayerID!, ScriptedBoard.Basics[3]);
                var watched = hand.Select(card => new CardFrames(player, card.EntityID)).ToList();
                // The hidden card is put back at a random place of the hand before it leaves; seeded, that place is another.
                RandomSource.Shared.Seed(HandPlaceSeed);
                var game = board.Model.gameID;
                SequenceSteps.DeliverSequence(
                    game,
                    SequenceNames.PlayCard,
                    new EntityIntroduced
                    {
                        GameID = game,
                        EntityID = played.EntityID,
                        EntityName = creature.EntityName!,
                        AttributeMap = creature.Attributes!,
                    },
                    new EntityMoved
                    {
                        GameID = game,
                        EntityID = played.EntityID,
                        DestinationID = theirs.Bench!.EntityID,
                        PositionInParent = theirs.Bench!.Children.Count,
                    }
                );
                var sequences = World.FindComponent<Sequences>()!;
                player.WaitUntil(() => EntityUtil.IsBench(played.Parent) && sequences.Idle && !sequences.HasPendingSequences(), 15f);
                player.WaitUntil(TurnSteps.IsStill, 15f);
                player.Wait(0.3f);
                watched.ForEach(frames => frames.Dispose());

                new CardWay(watched[2], "The card on its way from the hand to the bench").AssertGlides();
                foreach (var (frames, index) in watched.Select((frames, index) => (frames, index)).Where(pair => pair.index != 2))
                    new CardWay(frames, $"card {index} of the hand").AssertRestsOrGlides();
            },
            FrameScreens
        );

    [Fact]
    public void A_hand_shuffled_into_the_deck_never_shows_a_card_back_at_its_place_in_the_hand() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var mine = board.Entities.Player1Zones;
                player.Hover("Concede");
                player.Wait(0.5f);

                var hand = mine.Hand!.Children.ToList();
                var watched = hand.Select(card => new CardFrames(player, card.EntityID)).ToList();
                var game = board.Model.gameID;
                SequenceSteps.DeliverSequence(game, SequenceNames.HandShuffledAndMovedToDeck, ToDeck(game, hand, mine.Deck!));
                var sequences = World.FindComponent<Sequences>()!;
                player.WaitUntil(() => mine.Hand.Children.Count == 0 && sequences.Idle && !sequences.HasPendingSequences(), 20f);
                player.Wait(0.5f);
                watched.ForEach(frames => frames.Dispose());

                // Each card leaves its place for the shuffle over the sleeve; from then on it is never drawn at that place again.
                foreach (var (frames, index) in watched.Select((frames, index) => (frames, index)))
                {
                    var place = frames.Frames[0].Centre;
                    var back = frames
                        .Frames.SkipWhile(seen => Vector2.Distance(seen.Centre, place) < LeftPlacePixels)
                        .Where(seen => Vector2.Distance(seen.Centre, place) < LeftPlacePixels)
                        .ToList();
                    Assert.True(
                        back.Count == 0,
                        $"Card {index} of the hand was drawn back at its place in frames "
                            + $"{string.Join(", ", back.Select(seen => seen.Frame))}."
                    );
                }
            },
            FrameScreens
        );

    [Fact]
    public void The_opponents_hand_shuffled_into_the_deck_leaves_the_sleeve_all_at_once() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var theirs = board.Entities.Player2Zones;
                player.Wait(0.5f);

                var hand = theirs.Hand!.Children.ToList();
                var watched = hand.Select(card => new CardFrames(player, card.EntityID)).ToList();
                var game = board.Model.gameID;
                // As the server sends a redeal: every card goes to the deck, which is then shuffled.
                SequenceSteps.DeliverSequence(
                    game,
                    SequenceNames.HandShuffledAndMovedToDeck,
                    [.. ToDeck(game, hand, theirs.Deck!), new Shuffled { GameID = game, EntityID = (Guid)theirs.Deck!.EntityID }]
                );
                var sequences = World.FindComponent<Sequences>()!;
                player.WaitUntil(() => theirs.Hand.Children.Count == 0 && sequences.Idle && !sequences.HasPendingSequences(), 20f);
                player.Wait(0.5f);
                watched.ForEach(frames => frames.Dispose());

                // The stack over the sleeve is put away in the frame in which the last card's flight into it ends, and that
                // flight draws its card there once more: no card is seen after that.
                var last = watched.Select(frames => frames.Frames[^1].Frame).ToList();
                Assert.True(last.Max() - last.Min() <= LastFlightFrames, $"The cards were last drawn in frames {string.Join(", ", last)}.");
            },
            FrameScreens
        );

    /// <summary>The frames for which a flight that has just ended still draws its card.</summary>
    private const int LastFlightFrames = 1;

    /// <summary>A card this far from where it lay in the hand has left its place.</summary>
    private const float LeftPlacePixels = 5f;

    private const int HandPlaceSeed = 7;

    /// <summary>Each card of a hand goes to the end of the deck, one after the other, as a redeal sends them.</summary>
    private static IEnumerable<IGameMessage> ToDeck(GameID game, List<EntityComponent> hand, EntityComponent deck) =>
        hand.Select(
            (card, index) =>
                (IGameMessage)
                    new EntityMoved
                    {
                        GameID = game,
                        EntityID = card.EntityID,
                        DestinationID = deck.EntityID,
                        PositionInParent = deck.Children.Count + index,
                    }
        );

    [Fact]
    public void The_cards_of_a_hand_that_the_mulligan_window_shows_stay_in_the_hand_when_the_window_closes() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var hand = board.Entities.Player2Zones.Hand!.Children.ToList();
                var window = board.ShowMulliganWindow([board.OpponentsHandWithBenchFaces()]);
                player.WaitUntilShown("Hand 1");
                // A single hand dealt again shows its count, 1, as every other count shows.
                Assert.Equal("Your opponent's hand held no Basic Vexling, so it was dealt again. Redeals: 1", window.SubHeaderText.Text);
                player.Wait(0.5f);

                var watched = hand.Select(card => new CardFrames(player, card.EntityID)).ToList();
                player.Click("Done");
                player.WaitUntil(() => !window.Exists);
                player.Wait(0.3f);
                watched.ForEach(frames => frames.Dispose());

                foreach (var (frames, index) in watched.Select((frames, index) => (frames, index)))
                    new CardWay(frames, $"card {index} of the hand").AssertRestsOrGlides();
            },
            FrameScreens
        );

    /// <summary>Pixels within which two edges on the screen meet, for the camera's slant and the rounding of a face's box.</summary>
    private const float EdgePixels = 2f;

    /// <summary>Of a card's face, this share at each side is left out of the comparison, for its rounded corners.</summary>
    private const float CornerShare = 0.1f;

    [Fact]
    public void Each_card_of_the_hand_fan_covers_the_card_on_its_left_so_that_nothing_of_that_card_shows_through() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                player.Hover("Concede");
                player.Wait(1f);
                var hand = board.Entities.Player1Zones.Hand!;
                AssertFanCovers(hand);
                player.Screenshot("hand-fan");

                // Sorted otherwise, the same cards lie in other places, and the order of covering follows their places.
                GamePrefs.SortVexlingBy.SetWithoutSave((int)HandSortComparer.SortVexlingBy.StageInverse);
                GamePrefs.SortEnergyTo.SetWithoutSave((int)HandSortComparer.SortEnergyTo.FrontOfHand);
                player.Wait(0.5f);
                AssertFanCovers(hand);
                player.Screenshot("hand-fan-sorted-otherwise");
            },
            FrameScreens
        );

    /// <summary>
    /// In a hand long enough for its cards to overlap, the card under the pointer swells in front of its neighbours, so that the part
    /// of it that the next card covered shows too, and the next card moves aside, so that its name still reads; it stays so while the
    /// pointer rests low on it, and settles back once it leaves.
    /// </summary>
    [Fact]
    public void The_card_under_the_pointer_swells_in_front_of_a_long_hand_and_settles_back_once_the_pointer_leaves() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var hand = board.Entities.Player1Zones.Hand!;
                ScriptedBoard.AddCards(board.Entities, hand, ScriptedBoard.Basics.Take(5));
                player.Hover("Concede");
                player.Wait(1f);
                var swell = World.FindComponent<HandSwell>()!;
                var fan = hand.Children.OrderBy(card => CardFrames.FaceOnScreen(card).XMin).ToList();
                var (card, next) = (fan[fan.Count / 2], fan[fan.Count / 2 + 1]);
                var (rest, neighbour) = (CardFrames.FaceOnScreen(card), CardFrames.FaceOnScreen(next));
                var ends = (First: CardFrames.FaceOnScreen(fan[0]).XMin, Last: CardFrames.FaceOnScreen(fan[^1]).XMax);
                Assert.True(neighbour.XMin < rest.XMax, $"the hand of {fan.Count} does not overlap: {rest} and {neighbour}");

                // The pointer on the uncovered strip of the card, just above its lower edge.
                InputQueue.Post(new MouseMoved(new Vector2((rest.XMin + neighbour.XMin) / 2f, rest.YMin + 0.03f * rest.Height)));
                player.WaitUntil(() => swell.Swelling == card, 2f);
                player.Wait(0.25f);
                Assert.Equal(1f, swell.SwellOf(card));
                var swollen = CardFrames.FaceOnScreen(card);
                Assert.True(swollen.Height > 1.08f * rest.Height, $"the card under the pointer stays at {swollen}, from {rest}");
                Assert.True(swollen.Center.Y > rest.Center.Y, $"the card under the pointer does not rise: {swollen}, from {rest}");
                // Its right neighbour has moved aside to its edge, so that the name along that card's top reads whole; the cards at
                // the ends of the fan stay where they lay, so that the hand keeps its width.
                var aside = CardFrames.FaceOnScreen(next);
                Assert.True(aside.XMin >= swollen.XMax - EdgePixels, $"the swollen card {swollen} covers its neighbour {aside}");
                Assert.Equal(ends.First, CardFrames.FaceOnScreen(fan[0]).XMin, EdgePixels);
                Assert.Equal(ends.Last, CardFrames.FaceOnScreen(fan[^1]).XMax, EdgePixels);
                // In front: the neighbour on its right no longer shows anywhere inside its face.
                var whole = Screen.Capture();
                var drawnNext = CardFrames.Drawn(next.EntityID)!.SceneObject;
                drawnNext.SetActive(false);
                var without = Screen.Capture();
                drawnNext.SetActive(true);
                var changed = ChangedPixels(whole, without, swollen);
                whole.DestroyNow();
                without.DestroyNow();
                Assert.True(changed == 0, $"{changed} pixels of the next card show over the swollen one.");
                player.Screenshot("hand-card-swollen");

                // Risen, it keeps the pointer that still lies low on its place, frame after frame.
                for (var frame = 0; frame < 20; frame++)
                {
                    player.Stage.Step();
                    Assert.Same(card, swell.Swelling);
                }

                player.Hover("Concede");
                player.Wait(0.3f);
                Assert.Null(swell.Swelling);
                Assert.Equal(0f, swell.SwellOf(card));
                var settled = CardFrames.FaceOnScreen(card);
                Assert.True(
                    MathF.Abs(settled.Height - rest.Height) < 0.5f && MathF.Abs(settled.Center.Y - rest.Center.Y) < 0.5f,
                    $"the card settles at {settled}, having rested at {rest}"
                );
            },
            FrameScreens
        );

    /// <summary>
    /// A hand of one card, of seven, eight, twelve or twenty lies whole in the window, clear of the player's corner and of the buttons
    /// in the other corner, at every window size: its cards side by side while they fit, evenly overlapping beyond. Gliding the pointer
    /// from a card to the next one and back swells the one and then the other, never back again on the way.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_hand_of_any_length_lies_whole_clear_of_the_corners_and_the_swell_passes_once_from_card_to_card(int width, int height) =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var (hand, discard) = (board.Entities.Player1Zones.Hand!, board.Entities.Player1Zones.Discard!);
                foreach (var card in hand.Children.Skip(1).ToList())
                    board.Entities.Add(card.EntityID, card.OwningPlayerID, discard.EntityID);
                var swell = World.FindComponent<HandSwell>()!;
                var clear = new[] { "Player1Corner", "Options", "Concede" }
                    .Select(name => (name, box: RayUtil.WidgetScreenRect(Sight.Matching(name).First(Sight.IsShown).Transform)))
                    .Select(corner =>
                        (corner.name, box: Rect.FromEdges(corner.box.XMin, corner.box.YMin, corner.box.XMax, corner.box.YMax))
                    )
                    .ToList();
                foreach (var length in new[] { 1, 7, 8, 12, 20 })
                {
                    ScriptedBoard.FillWithBasics(board.Entities, hand, length);
                    player.Hover("Concede");
                    player.Wait(1f);
                    var fan = hand.Children.Select(CardFrames.FaceOnScreen).OrderBy(box => box.XMin).ToList();
                    Assert.Equal(length, fan.Count);
                    foreach (var box in fan)
                    {
                        Assert.True(
                            box.XMin >= 0f && box.XMax <= width && box.YMax <= height && box.YMin >= -1f,
                            $"a card {box} of {length} leaves the window"
                        );
                        foreach (var (name, corner) in clear)
                            Assert.False(box.Overlaps(corner), $"a card {box} of {length} lies under {name} {corner}");
                    }
                    // On the board itself, where the camera's slant does not widen a card toward the window's edges: the cards step
                    // evenly, seven lie apart, each name whole, and more overlap.
                    var spans = hand
                        .Children.Select(card => CardFrames.Drawn(card.EntityID)!.SceneObject.FindChild("Face/Picture")!.Transform)
                        .Select(picture =>
                            (left: picture.TransformPoint(new(-0.5f, 0f, 0f)).X, right: picture.TransformPoint(new(0.5f, 0f, 0f)).X)
                        )
                        .Select(span => (left: MathF.Min(span.left, span.right), right: MathF.Max(span.left, span.right)))
                        .OrderBy(span => span.left)
                        .ToList();
                    var steps = spans.Zip(spans.Skip(1), (left, right) => right.left - left.left).ToList();
                    if (steps.Count > 0)
                        Assert.True(steps.Max() - steps.Min() < 0.01f, $"the {length} cards step unevenly: {string.Join(", ", steps)}");
                    Assert.Equal(length > 7, spans.Zip(spans.Skip(1)).Any(pair => pair.Second.left < pair.First.right));
                    player.Screenshot($"hand-of-{length}-{width}x{height}");

                    if (length is not (7 or 12))
                        continue;
                    // From the part of a middle card that shows to the part of the next one that shows, and back. A swollen card lies in
                    // front of its right neighbour, so the way on ends near the far end of what shows of that one. A gap between cards
                    // that lie apart swells none; no card swells twice on one way.
                    var middle = length / 2;
                    var cards = hand.Children.OrderBy(card => CardFrames.FaceOnScreen(card).XMin).ToList();
                    float shownEnd(int index) => index + 1 < fan.Count ? MathF.Min(fan[index + 1].XMin, fan[index].XMax) : fan[index].XMax;
                    var from = new Vector2((fan[middle].XMin + shownEnd(middle)) / 2f, fan[middle].Center.Y);
                    var to = new Vector2(
                        fan[middle + 1].XMin + 0.9f * (shownEnd(middle + 1) - fan[middle + 1].XMin),
                        fan[middle + 1].Center.Y
                    );
                    // By the cards' places in the fan, so that a failure says which swelled.
                    IEnumerable<int> places(List<EntityComponent?> runs) =>
                        runs.OfType<EntityComponent>().Select(card => cards.IndexOf(card));
                    Assert.Equal(new[] { middle, middle + 1 }, places(Glide(player, swell, from, to)));
                    Assert.Equal(new[] { middle + 1, middle }, places(Glide(player, swell, to, from)));
                    player.Screenshot($"hand-of-{length}-swollen-{width}x{height}");
                }
            },
            FrameScreens.Sized(width, height)
        );

    /// <summary>
    /// Glides the pointer in small steps, a frame each, and lists the cards that swell in turn, one entry for each run of frames.
    /// </summary>
    private static List<EntityComponent?> Glide(Player player, HandSwell swell, Vector2 from, Vector2 to)
    {
        InputQueue.Post(new MouseMoved(from));
        player.Wait(0.5f);
        List<EntityComponent?> runs = [swell.Swelling];
        for (var step = 1; step <= 40; step++)
        {
            InputQueue.Post(new MouseMoved(Vector2.Lerp(from, to, step / 40f)));
            player.Stage.Step();
            if (swell.Swelling != runs[^1])
                runs.Add(swell.Swelling);
        }
        for (var frame = 0; frame < 20; frame++)
        {
            player.Stage.Step();
            if (swell.Swelling != runs[^1])
                runs.Add(swell.Swelling);
        }
        return runs;
    }

    /// <summary>Leaving out a covered card changes nothing inside the face of the card on its right, which covers it.</summary>
    private static void AssertFanCovers(EntityComponent hand)
    {
        var fan = hand
            .Children.Select(card => CardFrames.Drawn(card.EntityID)!)
            .OrderBy(drawn => CardFrames.FaceOnScreen(drawn).XMin)
            .ToList();
        Assert.True(fan.Count > 2);
        var whole = Screen.Capture();
        for (var index = 0; index + 1 < fan.Count; index++)
        {
            fan[index].SceneObject.SetActive(false);
            var without = Screen.Capture();
            fan[index].SceneObject.SetActive(true);
            var changed = ChangedPixels(whole, without, CardFrames.FaceOnScreen(fan[index + 1]));
            without.DestroyNow();
            Assert.True(changed == 0, $"{changed} pixels of card {index} of the hand show through card {index + 1}.");
        }
        whole.DestroyNow();
    }

    /// <summary>
    /// The pixels, inside the box less a share at its edges, that differ between two pictures of the screen by more than a grey level.
    /// </summary>
    internal static int ChangedPixels(Texture before, Texture after, Rect box, float inset = CornerShare)
    {
        var (insetX, insetY) = (box.Width * inset, box.Height * inset);
        var changed = 0;
        for (var y = (int)(box.YMin + insetY); y <= (int)(box.YMax - insetY); y++)
        for (var x = (int)(box.XMin + insetX); x <= (int)(box.XMax - insetX); x++)
        {
            var (one, other) = (before.GetPixel(x, y), after.GetPixel(x, y));
            if (Math.Abs(one.R - other.R) + Math.Abs(one.G - other.G) + Math.Abs(one.B - other.B) > 3)
                changed++;
        }
        return changed;
    }
}
