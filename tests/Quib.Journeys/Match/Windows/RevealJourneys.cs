/*
 * Drives the windows of a scripted match with pointer gestures and checks what the windows, the
 * match model and the answers sent back then hold. A selection test fills the zones first, builds
 * an offer that names cards by their EntityID, and hands it to OpenTheWindowOf, which gives back
 * the window and the list of answers that grows when Done is pressed. Gestures find cards by
 * identity instead of by fixed screen positions, so a target still holds after the layout moves.
 * Waiting for a condition and then for a short fixed time lets a change both happen and settle
 * before it is asserted or pictured. Each test opens its own board, so the tests share no state
 * and need no order among themselves.
 */
using jux.playmat;
using Quib.Content;
using Quib.Content.Cards;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Match.ChoiceSteps;
using static Quib.Journeys.Playmat.MatchSteps;
using Target = Quib.Journeys.Harness.Target;

namespace Quib.Journeys.Match;

/// <summary>
/// Cards that the server reveals, shown in their windows over the board, and what the player does there: closes a window, drags
/// revealed energies onto creatures, scrolls and chooses the cards of a search, and meets a window that opens over the discard viewer.
/// </summary>
public sealed class RevealJourneys
{
    /// <summary>
    /// The revealing sequence itself is the measure here: it has to be held back for as long as the
    /// window stands open and to run to its end once Done closes it.
    /// </summary>
    [Fact]
    public void A_card_shown_to_both_players_waits_in_its_window_until_the_player_closes_it() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var sequence = player.RevealTheOpponentsTopCard(board);
                player.WaitUntilShown("Your opponent reveals the top card of their deck.");
                // The pause gives a playback that does not wait for the window the time to run on.
                // Without it, the check for an unfinished sequence could pass merely because it
                // came too early.
                player.Wait(0.6f);
                Assert.True(board.Model.revealOpen);
                Assert.False(sequence.Completed, "the playback waits for the window");
                player.Screenshot("reveal-to-all");

                player.Click("Done");
                // Completion is waited for because closing takes some frames. The two checks after
                // it then demand that the open flag and the reveal area are already cleared at the
                // moment the sequence completes.
                player.WaitUntil(() => sequence.Completed);
                Assert.False(board.Model.revealOpen);
                Assert.False(board.Provider.revealArea.Exists());
            },
            MatchScreens
        );

    /// <summary>
    /// The offer demands that both energies be placed, so Done follows the number placed: enabled
    /// at two, disabled again when one is taken back, enabled once more when that one finds another
    /// creature.
    /// </summary>
    [Fact]
    public void Revealed_energies_are_dragged_onto_creatures_and_a_click_on_a_pip_takes_one_back() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var mine = board.Entities.Player1Zones;
                // Two basic energies lie in the discard pile, face up, as the server's moves would have put them there.
                var energies = ScriptedBoard.AttachEnergies(board.Entities, mine.Discard!, 2);
                // Three creatures for two energies leave one free. The energy taken back from the
                // active creature goes to that third one, so the final answer differs from the
                // first placing and shows that the taking back counted.
                var targets = new[] { mine.ActiveVexling!.Children[0], mine.Bench!.Children[0], mine.Bench!.Children[1] };
                board.KnowEveryCard();
                var (window, sent) = OpenTheWindowOf(player, board, Associate(energies, targets));
                player.Wait(1f);
                // The kind of command shows that the offer was taken up as an association and not
                // as a plain choice of cards.
                Assert.IsType<RevealAssociationCommand>(Finder.FindOrThrow<JuxSelectionNodeCommandFactory>().CurrentCommand);
                // The requesters are keyed by the creature's EntityID, and each lists the ids of
                // the energies it holds. The waits below read the outcome of a drag from here.
                var pips = window.GetComponent<RevealAssociatedEntityPipRequesters>()!;

                // The first energy goes to the active creature by a plain drag.
                player.Drag(
                    Target.With<RevealAssociatedEntitySelectionObject>(card => card.Card == energies[0]),
                    Target.With<RevealAssociatedEntitySelectionObject>(card => card.Card == targets[0])
                );
                player.WaitUntil(() => pips.Requesters[targets[0].EntityID].AssociatedEntities.Contains(energies[0].EntityID));
                player.Wait(0.5f);

                // The second is held over the first bench creature for a picture, then let go there.
                player.Press(Target.With<RevealAssociatedEntitySelectionObject>(card => card.Card == energies[1]));
                var start = Mouse.Position;
                // A short pull upwards, 36 pixels on a window 720 high, lifts the card before the
                // creature's position is read. The point used for the drop is thus the one that
                // holds while a card is in hand.
                player.Glide(start, start + new Vector2(0f, Screen.Height / 20f));
                var over = Sight
                    .PointOf(Target.With<RevealAssociatedEntitySelectionObject>(card => card.Card == targets[1]).Candidates().First())!
                    .Value;
                // The card first stops a seventh of the screen height above the creature, about
                // 103 pixels at 720, so that the picture shows both. The next glide brings it down
                // onto the creature for the release.
                player.Glide(Mouse.Position, over + new Vector2(0f, Screen.Height / 7f));
                player.Wait(0.2f);
                player.Screenshot("associate");
                player.Glide(Mouse.Position, over);
                player.Release();
                player.WaitUntil(() => pips.Requesters[targets[1].EntityID].AssociatedEntities.Contains(energies[1].EntityID));
                // Done becomes enabled only now, as the offer's minimum equals its number of
                // energies: two of two are placed.
                player.WaitUntil(() => window.DoneButton.IsEnabled);
                player.Wait(0.5f);
                player.Screenshot("associated");

                // A click on the active creature's pip takes its energy back into the row; it is given again.
                player.Click(Target.With<RevealAssociatedEntityPipSelectionObject>(pip => pip.Card == energies[0]));
                player.WaitUntil(() => pips.Requesters[targets[0].EntityID].AssociatedEntities.Count == 0);
                // With one energy of two left in place the minimum is no longer met, so Done has
                // to go back to disabled. Waiting for that also keeps the later wait for an
                // enabled Done from passing on the old state.
                player.WaitUntil(() => !window.DoneButton.IsEnabled);
                player.Wait(0.5f);
                player.Drag(
                    Target.With<RevealAssociatedEntitySelectionObject>(card => card.Card == energies[0]),
                    Target.With<RevealAssociatedEntitySelectionObject>(card => card.Card == targets[2])
                );
                player.WaitUntil(() => window.DoneButton.IsEnabled);

                player.Click("Done");
                player.WaitUntil(() => sent.Count == 1);
                // The answer is compared as text, so these fragments depend on the order of its
                // properties and on there being no spaces between them. Each creature has to carry
                // exactly one energy, and the first energy must now stand under the third
                // creature.
                Assert.Contains($"\"target\":\"{targets[1].EntityID}\",\"associatedEntities\":[\"{energies[1].EntityID}\"]", sent[0]);
                Assert.Contains($"\"target\":\"{targets[2].EntityID}\",\"associatedEntities\":[\"{energies[0].EntityID}\"]", sent[0]);
                player.WaitUntil(() => !window.Exists);
            },
            MatchScreens
        );

    /// <summary>
    /// The drags are measured in cards and not in pixels, so that the test does not depend on the
    /// size of the window.
    /// </summary>
    [Fact]
    public void A_sideways_drag_on_the_row_of_a_search_scrolls_it_a_card_at_a_time() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var (window, _) = OpenTheWindowOf(player, board, SearchOfTheDeck(board).Offer);
                player.Wait(1f);
                // The starting index is read and not taken to be zero; all later positions are
                // counted from it.
                var first = window.PileContents.GetCurrentIndex();
                var stacks = window.PileContents.GetContents();
                // The position counts stacks, not anchors. The stack at first + 3 is therefore the
                // same card in both drags: it stands at anchor 3 before the first one and, with
                // the index one higher, at anchor 2 before the second.
                Target onRow(int position) => Target.With<SelectionRevealObject>(card => card.Card == stacks[position].entities[0]);
                // Anchor k shows the stack at the row's index plus k; the middle anchor is the third.
                var left = Sight.PointOf(onRow(first + 2).Candidates().First())!.Value;
                var right = Sight.PointOf(onRow(first + 3).Candidates().First())!.Value;
                // This is the distance between the same point on two neighbouring cards, so it
                // includes the gap between them and equals one step of the row.
                var cardWidth = right.X - left.X;

                // A drag to the left of a card and a half brings the next card in, once the row has settled.
                player.DragBy(onRow(first + 3), new Vector2(-1.4f * cardWidth, 0f));
                // Reaching the next index is not enough, since the drag went 1.4 steps and the row
                // could still roll on to a second card. The index is therefore checked again after
                // half a second.
                player.WaitUntil(() => window.PileContents.GetCurrentIndex() == first + 1);
                player.Wait(0.5f);
                Assert.Equal(first + 1, window.PileContents.GetCurrentIndex());
                player.Screenshot("reveal-row-dragged");

                // And back to the right by as much.
                player.DragBy(onRow(first + 3), new Vector2(1.4f * cardWidth, 0f));
                player.WaitUntil(() => window.PileContents.GetCurrentIndex() == first);
            },
            MatchScreens
        );

    /// <summary>
    /// Dragging down, dragging up and tapping all have to move the same card between the two rows,
    /// and only its last place counts for the answer.
    /// </summary>
    [Fact]
    public void A_card_of_a_search_lifted_down_onto_the_chosen_row_is_chosen_and_lifted_up_onto_the_row_is_given_back() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var (window, sent) = OpenTheWindowOf(player, board, SearchOfTheDeck(board).Offer);
                player.Wait(1f);
                var first = window.PileContents.GetCurrentIndex();
                var picked = window.PileContents.GetContents()[first + 2].entities[0];
                // The target looks for the card itself, in whichever row it is drawn, so the same
                // target serves for lifting it down, lifting it back and tapping it.
                var card = Target.With<SelectionRevealObject>(shownCard => shownCard.Card == picked);
                // Both local functions read the window's contents anew at each call, which lets
                // them serve as wait conditions. They look inside the stacks, as one place on a
                // row can hold several cards.
                bool chosen() => window.SelectedArea.GetContents().Any(stack => stack.entities.Contains(picked));
                bool inRow() => window.PileContents.GetContents().Any(stack => stack.entities.Contains(picked));

                // The revealed row lies above the chosen one. The middle card is lifted straight down, held over the chosen row for
                // a picture and let go there.
                lift(card, -0.3f, "search-card-lifted");
                player.WaitUntil(chosen);
                player.Wait(0.5f);
                // Being in the chosen row is not sufficient: the card must also have left the
                // revealed one, or it would be shown and counted twice.
                Assert.False(inRow());
                player.Screenshot("search-card-chosen-by-drag");

                // Lifted straight up out of the chosen row and dropped on the revealed one, it is given back.
                lift(card, 0.3f, "search-card-lifted-back");
                player.WaitUntil(inRow);
                player.Wait(0.5f);
                Assert.False(chosen());
                player.Screenshot("search-card-given-back-by-drag");

                // A tap chooses it again, and the answer names it.
                player.Click(card);
                player.WaitUntil(chosen);
                player.Click("Done");
                player.WaitUntil(() => sent.Count == 1);
                Assert.Contains($"\"{picked.EntityID}\"", sent[0]);
                player.WaitUntil(() => !window.Exists);

                // The distance is a signed share of the screen height, positive upwards. It starts
                // with a short pull of a twentieth in the same direction, and the picture is taken
                // before the release, while the card is still held.
                void lift(Target what, float screens, string picture)
                {
                    player.Press(what);
                    var start = Mouse.Position;
                    player.Glide(start, start + new Vector2(0f, Math.Sign(screens) * Screen.Height / 20f));
                    // The end is measured from where the press began and not from the end of the
                    // short pull, so the two do not add up. With -0.3 at a height of 720, the
                    // pointer goes 36 pixels down and then on to 216 below the start.
                    player.Glide(Mouse.Position, start + new Vector2(0f, Screen.Height * screens));
                    player.Wait(0.2f);
                    player.Screenshot(picture);
                    player.Release();
                }
            },
            MatchScreens
        );

    [Fact]
    public void A_search_offered_while_the_discard_viewer_is_open_puts_the_viewer_away_and_opens_over_the_board() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var mine = board.Entities.Player1Zones;
                ScriptedBoard.AddCards(board.Entities, mine.Discard!, [.. ScriptedBoard.Basics.Take(4)]);
                // The offer is built before the viewer opens but handed over only afterwards, so
                // that it arrives while the viewer covers the board.
                var search = SearchOfTheDeck(board);
                OpenDiscardViewer(player, board);

                OpenTheWindowOf(player, board, search.Offer);
                // The model's flag falls first; the second that follows lets the cards travel back
                // before the viewer's area is checked for being empty.
                player.WaitUntil(() => !board.Model.pileViewerOpen);
                player.Wait(1f);
                Assert.True(board.Provider.P1DiscardClickHandler.discardPresentArea.IsEmpty(), "the viewer's cards went back to the pile");
                player.WaitUntilShown("Done");
                player.Screenshot("search-over-discard-viewer");
            },
            MatchScreens
        );

    /// <summary>
    /// An association runs through another command than a search, so putting the viewer away is
    /// checked for it separately.
    /// </summary>
    [Fact]
    public void An_association_offered_while_the_discard_viewer_is_open_puts_the_viewer_away_and_opens_over_the_board() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var mine = board.Entities.Player1Zones;
                var energies = ScriptedBoard.AttachEnergies(board.Entities, mine.Discard!, 2);
                var targets = new[] { mine.ActiveVexling!.Children[0], mine.Bench!.Children[0] };
                board.KnowEveryCard();
                OpenDiscardViewer(player, board);

                OpenTheWindowOf(player, board, Associate(energies, targets));
                player.WaitUntil(() => !board.Model.pileViewerOpen);
                player.Wait(1f);
                Assert.IsType<RevealAssociationCommand>(Finder.FindOrThrow<JuxSelectionNodeCommandFactory>().CurrentCommand);
                Assert.True(board.Provider.P1DiscardClickHandler.discardPresentArea.IsEmpty(), "the viewer's cards went back to the pile");
                player.Screenshot("association-over-discard-viewer");
            },
            MatchScreens
        );

    /// <summary>
    /// Callers put cards into the first player's discard pile beforehand, since the viewer is
    /// opened by a click on that pile. It returns only when the viewer is fully up, so that the
    /// offer made next meets an open viewer and not one still opening.
    /// </summary>
    private static void OpenDiscardViewer(Player player, ScriptedMatch board)
    {
        player.Wait(0.3f);
        player.Click(board.Provider.P1DiscardClickHandler);
        var viewer = board.Provider.P1DiscardClickHandler.Viewer!;
        // Either sign is enough that the viewer has been built: its forward button or a first
        // stack shown. The model's flag is then awaited separately, because the tests later wait
        // for that flag to fall.
        player.WaitUntil(() => viewer.ForwardButton is not null || viewer.ShownStacks.Count > 0);
        player.WaitUntil(() => board.Model.pileViewerOpen);
        player.Wait(1f);
        player.Screenshot("discard-viewer-before-reveal");
    }

    [Fact]
    public void A_zoomed_creature_pages_to_its_energies_by_a_sideways_drag() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var active = board.Entities.Player1Zones.ActiveVexling!.Children[0];
                ScriptedBoard.AttachEnergies(board.Entities, active, 2);
                board.KnowEveryCard();
                player.Wait(0.5f);

                player.Click(Target.With<ClickableObject>(card => card.Card == active), MouseButton.Right);
                var zoom = Finder.FindOrThrow<ZoomRenderRequester>();
                player.WaitUntil(() => zoom.Zooming);
                player.Wait(0.5f);
                // Three cards are the creature and its two attached energies, and index 0 is the
                // creature, so paging has somewhere to go.
                Assert.Equal((3, 0), (zoom.ZoomCardCount, zoom.CurrentlyViewedIndex));

                // A quarter of the window is three quarters of a page: one card on.
                player.DragBy("ZoomShield", new Vector2(-Screen.Width / 4f, 0f));
                player.Wait(0.5f);
                Assert.True(zoom.Zooming, "a drag pages and does not put the view away");
                // On a window 1280 wide the drag covers 320 pixels of a page of about 427. Three
                // quarters of a page settles on the next card instead of springing back, and a
                // pull to the left counts forwards.
                Assert.Equal(1, zoom.CurrentlyViewedIndex);
                player.Screenshot("zoom-paged");
            },
            MatchScreens
        );

    /// <summary>
    /// A search of the deck for up to two energies among four of one kind, three of another and two of a third: each kind stands once on
    /// the row, with its count on it, all three at once and no arrows. A copy taken leaves its kind one fewer, a second taken from it
    /// the same, one taken back joins its kind again, and Done sends the copies on the chosen row.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_search_for_energy_shows_each_kind_once_with_its_count_and_takes_copies_from_it(int width, int height) =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var mine = board.Entities.Player1Zones;
                // The copies lie in the list kind after kind, so an index tells the kind: 0 to 3
                // for the first, 4 to 6 for the second, 7 and 8 for the third. The range checks
                // further down rest on these numbers and have to change with them.
                int[] copies = [4, 3, 2];
                var shown = ScriptedBoard.AddLikeEnergies(board.Entities, mine.Deck!, copies);
                // This list runs parallel to the shown entities, one card for each of the nine
                // copies in the same order. Pairing the kinds with the counts stops at the shorter
                // list, so only the first three basic energies are used.
                List<Card> cards =
                [
                    .. ScriptedBoard.BasicEnergies.Zip(copies).SelectMany(kind => Enumerable.Repeat(kind.First, kind.Second)),
                ];
                var offer = ChoiceSteps.Search(mine.Player!.EntityID, shown, cards, most: 2, prompt: MatchPrompts.SearchBasicEnergy);
                board.KnowEveryCard();
                var (window, sent) = OpenTheWindowOf(player, board, offer);
                // The window names the kind that the search takes, as the server words it.
                player.WaitUntilShown("Choose up to 2 basic Energy cards from your deck.");
                player.WaitUntil(TurnSteps.IsStill, 10f);
                var row = window.PileContents;
                var names = ScriptedBoard.BasicEnergies.Take(copies.Length).Select(card => card.Name).ToList();
                // Each kind's count, as the card drawn for it shows it, by the kind's name.
                Dictionary<string, string> badges() =>
                    row.CardsOnAnchors()
                        .OfType<EntityComponent>()
                        .ToDictionary(
                            card => card.Composition!.TryGetOne<NameLookup>()!.Name ?? "",
                            card => CardFrames.Drawn(card.EntityID)!.GetComponentInChildren<CardCountRenderer>()!.cardCountText.Text ?? ""
                        );
                player.Screenshot($"energy-search-opened-{width}x{height}");
                // Each count stands clear of the band of its card's name, of the card beside it and of the count of that card.
                var discs = row.CardsOnAnchors()
                    .OfType<EntityComponent>()
                    .Select(card => CardFrames.Drawn(card.EntityID)!)
                    .Select(drawn =>
                        (
                            Band: CardFrames.NameBandOnScreen(drawn),
                            Face: CardFrames.FaceOnScreen(drawn),
                            Disc: CardFrames.WidgetOnScreen(
                                drawn.GetComponentInChildren<CardCountRenderer>()!.cardCountObject.GetComponentInChildren<SpriteWidget>()!
                            )
                        )
                    )
                    .OrderBy(card => card.Face.XMin)
                    .ToList();
                foreach (var (band, face, disc) in discs)
                    Assert.False(band.Overlaps(disc), $"The count {disc} covers the band of the card's name {band}.");
                // The cards were sorted by their left edges, so pairing the list with itself
                // shifted by one gives true neighbours: first with second, and second with third.
                foreach (var (left, right) in discs.Zip(discs.Skip(1)))
                    Assert.True(left.Disc.XMax < right.Face.XMin, $"The count {left.Disc} reaches over the next card {right.Face}.");
                // This also proves that no kind stands on the row twice, since building the
                // dictionary of counts throws on a repeated name.
                Assert.Equal(
                    new Dictionary<string, string>
                    {
                        [names[0]] = "4",
                        [names[1]] = "3",
                        [names[2]] = "2",
                    },
                    badges()
                );
                Assert.False(window.SceneObject.FindChild("Window/Face/Layout/PileRight")!.ActiveInHierarchy);

                var second = row.CardsOnAnchors().OfType<EntityComponent>().First(card => shown.IndexOf(card) is >= 4 and < 7);
                player.ChooseInTheWindow(window, second);
                player.WaitUntil(TurnSteps.IsStill, 10f);
                // Exactly one card has to stand for the kind again after its first copy left. The
                // next check makes sure that it is another copy and not the one just taken.
                var again = row.CardsOnAnchors().OfType<EntityComponent>().Single(card => shown.IndexOf(card) is >= 4 and < 7);
                Assert.NotEqual(second, again);
                player.ChooseInTheWindow(window, again);
                player.WaitUntil(TurnSteps.IsStill, 10f);
                player.Wait(0.5f);
                player.Screenshot($"energy-search-two-taken-{width}x{height}");
                // Two of the three copies are gone, and the one left shows an empty text instead
                // of a 1. The other kinds keep their counts.
                Assert.Equal(
                    new Dictionary<string, string>
                    {
                        [names[0]] = "4",
                        [names[1]] = "",
                        [names[2]] = "2",
                    },
                    badges()
                );

                // The copy taken first goes back while the one taken second stays chosen, which
                // makes it possible to tell in the answer which of two like cards was sent.
                player.TakeBackInTheWindow(window, second);
                player.WaitUntil(TurnSteps.IsStill, 10f);
                player.Wait(0.5f);
                // One copy was left on the row and one has come back, so the count reads 2 again.
                Assert.Equal(
                    new Dictionary<string, string>
                    {
                        [names[0]] = "4",
                        [names[1]] = "2",
                        [names[2]] = "2",
                    },
                    badges()
                );
                // Taking back left one of the two choices open; a copy of the first kind, at an
                // index below 4, fills it.
                player.ChooseInTheWindow(window, row.CardsOnAnchors().OfType<EntityComponent>().First(card => shown.IndexOf(card) < 4));
                player.WaitUntil(TurnSteps.IsStill, 10f);
                player.Screenshot($"energy-search-chosen-{width}x{height}");
                player.Click("Done");
                player.WaitUntil(() => sent.Count == 1);
                // Both copies are of the same kind, so only their ids tell them apart. The one
                // still chosen must be named and the one given back must not. The quotes around an
                // id make it match as a whole.
                Assert.Contains($"\"{again.EntityID}\"", sent[0]);
                Assert.DoesNotContain($"\"{second.EntityID}\"", sent[0]);
            },
            MatchScreens.Sized(width, height) with
            {
                Variant = $"{width}x{height}",
            }
        );

    /// <summary>An association as the server words it: each target takes exactly one energy while energies last.</summary>
    private static SelectionWithTargetsRequired Associate(List<EntityComponent> energies, EntityComponent[] targets)
    {
        var candidates = string.Join(",", energies.Select(card => $"\"{card.EntityID}\""));
        // With two dollar signs the doubled braces insert a value, while single braces stay as
        // part of the JSON.
        var targetList = string.Join(
            ",",
            targets.Select(card => $$"""{"target":"{{card.EntityID}}","numberToSelect":1,"minimumToSelect":-1}""")
        );
        // Two steps up from the first creature lead through its zone to the player, whose id
        // serves as the source and as the key of the target map. There must be at least one
        // target, and the first must lie directly in a zone.
        var player = targets[0].Parent!.Parent!.EntityID;
        // Three dollar signs leave single and double braces to the JSON. The last closing brace is
        // added separately, because three in a row inside the text would read as the end of an
        // inserted value. The number and the minimum to select both equal the count of energies,
        // so two energies mean that both have to be placed.
        var body =
            $$$"""
                {"name":"SelectionWithTargetsRequired","value":{"gameID":"00000000-0000-4000-8000-00000000ca11","counter":7,
                 "offerLength":60,
                 "forced":true,"ignoreFirst":true,"sourceID":"{{{player}}}","targetMap":{"{{{player}}}":[
                   {"name":"RevealAssociatedEntityListTargetInformation","targetPrompt":"match.prompt.associate",
                    "targets":[{{{targetList}}}],
                    "revealedCandidates":[{"name":"{{{SelectionWire.Kinds.EntityList}}}","validTargets":[{{{candidates}}}],
                     "numberToSelect":{{{energies.Count}}},"minimumToSelect":{{{energies.Count}}},"forced":true}]}]}}
                """ + "}";
        // An offer that reads as null stops the test here, where the text was built, and not later
        // in a wait for a window that never opens.
        return JSON.Deserialize<SelectionWithTargetsRequired>(body) ?? throw new InvalidOperationException("The association did not read.");
    }
}
