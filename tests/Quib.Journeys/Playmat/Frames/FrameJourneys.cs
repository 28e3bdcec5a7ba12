using jux.playmat;
using Quib.Journeys.Match;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Playmat;

/// <summary>
/// Cards seen frame by frame, as the eye sees them: a card flies, turns and lands without jumping, flickering or hiding. Each journey
/// keeps its frames in <c>artifacts/screens/frames/</c>.
/// </summary>
public sealed class FrameJourneys
{
    /// <summary>
    /// A face seen while the card turns over may stand this much shorter than the face at rest, for the lift and the slant.
    /// </summary>
    private const float TurningFaceShare = 0.8f;

    [Fact]
    public void A_taken_prize_shows_its_back_until_it_turns_over_once_and_its_face_keeps_its_size() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var entities = board.Entities;
                var knockout = board.KnockOutOpponentsActive();
                player.WaitUntil(() => knockout.Completed, 15f);
                PrizeSteps.PrizePick(entities).Offer();
                var taken = Assert.Single(player.TakePrizes());

                using var frames = new CardFrames(player, taken, "prize-taken", pictureLimit: 120);
                var draw = player.DrawPrizes(board, (taken, ScriptedBoard.Basics[2]));
                player.WaitUntil(() => EntityUtil.IsHand(entities[taken].Parent), 15f);
                var reveal = frames.Frames.ToList();
                player.WaitUntil(() => draw.Completed, 15f);

                // Unknown, it lies face down; once known it turns over once and stays face up on its way into the hand.
                Assert.Equal("back, face", frames.Sides);
                var faces = reveal.Where(seen => seen.FaceShown).ToList();
                var resting = faces[^1].Height;
                Assert.All(faces, seen => Assert.True(seen.Height >= TurningFaceShare * resting, $"{seen} against {resting}"));
            },
            FrameScreens
        );

    [Fact]
    public void A_card_chosen_in_a_search_is_drawn_in_every_frame_from_the_window_to_the_hand() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var mine = board.Entities.Player1Zones;
                var cards = ScriptedBoard.Basics.Take(HandJourneys.RevealedCards).ToList();
                var shown = ScriptedBoard.AddCards(board.Entities, mine.Deck!, cards);
                var sent = ChoiceSteps.Search(mine.Player!.EntityID, shown, cards, most: 1, least: 1).Offer();
                player.WaitUntil(() => board.Provider.selectionRevealArea is { } opened && opened.Exists);
                var window = board.Provider.selectionRevealArea!;
                player.Wait(1f);
                var chosen = shown.First(card => player.CanClick(Target.With<SelectionRevealObject>(view => view.Card == card)));
                player.Click(Target.With<SelectionRevealObject>(view => view.Card == chosen));
                player.WaitUntil(() => window.DoneButton.IsEnabled);
                player.Wait(0.5f);

                using var frames = new CardFrames(player, chosen.EntityID, "search-pick", pictureLimit: 40);
                player.Click("Done");
                player.WaitUntil(() => sent.Count == 1);
                // As the server answers the choice: the card is shown to both players on its way from the deck to the hand.
                var search = SequenceSteps.PlaySequence(
                    SequenceNames.GroupedMove,
                    new RevealCardToAllCommand(new RevealCardToAllEffect { EntityID = (Guid)chosen.EntityID, Return = true }),
                    SequenceSteps.MoveToEnd(chosen, mine.Hand!)
                );
                player.WaitUntil(() => search.Completed, 20f);
                player.WaitUntil(TurnSteps.IsStill, 15f);
                player.Wait(0.3f);
                frames.Dispose();

                new CardWay(frames, "The card on its way from the window to the hand").AssertGlides();
            },
            FrameScreens
        );

    [Fact]
    public void The_cards_of_a_search_slide_from_the_deck_into_the_windows_row_and_close_up_when_one_is_chosen() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var mine = board.Entities.Player1Zones;
                var cards = ScriptedBoard.Basics.Take(HandJourneys.RevealedCards).ToList();
                var shown = ScriptedBoard.AddCards(board.Entities, mine.Deck!, cards);
                player.Wait(0.5f);

                var arriving = shown.ToDictionary(card => card, card => new CardFrames(player, card.EntityID));
                ChoiceSteps.Search(mine.Player!.EntityID, shown, cards, most: 1, least: 1).Offer();
                player.WaitUntil(() => board.Provider.selectionRevealArea is { } opened && opened.Exists);
                var window = board.Provider.selectionRevealArea!;
                player.Wait(1f);
                arriving.Values.ToList().ForEach(frames => frames.Dispose());
                player.Screenshot("search-row");

                // Each card that the row shows slides there from the deck in one smooth slide: it never heads elsewhere first.
                var row = window.PileContents.CardsOnAnchors().OfType<EntityComponent>().ToList();
                Assert.True(row.Count > 2, $"The row shows {row.Count} cards.");
                foreach (var card in row)
                    new CardWay(arriving[card], $"{card.EntityName} on its way into the row").AssertSlidesOnce();
                // The cards that the row keeps out of view are not drawn on their way to where it keeps them.
                foreach (var card in shown.Except(row))
                    Assert.True(
                        arriving[card].Frames.Count == 0,
                        $"{card.EntityName}, kept out of view, was drawn in {arriving[card].Frames.Count} frames."
                    );

                // The first card is chosen: the others close up, each sliding one place instead of being put down there.
                var chosen = row[0];
                var closing = row.Skip(1).Select(card => new CardFrames(player, card.EntityID)).ToList();
                player.Click(Target.With<SelectionRevealObject>(view => view.Card == chosen));
                player.WaitUntil(() => window.DoneButton.IsEnabled);
                player.Wait(0.5f);
                closing.ForEach(frames => frames.Dispose());
                player.Screenshot("search-row-closed-up");

                foreach (var (frames, index) in closing.Select((frames, index) => (frames, index + 1)))
                    new CardWay(frames, $"card {index} of the row").AssertRestsOrGlides();
            },
            FrameScreens
        );

    [Fact]
    public void An_evolution_card_flies_face_up_onto_the_creature_that_it_evolves() =>
        Journey.Play(
            player =>
            {
                var (board, basic, evolution) = player.OpenTheBoardWithAnEvolutionInHand();
                var mine = board.Entities.Player1Zones;

                using var flown = new CardFrames(player, evolution.EntityID, "evolution-flight", pictureLimit: 60);
                using var beneath = new CardFrames(player, basic.EntityID);
                player.Wait(0.1f);
                var evolve = SequenceSteps.Evolve(basic, evolution, mine.ActiveVexling!);
                player.WaitUntil(() => evolve.Completed, 20f);
                player.Wait(0.3f);

                // The creature rises where it lies and the evolution card flies onto it, face up; the creature never leaves for the hand,
                // and at the end it peeks out from under its evolution as the stacked card shows it.
                Assert.Equal("face", flown.Sides);
                Assert.Equal("face", beneath.Sides);
                new CardWay(flown, "The card on its way from the hand onto the creature").AssertGlides();
                var frames = new CardWay(beneath, "The creature that evolves", firstFrame: 1).Frames;
                var farthest = frames.Max(seen => Vector2.Distance(seen.Centre, frames[0].Centre));
                Assert.True(farthest < CreatureRisesPixels, $"The creature that evolves went {farthest:0} px from its place.");
            },
            FrameScreens
        );

    [Fact]
    public void The_opponents_attacker_comes_forward_strikes_and_glides_back_to_its_place() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var attacker = board.Entities.Player2Zones.ActiveVexling!.Children[0];
                var defender = board.Entities.Player1Zones.ActiveVexling!.Children[0];
                using var frames = WatchThroughAnAttack(
                    player,
                    board,
                    attacker,
                    "opponent-attack",
                    pictureLimit: 90,
                    () => AttackJourneys.Attack(board, attacker, "Mist Veil", (defender, 20, false))
                );
                player.WaitUntil(TurnSteps.IsStill, 15f);
                player.Wait(0.3f);

                // It ends where it began, having moved all the way there and back.
                Assert.True(Vector2.Distance(frames.Frames[0].Centre, frames.Frames[^1].Centre) < 1f, "The attacker did not come home.");
                new CardWay(frames, "the opponent's attacker").AssertNeverPutDown();
            },
            FrameScreens
        );

    [Fact]
    public void The_opponents_creature_knocked_out_by_a_hit_falls_from_where_the_hit_threw_it_without_a_jump() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var attacker = board.Entities.Player1Zones.ActiveVexling!.Children[0];
                var defender = board.Entities.Player2Zones.ActiveVexling!.Children[0];
                using var frames = WatchThroughAnAttack(
                    player,
                    board,
                    defender,
                    "knocked-out-by-a-hit",
                    pictureLimit: 120,
                    () => AttackJourneys.Attack(board, attacker, "Ember Snap", (defender, KnockoutDamage, false))
                );
                player.Wait(0.3f);
                frames.Dispose();

                // Thrown back by the hit, the creature comes down to where the knockout keeps it, all on the board and without a leap.
                new CardWay(frames, "the knocked-out creature").AssertNoStepOver(CardWay.ShortestJump);
            },
            FrameScreens
        );

    /// <summary>More than any creature of the scripted board can take.</summary>
    private const int KnockoutDamage = 500;

    /// <summary>
    /// Plays an attack on the scripted board, every card known and the board at rest, to its end, while one card is watched frame by
    /// frame from a moment before the attack starts.
    /// </summary>
    private static CardFrames WatchThroughAnAttack(
        Player player,
        ScriptedMatch board,
        EntityComponent watched,
        string pictures,
        int pictureLimit,
        Func<AttackJourneys.PlayedAttack> attack
    )
    {
        board.KnowEveryCard();
        player.Wait(0.5f);
        var frames = new CardFrames(player, watched.EntityID, pictures, pictureLimit: pictureLimit);
        try
        {
            player.Wait(0.1f);
            var played = attack();
            player.WaitUntil(() => played.Sequence.Completed, 20f);
            return frames;
        }
        catch
        {
            frames.Dispose();
            throw;
        }
    }

    [Fact]
    public void A_creature_on_its_way_back_from_the_ability_menu_shudders_at_poison_damage_and_goes_on_to_its_place() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var active = board.Entities.Player1Zones.ActiveVexling!.Children[0];
                board.Provider.abilitySelectArea.SetDisplayedEntity(active.Composition);
                player.Wait(0.5f);

                using var frames = new CardFrames(player, active.EntityID, "poisoned-on-the-way", pictureLimit: 60);
                player.Wait(0.1f);
                // The turn ends while the creature is still shown: it is tidied home, and the poison between turns hits it on its way.
                var tidied = new PostActionPhaseCommand(new PostActionPhaseEffect());
                tidied.Execute();
                var poison = new PlaceDamageEffectCommand(new PlaceDamageEffect { DestinationID = active.EntityID, Amount = 10 });
                var poisoned = board.PlaySequence(SequenceNames.PoisonDamage, null, poison);
                player.WaitUntil(() => poisoned.Completed && tidied.Completed, 15f);
                player.WaitUntil(TurnSteps.IsStill, 15f);
                player.Wait(0.3f);

                new CardWay(frames, "the poisoned creature").AssertNeverPutDown();
            },
            FrameScreens
        );

    /// <summary>
    /// A click on the top card of the closed discard pile is the choice's alone and leaves the pile shut. The card is the whole answer,
    /// so it is chosen and stays where the pile draws it: nothing is left to drop it on.
    /// </summary>
    [Fact]
    public void A_click_that_chooses_the_top_card_of_the_discard_pile_for_a_choice_leaves_the_viewer_shut() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var mine = board.Entities.Player1Zones;
                var handler = board.Provider.P1DiscardClickHandler;
                // The top card has a twin beneath it, which the viewer would show in its place.
                var twins = Enumerable.Range(0, 2).Select(_ => ScriptedBoard.AttachEnergies(board.Entities, mine.Discard!, 1)[0]).ToList();
                var top = twins[^1];
                board.KnowEveryCard();
                player.Wait(0.5f);

                // With no choice open, a click on the pile opens the viewer one frame after the click.
                var (frame, clickFrame, openFrame) = (0, -1, -1);
                void count()
                {
                    frame++;
                    if (openFrame < 0 && board.Model.pileViewerOpen)
                        openFrame = frame;
                }
                void clicked(fhw.core.input.click.ClickedEvent _) => clickFrame = frame + 1;
                player.Stage.Framed += count;
                handler.Transform.AddListener<fhw.core.input.click.ClickedEvent>(clicked);
                player.Click(handler);
                player.WaitUntil(() => handler.Viewer is not null && board.Model.pileViewerOpen);
                handler.Transform.RemoveListener<fhw.core.input.click.ClickedEvent>(clicked);
                player.Stage.Framed -= count;
                Assert.Equal(clickFrame + 1, openFrame);
                player.Wait(1f);
                player.Click(handler.Viewer!.DoneButton.Button);
                player.WaitUntil(() => handler.Viewer.Completed);
                player.Wait(1f);

                var step = new EntityListTargetInformation
                {
                    Name = SelectionWire.Kinds.EntityList,
                    ValidTargets = [top.EntityID],
                    NumberToSelect = 1,
                    MinimumToSelect = 0,
                };
                var sent = new SelectionWithTargetsRequired
                {
                    Prompt = new("match.prompt.choosecard"),
                    TargetMap = new() { [mine.Player!.EntityID] = [step] },
                    TargetType = SelectionWire.Kinds.Pick,
                    IgnoreFirst = true,
                }.Offer();
                player.Wait(1f);
                player.Screenshot("discard-pick-offered");

                var viewerSeen = false;
                void watchViewer() => viewerSeen |= board.Model.pileViewerOpen;
                player.Stage.Framed += watchViewer;
                var drag = Finder.FindOrThrow<JuxClickAndDragPile>();
                using (var frames = new CardFrames(player, top.EntityID, "discard-pick", pictureLimit: 30))
                {
                    player.Click(ScriptedMatchSteps.ClickableCard(top));
                    player.Wait(0.5f);
                    player.Stage.Framed -= watchViewer;
                    player.Screenshot("discard-pick-chosen");

                    Assert.Single(sent);
                    Assert.False(drag.DragInProgress, "The chosen card was picked up, with nothing left to drop it on.");
                    Assert.False(viewerSeen, "The click that chose the card also opened the discard viewer.");
                    new CardWay(frames, "the chosen card").AssertNeverPutDown();
                }
            },
            FrameScreens
        );

    /// <summary>
    /// How far, in pixels, a creature rises towards the camera while its evolution settles on it; its place is ~120 px tall.
    /// </summary>
    private const float CreatureRisesPixels = 60f;

    [Fact]
    public void The_active_creature_glides_into_the_ability_menu_and_back_to_its_place() =>
        Journey.Play(
            player =>
            {
                var (_, active, _) = player.OfferTheAttackTurn();
                var attack = ChoiceSteps.CardOf(active).Attacks.First();

                using (var lifted = new CardFrames(player, active.EntityID, "ability-menu-lift", pictureLimit: 40))
                {
                    player.Click(Target.With<ClickableObject>(card => card.Model == active));
                    player.WaitUntilShown(attack.Name);
                    player.Wait(0.5f);
                    new CardWay(lifted, "The card on its way into the ability menu").AssertGlides();
                }

                using var returned = new CardFrames(player, active.EntityID, "ability-menu-return", pictureLimit: 40);
                player.Click("CancelShield");
                player.WaitUntilGone(attack.Name);
                player.Wait(0.5f);
                new CardWay(returned, "The card on its way back from the ability menu").AssertGlides();
            },
            FrameScreens
        );

    /// <summary>Grey levels that a card at rest may drift by, frame to frame, for the glow of the board around it.</summary>
    private const float RestingDrift = 3f;

    [Fact]
    public void A_creature_dropped_on_the_bench_lands_at_its_full_brightness() =>
        Journey.Play(
            player =>
            {
                // The opening of the played match: the strongest starter goes forward, then another basic onto the bench.
                player.EnterVersusMatch(PlayedMatchJourneys.WinningSeed, PlayedMatchJourneys.Deck);
                player.PlayUntil(() => Selection.Get().CurrentChoice is IEntityListSelection);
                var choice = (IEntityListSelection)Selection.Get().CurrentChoice!;
                var entities = PlaymatProvider.Find().model!.matchEntities!;
                var starter = choice.AvailableSelections.MaxBy(card => PrintedCards.HitPoints(entities[card]))!;
                player.Wait(1f);
                player.Drag(MatchSteps.Card(starter), PlaymatProvider.Find().activeTransform.SceneObject);
                player.WaitUntil(() => EntityUtil.IsActiveArea(entities[starter].Parent), 20f);
                player.WaitUntil(() => Selection.Get().CurrentChoice is IEntityListSelection, 20f);

                // The player's turns are played until the first creature goes onto the bench, which is watched as it lands.
                CardFrames? frames = null;
                var road = new MatchRoad
                {
                    BeforeFirstBench = card =>
                        frames = new CardFrames(player, card.EntityID, "bench-landing", pictureLimit: 90, measureBrightness: true),
                    AfterFirstBench = _ =>
                    {
                        player.WaitUntil(() => World.FindComponents<CurveMotion>().Count == 0, 20f);
                        player.Wait(0.5f);
                        frames!.Dispose();
                    },
                };
                player.PlayTurnsUntil(() => road.Benched > 0, road);

                // From the frame in which it stands in its place the card is as bright as it stays.
                var rest = frames!.Frames[^1];
                var landed = frames.Frames.SkipWhile(seen => Vector2.Distance(seen.Centre, rest.Centre) > 0.5f).ToList();
                Assert.All(
                    landed,
                    seen => Assert.True(MathF.Abs(seen.Brightness - rest.Brightness) <= RestingDrift, $"{seen} against {rest}")
                );
            },
            FrameScreens
        );
}
