using jux.playmat;
using Quib.Journeys.Match;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Playmat;

/// <summary>
/// The pips of attached energies and tools seen frame by frame: they hang beside their creature while it moves, and lift off from
/// there when they leave it. Each journey keeps its frames in <c>artifacts/screens/frames/</c>.
/// </summary>
public sealed class PipFrameJourneys
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_pips_of_a_knocked_out_creature_lift_off_where_they_hang_and_fly_to_the_discard_pile(bool evolved) =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var victim = board.Entities.Player2Zones.ActiveVexling!.Children[0];
                if (evolved)
                    ScriptedBoard.Beneath(board.Entities, victim, cards: 1);
                var energy = ScriptedBoard.AttachEnergies(board.Entities, victim, 1)[0];
                var tool = ScriptedBoard.AttachTool(board.Entities, victim);
                if (evolved)
                    board.KnowEveryCard();
                player.Wait(0.5f);

                var pips = new PipWatch(player, (energy, "energy"), (tool, "tool"));
                var knockout = board.KnockOutOpponentsActive();
                player.WaitUntil(() => knockout.Completed, 15f);
                player.Wait(0.3f);
                pips.AssertEachGlides();
            },
            FrameScreens with
            {
                Variant = evolved ? "evolved" : "basic",
            }
        );

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_pips_of_a_creature_returned_to_the_hand_lift_off_where_they_hang_and_fly_to_the_hand(bool benched) =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var theirs = board.Entities.Player2Zones;
                var creature = benched ? theirs.Bench!.Children[0] : theirs.ActiveVexling!.Children[0];
                var energy = ScriptedBoard.AttachEnergies(board.Entities, creature, 1)[0];
                var tool = ScriptedBoard.AttachTool(board.Entities, creature);
                board.KnowEveryCard();
                player.Wait(0.5f);

                var pips = new PipWatch(player, (energy, "energy"), (tool, "tool"));
                // As the server sends it: what the creature holds goes first, then the creature.
                var hand = theirs.Hand!;
                var recalled = SequenceSteps.PlaySequence(
                    SequenceNames.RecursiveReturnToOwnersHand,
                    SequenceSteps.MoveToEnd(energy, hand),
                    SequenceSteps.MoveToEnd(tool, hand, later: 1),
                    SequenceSteps.MoveToEnd(creature, hand, later: 2)
                );
                player.WaitUntil(() => recalled.Completed, 15f);
                player.WaitUntil(TurnSteps.IsStill, 15f);
                player.Wait(0.3f);
                pips.AssertEachGlides();
            },
            FrameScreens
        );

    [Fact]
    public void The_marks_of_energies_to_pick_lie_around_their_pips_over_the_card_that_holds_them() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var active = board.Entities.Player1Zones.ActiveVexling!.Children[0];
                var energies = ScriptedBoard.AttachEnergies(board.Entities, active, 3);
                board.KnowEveryCard();
                player.Wait(0.5f);
                var hinter = Finder.FindOrThrow<JuxHinter>();
                foreach (var energy in energies)
                    hinter.UpdateForceHint(energy.Composition!, true);
                player.Wait(0.5f);

                var camera = Camera.Main!;
                foreach (var energy in energies)
                {
                    var pip = CardFrames.Drawn(energy.EntityID)!;
                    var mark = World
                        .FindComponents<HintRenderer>()
                        .Where(marker => marker.SceneObject.ActiveInHierarchy)
                        .MinBy(marker => Vector3.Distance(marker.Transform.Position, pip.Transform.Position))!;
                    var (at, around) = (
                        camera.WorldToScreenPoint(pip.Transform.Position),
                        camera.WorldToScreenPoint(mark.Transform.Position)
                    );
                    Assert.True(
                        Vector2.Distance(new(at.X, at.Y), new(around.X, around.Y)) < 2f,
                        $"the mark stands at {around}, the pip at {at}"
                    );
                    // The mark lies above the face of the card that holds the pip, so that the card does not cover it.
                    var face = CardFrames.Drawn(active.EntityID)!.Transform.FindOrThrow("Face").Position.Y;
                    var (glow, disc) = (mark.strongHint.Transform.Position.Y, pip.Transform.FindOrThrow("Face").Position.Y);
                    Assert.True(face < glow && glow < disc, $"the card's face at {face}, the mark at {glow}, the pip at {disc}");
                }
                player.WaitForThePictures(0.3f);
                player.Screenshot("energies-to-pick");
            },
            FrameScreens
        );

    [Fact]
    public void The_pips_of_an_evolving_creature_stay_where_they_hang_while_they_pass_to_the_evolved_card() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var mine = board.Entities.Player1Zones;
                var basic = mine.ActiveVexling!.Children[0];
                var energy = ScriptedBoard.AttachEnergies(board.Entities, basic, 1)[0];
                var tool = ScriptedBoard.AttachTool(board.Entities, basic);
                var evolution = board.AddDrask(mine.Hand!);
                board.KnowEveryCard();
                player.Wait(0.5f);

                var pips = new PipWatch(player, (energy, "energy"), (tool, "tool"));
                // As the server sends it: the evolution takes the creature's place, which goes beneath it, and then what it held.
                var evolve = SequenceSteps.Evolve(basic, evolution, mine.ActiveVexling!);
                player.WaitUntil(() => evolve.Completed, 20f);
                player.Wait(0.3f);
                pips.AssertEachGlides();
                Assert.All((List<EntityComponent>)[energy, tool], held => Assert.Equal(evolution, held.Parent));
                // Both cards of the stack show their faces, the pips hanging beside them.
                Assert.All(
                    (List<EntityComponent>)[evolution, basic],
                    card => Assert.True(CardFrames.SideOf(CardFrames.Drawn(card.EntityID)!)?.FaceShown, $"{card.EntityName} lies face down")
                );
                player.WaitForThePictures();
                player.Screenshot("evolved-with-pips");
            },
            FrameScreens
        );

    [Fact]
    public void The_energy_pips_of_the_opponents_attacker_keep_to_its_side_while_it_lunges_from_its_place() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var attacker = board.Entities.Player2Zones.ActiveVexling!.Children[0];
                var defender = board.Entities.Player1Zones.ActiveVexling!.Children[0];
                var energies = ScriptedBoard.AttachEnergies(board.Entities, attacker, 2);
                board.KnowEveryCard();
                player.Wait(0.5f);

                using var creature = new PipFrames(player, attacker.EntityID);
                using var pips = new PipWatch(player, (energies[0], "first energy"), (energies[1], "second energy"));
                player.Wait(0.1f);
                // Not announced, the attack leaves the attacker in its place, from where it lunges at the player's creature and back.
                var attack = AttackJourneys.Attack(board, attacker, "Mist Veil", announced: false, (defender, 20, false));
                player.WaitUntil(() => attack.Sequence.Completed, 20f);
                player.WaitUntil(TurnSteps.IsStill, 15f);
                player.Wait(0.3f);
                creature.Dispose();
                pips.Dispose();

                Assert.True(creature.Frames.Count > 1, "The attacker was not seen.");
                foreach (var (name, frames) in pips.Pips)
                    AssertKeepsBeside(creature, frames, $"the {name} pip");
            },
            FrameScreens
        );

    [Fact]
    public void The_pips_of_a_union_go_with_it_from_the_bench_to_the_active_spot_and_hang_beside_it_there() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var mine = board.Entities.Player1Zones;
                var (union, parts) = SequenceSteps.AddUnionPieces(board.Entities, mine.Hand!);
                board.KnowEveryCard();
                // A bench of five has room for the union once one creature has left it, and the active spot once its creature has.
                var room = SequenceSteps.PlaySequence(
                    SequenceNames.GroupedMove,
                    SequenceSteps.MoveToEnd(mine.Bench!.Children[^1], mine.Discard!),
                    SequenceSteps.MoveToEnd(mine.ActiveVexling!.Children[0], mine.Discard!, later: 1)
                );
                player.WaitUntil(() => room.Completed, 10f);
                var joined = SequenceSteps.CreateUnion(union, parts, mine.Bench!);
                player.WaitUntil(() => joined.Completed, 20f);
                var energy = ScriptedBoard.AttachEnergies(board.Entities, union, 1)[0];
                var tool = ScriptedBoard.AttachTool(board.Entities, union);
                board.KnowEveryCard();
                player.WaitUntil(TurnSteps.IsStill, 15f);
                player.Wait(0.5f);

                var pips = new PipWatch(player, (energy, "energy"), (tool, "tool"));
                var promoted = SequenceSteps.PlaySequence(SequenceNames.GroupedMove, SequenceSteps.Move(union, mine.ActiveVexling!));
                player.WaitUntil(() => promoted.Completed, 15f);
                player.WaitUntil(TurnSteps.IsStill, 15f);
                player.Wait(0.3f);
                pips.AssertEachGlides();

                Assert.Equal(mine.ActiveVexling, union.Parent);
                Assert.All(parts, part => Assert.Equal(union, part.Parent));
                var face = CardFrames.FaceOnScreen(union);
                var around = Rect.FromEdges(
                    face.X - face.Width / 2f,
                    face.Y - face.Height / 2f,
                    face.XMax + face.Width / 2f,
                    face.YMax + face.Height / 2f
                );
                foreach (var (name, frames) in pips.Pips)
                    Assert.True(
                        around.Contains(frames.Frames[^1].Centre),
                        $"the {name} pip hangs at {frames.Frames[^1].Centre}, away from the union at {face}"
                    );
                player.Screenshot("union-promoted-with-pips");
            },
            FrameScreens
        );

    /// <summary>In pixels, how far a pip may stray from where it hangs beside its card, for the card's lift towards the camera.</summary>
    private const float PipStrayPixels = 20f;

    /// <summary>
    /// In every frame in which both are drawn, the pip hangs where it hung beside
    /// the card in the first: it turns with the card only as the card turns.
    /// </summary>
    private static void AssertKeepsBeside(PipFrames card, PipFrames pip, string name)
    {
        var cardAt = card.Frames.ToDictionary(seen => seen.Frame, seen => seen.Centre);
        var offsets = pip
            .Frames.Where(seen => cardAt.ContainsKey(seen.Frame))
            .Select(seen => (seen.Frame, Offset: seen.Centre - cardAt[seen.Frame]))
            .ToList();
        Assert.True(offsets.Count > 1, $"{name} was not seen beside its card.");
        var strays = offsets
            .Select(seen => (seen.Frame, Stray: Vector2.Distance(seen.Offset, offsets[0].Offset)))
            .Where(seen => seen.Stray > PipStrayPixels)
            .ToList();
        Assert.True(
            strays.Count == 0,
            $"{name} strayed from beside its card in frames "
                + $"{string.Join(", ", strays.Select(seen => $"{seen.Frame} ({seen.Stray:0} px)"))}."
        );
    }

    [Fact]
    public void The_pips_of_the_opponents_evolving_creature_stay_beside_it_while_the_evolution_card_flies_in_from_the_hand() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var theirs = board.Entities.Player2Zones;
                var basic = theirs.ActiveVexling!.Children[0];
                var energy = ScriptedBoard.AttachEnergies(board.Entities, basic, 1)[0];
                var tool = ScriptedBoard.AttachTool(board.Entities, basic);
                var hidden = theirs.Hand!.Children[2];
                board.KnowEveryCard();
                player.Wait(0.5f);

                var pips = new PipWatch(player, (energy, "energy"), (tool, "tool"));
                player.Wait(0.1f);
                // As the server sends it: the hidden card of the hand is shown first, then it takes the creature's place.
                var shown = ScriptedBoard.Creature(theirs.Player!.OwningPlayerID!, SequenceSteps.FirstDrask);
                var evolve = SequenceSteps.PlaySequence(
                    SequenceNames.Evolve,
                    [
                        new jux.playmat.EntityIntroducedCommand(
                            new EntityIntroduced
                            {
                                EntityID = hidden.EntityID,
                                EntityName = shown.EntityName!,
                                AttributeMap = shown.Attributes!,
                            }
                        ),
                        .. SequenceSteps.EvolveChildren(basic, hidden, theirs.ActiveVexling!),
                    ]
                );
                player.WaitUntil(() => evolve.Completed, 20f);
                player.Wait(0.3f);
                pips.AssertEachGlides();
            },
            FrameScreens
        );

    /// <summary>
    /// Where a card was drawn frame by frame, by the middle of its object: an attached card as a pip or as a card, whichever side of it
    /// the camera saw, and a creature by the place its pips hang from.
    /// </summary>
    private sealed class PipFrames : IDisposable
    {
        private readonly Player player;
        private readonly EntityID card;
        private int frame;

        public PipFrames(Player player, EntityID card)
        {
            (this.player, this.card) = (player, card);
            player.Stage.Framed += watch;
        }

        public List<(int Frame, Vector2 Centre)> Frames { get; } = [];

        public void Dispose() => player.Stage.Framed -= watch;

        private void watch()
        {
            frame++;
            if (CardFrames.Drawn(card) is not { } view)
                return;
            Frames.Add((frame, CardFrames.CentreOnScreen(view)));
        }
    }

    /// <summary>The pips of several attached cards watched from the same frame on, each under the name that a failure gives it.</summary>
    private sealed class PipWatch(Player player, params (EntityComponent Card, string Name)[] watched) : IDisposable
    {
        public List<(string Name, PipFrames Frames)> Pips { get; } =
        [.. watched.Select(pip => (pip.Name, new PipFrames(player, pip.Card.EntityID)))];

        public void Dispose() => Pips.ForEach(pip => pip.Frames.Dispose());

        /// <summary>Ends the watch; each pip must have glided.</summary>
        public void AssertEachGlides()
        {
            Dispose();
            foreach (var (name, frames) in Pips)
                AssertPipGlides(frames, $"the {name} pip");
        }
    }

    /// <summary>
    /// The pip is drawn in every frame from the first, where it hung; it rests or glides, and no frame takes it farther than a slide's
    /// first step and a glide's share of all its way.
    /// </summary>
    private static void AssertPipGlides(PipFrames watched, string pip)
    {
        var way = new CardWay(watched.Frames, pip, firstFrame: 1);
        way.AssertRestsOrGlides(
            "; " + string.Join(" ", way.Frames.Take(12).Select(seen => $"{seen.Frame}:{seen.Centre.X:0},{seen.Centre.Y:0}"))
        );
    }
}
