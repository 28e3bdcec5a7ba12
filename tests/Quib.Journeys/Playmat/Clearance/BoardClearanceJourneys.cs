using jux.playmat;
using jux.socialv2;
using Quib.Content;
using Quib.Content.Cards;
using Quib.Journeys.Match;
using static Quib.Journeys.Playmat.BoardClearanceSteps;
using static Quib.Journeys.Playmat.MatchSteps;
using Target = Quib.Journeys.Harness.Target;

namespace Quib.Journeys.Playmat;

/// <summary>
/// What stands over the board keeps clear of the cards and controls that it would otherwise hide, at every window size. The chat's
/// bubbles and window are <see cref="MatchChatClearanceJourneys"/>.
/// </summary>
public sealed class BoardClearanceJourneys
{
    /// <summary>
    /// The End turn button, in its corner, keeps a gap from every card of the board and the hands and stands off the mat, at every
    /// window size, and its glow, when nothing is left to do, keeps clear of the cards all through its pulse.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 800)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_end_turn_button_keeps_a_gap_from_every_card(int width, int height) =>
        Journey.Play(
            player =>
            {
                OpenBoardAtATurn(player);
                player.Wait(0.5f);

                var button = Shown("NextButton");
                var cards = CardFrames.AllSidesOnScreen();
                Assert.True(cards.Count > 20, $"only {cards.Count} cards are drawn on the board");
                var least = Space.Small * DesignScale;
                foreach (var (card, box) in cards)
                {
                    var gap = CardFrames.Gap(button, box);
                    Assert.True(gap >= least, $"the End turn button {button} is {gap} pixels from card {card} {box}, less than {least}");
                }
                // Nor does it stand over the mat's gold rim and corner: it stands below the mat's near edge, or beside the mat.
                var mat = CardFrames.WidgetOnScreen(World.Find("Cloth")!.GetComponent<Widget>()!);
                Assert.False(button.Overlaps(mat), $"the End turn button {button} stands over the mat {mat}");

                var light = World.FindComponent<NextButton>()!.ButtonEffect2DAnimator!.FindChild("Light")!;
                Assert.True(light.ActiveInHierarchy, "the End turn button does not glow, though nothing but ending the turn is left");
                // Where the glow's light reaches, at every moment of one pulse and a little more.
                var glows = new List<Rect>();
                for (var moment = 0; moment < GlowMoments; moment++)
                {
                    glows.Add(Shown(light.Transform));
                    player.Wait(GlowMomentSeconds);
                }
                foreach (var (card, box) in cards)
                {
                    var nearest = glows.MinBy(glow => CardFrames.Gap(glow, box));
                    Assert.True(CardFrames.Gap(nearest, box) > 0f, $"the End turn button's glow {nearest} reaches over card {card} {box}");
                }
                player.Screenshot($"end-turn-in-its-corner-{width}x{height}");
            },
            MatchScreens.Sized(width, height)
        );

    /// <summary>
    /// A creature lifted toward the camera with its energy beside it, the opponent's to have one of its energy picked and the player's
    /// beside its attacks with a full row of five, leaves the player's coin in sight: no energy disc lies over it or close around it.
    /// </summary>
    [Theory]
    [MemberData(nameof(BoardClearanceSteps.SizesEitherWay), MemberType = typeof(BoardClearanceSteps))]
    public void A_lifted_creatures_energy_leaves_the_players_coin_in_sight(int width, int height, bool foes) =>
        Journey.Play(
            player =>
            {
                var (_, entities, provider) = player.OpenBoardWithAttacks();
                var creature = foes ? entities.Player2Zones.ActiveVexling!.Children[0] : ChoiceSteps.Active(entities);
                var energy = ScriptedBoard.AttachEnergies(entities, creature, foes ? 3 : 5);
                player.Wait(0.5f);
                var coin = CoinOnScreen(provider.player1Coin);

                if (foes)
                {
                    ChoiceSteps.Pick(SelectionWire.Kinds.EntityList, MatchPrompts.Target, energy, 1, 1).Offer();
                    player.WaitUntilShown("Choose a target.");
                    player.Wait(1.5f);
                    if (provider.abilitySelectArea.DisplayedEntity != creature.Composition)
                        player.Click(Target.With<ClickableObject>(card => card.Model == creature));
                }
                else
                {
                    var attacks = ChoiceSteps.CardOf(creature).Attacks.ToList();
                    ChoiceSteps.AttackTurn(entities).Offer();
                    player.Wait(0.5f);
                    player.Click(Target.With<ClickableObject>(card => card.Model == creature));
                    player.WaitUntilShown(attacks[0].Name);
                }
                player.WaitUntil(() => provider.abilitySelectArea.DisplayedEntity == creature.Composition);
                player.Wait(1f);
                AssertClearOfTheCoin(coin, energy, foes ? "the opponent's" : "the player's");
                player.Screenshot($"lifted-{(foes ? "foe" : "active")}-beside-the-coin-{width}x{height}");
            },
            MatchScreens.Sized(width, height) with
            {
                Variant = $"{width}x{height}-{(foes ? "foe" : "own")}",
            }
        );

    /// <summary>
    /// The button that turns from a prize choice to the board and back stays where it stood beside the laid-out prizes, so that a
    /// second click on the same spot brings them back: there it stands clear of the prizes' window, and over the board it covers
    /// none of the cards, the player's Active and own prizes among them, nor the player's coin; its words read whole at their own
    /// size in either language.
    /// </summary>
    [Theory]
    [InlineData("en_US", 1024, 768)]
    [InlineData("ru_RU", 1024, 768)]
    [InlineData("en_US", 1280, 720)]
    [InlineData("ru_RU", 1920, 1080)]
    public void The_prizes_board_toggle_stays_in_place_clear_of_the_prizes_and_the_cards(string locale, int width, int height) =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard(inRussian: locale == "ru_RU");
                var knockout = board.KnockOutOpponentsActive();
                player.WaitUntil(() => knockout.Completed, 15f);
                PrizeSteps.PrizePick(board.Entities).Offer();
                player.WaitUntilShown(L.LT(ViewerTexts.ShowPlaymat)!);
                player.WaitUntil(() => World.FindComponents<CurveMotion>().Count == 0, 10f);
                player.Wait(0.5f);

                var toggle = World.FindComponents<TogglePlaymatOnClick>().Single().HidePlaymatButton!;
                var label = toggle.SceneObject.GetComponentInChildren<JuxFTPTextArea>()!;
                var beside = Shown(toggle.Transform);
                var window = CardFrames.WidgetOnScreen(
                    World
                        .FindComponents<SpriteWidget>()
                        .Single(panel => panel.SceneObject.Name == "Panel" && panel.Transform.Parent?.SceneObject.Name == "Window")
                );
                Assert.True(beside.XMax + Space.Tiny <= window.XMin, $"Show board {beside} stands against the prizes' window {window}");
                foreach (var prize in board.Entities.Player1Zones.PrizePile!.Children)
                {
                    var box = CardFrames.BoxOnScreen(prize.EntityID);
                    Assert.False(beside.Overlaps(box), $"Show board {beside} lies over the laid-out prize {box}");
                }
                Assert.False(label.GetTextWillOverflow(label.Text), $"'{label.Text}' is drawn smaller than its own size");
                player.Screenshot($"prizes-toggle-{locale}-{width}x{height}");

                player.Click(toggle.SceneObject);
                player.WaitUntilShown(L.LT(ViewerTexts.ReturnToCards)!);
                player.WaitUntil(() => World.FindComponents<CurveMotion>().Count == 0, 10f);
                player.Wait(0.5f);
                var over = Shown(toggle.Transform);
                Assert.True(
                    MathF.Abs(over.XMin - beside.XMin) < 1f && MathF.Abs(over.YMin - beside.YMin) < 1f,
                    $"the toggle moves from {beside} to {over} as the board shows"
                );
                var active = ChoiceSteps.Active(board.Entities).EntityID;
                var cards = CardFrames
                    .AllSidesOnScreen()
                    .Select(card => (Name: card.Card == active ? "the player's Active" : $"card {card.Card}", card.Box))
                    .ToList();
                Assert.Contains(cards, card => card.Name == "the player's Active");
                var coin = CoinOnScreen(board.Provider.player1Coin);
                foreach (var (name, box) in cards.Append(("the player's coin", coin)))
                    Assert.False(over.Overlaps(box), $"Back to cards {over} lies over {name} {box}");
                Assert.False(label.GetTextWillOverflow(label.Text), $"'{label.Text}' is drawn smaller than its own size");
                player.Screenshot($"prizes-toggle-board-shown-{locale}-{width}x{height}");

                player.Click(toggle.SceneObject);
                player.WaitUntilShown(L.LT(ViewerTexts.ShowPlaymat)!);
            },
            MatchScreens.Sized(width, height) with
            {
                Variant = $"{locale}-{width}x{height}",
            }
        );

    /// <summary>
    /// The menu of the Active creature's attacks, with its retreat button, covers neither the opponent's Active creature nor either
    /// coin, nor the lifted card, the opponent's bench or the player's hand: it hangs under the opponent's Active, over the place that
    /// the lifted card has left. The creature's two attacks both explain themselves, as tall a menu as a basic creature has, and their
    /// words read whole at their own size in either language.
    /// </summary>
    [Theory]
    [InlineData("en_US", 1024, 768)]
    [InlineData("en_US", 1280, 720)]
    [InlineData("ru_RU", 1280, 720)]
    [InlineData("en_US", 1920, 1080)]
    [InlineData("ru_RU", 1920, 1080)]
    public void The_attack_menu_leaves_the_opponents_Active_and_the_coins_in_sight(string locale, int width, int height) =>
        Journey.Play(
            player =>
            {
                var (_, entities, provider) = player.OpenBoardWithAttacks(ScriptedBoard.MostExplained, inRussian: locale == "ru_RU");
                var active = ChoiceSteps.Active(entities);
                player.OpenTheMenuWithFiveEnergies(entities, active);
                player.WaitUntil(() => provider.abilitySelectArea.DisplayedEntity == active.Composition);
                player.WaitUntilShown(L.LT(ChoiceTexts.Retreat)!);
                player.Wait(1f);

                var menu = World
                    .FindComponents<AbilityButtonRenderer>()
                    .Where(button => button.SceneObject.ActiveInHierarchy)
                    .Select(button => (Name: $"the button {button.SceneObject.Name}", Box: Shown(button.Transform)))
                    .Append(("the retreat button", Shown(World.FindComponents<RetreatButtonRenderer>().Single().Transform)))
                    .ToList();
                Assert.Equal(ChoiceSteps.CardOf(active).Attacks.Count() + 1, menu.Count);
                Rect card(EntityComponent entity) => CardFrames.BoxOnScreen(entity.EntityID);
                var clear = new List<(string Name, Rect Box)>
                {
                    ("the opponent's Active", card(entities.Player2Zones.ActiveVexling!.Children[0])),
                    ("the lifted card", card(active)),
                    ("the player's coin", CoinOnScreen(provider.player1Coin)),
                    ("the opponent's coin", CoinOnScreen(provider.player2Coin)),
                };
                clear.AddRange(
                    entities.Player2Zones.Bench!.Children.Select(bench => ($"the opponent's bench card {bench.EntityID}", card(bench)))
                );
                clear.AddRange(entities.Player1Zones.Hand!.Children.Select(hand => ($"the hand's card {hand.EntityID}", card(hand))));
                foreach (var (piece, box) in menu)
                foreach (var (name, other) in clear)
                    Assert.False(box.Overlaps(other), $"{piece} {box} lies over {name} {other}");
                player.Screenshot($"attack-menu-clear-{locale}-{width}x{height}");
            },
            MatchScreens.Sized(width, height) with
            {
                Variant = $"{locale}-{width}x{height}",
                TextsAtTheirOwnSize = true,
            }
        );

    /// <summary>
    /// A trainer that lies on the board while it is played, as one that swaps the Active creature does while the player chooses its
    /// successor, and the Active creature lifted aside meanwhile lie apart, and the trainer covers no other card of the board.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_trainer_being_played_lies_clear_of_the_Active_creature_lifted_aside(int width, int height) =>
        Journey.Play(
            player =>
            {
                var match = player.OpenBoardWithAttacks();
                var (entities, provider) = (match.Entities, match.Provider);
                var card = ScriptedBoard.FirstItem;
                var trainer = ScriptedBoard.AddTrainer(entities, entities.ActiveTrainer!, card);
                match.KnowEveryCard();
                var active = ChoiceSteps.Active(entities);
                ChoiceSteps.AttackTurn(entities).Offer();
                player.Wait(0.2f);
                player.StartRetreat(provider, active);
                player.Wait(0.5f);

                var played = CardFrames.BoxOnScreen(trainer.EntityID);
                var others = CardFrames
                    .AllSidesOnScreen()
                    .Where(other => other.Card != trainer.EntityID)
                    .Select(other => (Name: other.Card == active.EntityID ? "the lifted Active" : $"card {other.Card}", other.Box))
                    .ToList();
                Assert.Contains(others, other => other.Name == "the lifted Active");
                foreach (var (name, box) in others)
                    Assert.False(played.Overlaps(box), $"the trainer being played {played} lies over {name} {box}");
                player.Screenshot($"trainer-beside-the-lifted-active-{width}x{height}");
            },
            MatchScreens.Sized(width, height)
        );

    /// <summary>
    /// The energy on the opponent's Active and benched creatures, which lies along each card's far edge, and the energy on the player's
    /// Active, along its near edge, stand in front of their cards, and so does the tool that each holds, whose pip stands half over the
    /// card's right edge: each pip's face looks the same with its card drawn under it as without.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void Energy_and_tools_on_the_creatures_of_both_sides_stand_in_front_of_their_cards(int width, int height) =>
        Journey.Play(
            player =>
            {
                var board = OpenBoardAtATurn(player);
                var entities = board.Entities;
                var creatures = new (string Name, EntityComponent Creature, int Energy)[]
                {
                    ("the opponent's Active", entities.Player2Zones.ActiveVexling!.Children[0], 3),
                    ("an opponent's benched creature", entities.Player2Zones.Bench!.Children[0], 2),
                    ("the player's Active", ChoiceSteps.Active(entities), 3),
                };
                var pips = creatures
                    .SelectMany(each =>
                        ScriptedBoard
                            .AttachEnergies(entities, each.Creature, each.Energy)
                            .Append(ScriptedBoard.AttachTool(entities, each.Creature))
                            .Select(pip => (each, pip))
                    )
                    .ToList();
                player.Wait(1f);
                player.Screenshot($"energy-in-front-{width}x{height}");

                var cards = creatures.Select(each => CardFrames.Drawn(each.Creature.EntityID)!.SceneObject).ToList();
                var withCards = Screen.Capture();
                cards.ForEach(card => card.SetActive(false));
                var withoutCards = Screen.Capture();
                cards.ForEach(card => card.SetActive(true));
                foreach (var ((name, _, _), pip) in pips)
                {
                    var disc = CardFrames.WidgetOnScreen(
                        CardFrames
                            .Drawn(pip.EntityID)!
                            .SceneObject.GetComponentsInChildren<SpriteWidget>()
                            .First(sprite => sprite.SceneObject.Name == "Disc")
                    );
                    var changed = ShareChanged(withCards, withoutCards, Middle(disc));
                    Assert.True(
                        changed <= CoveredShare,
                        $"{changed:P0} of the face of a pip {disc} on {name} changes when its card is drawn: the card covers it"
                    );
                }
                withCards.DestroyNow();
                withoutCards.DestroyNow();
            },
            MatchScreens.Sized(width, height)
        );

    /// <summary>Of a pip's face in front of its card, no more than this share of pixels may change as the card comes and goes.</summary>
    private const float CoveredShare = 0.05f;

    /// <summary>Pixels that differ by less than this in every colour are taken as the same.</summary>
    private const int SamePixel = 12;

    /// <summary>The middle half of a box, across and along, clear of the rims that neighbouring pips overlap.</summary>
    private static Rect Middle(Rect box) => new(box.XMin + box.Width / 4f, box.YMin + box.Height / 4f, box.Width / 2f, box.Height / 2f);

    /// <summary>The share of the pixels in a box on the screen that differ between two pictures of it.</summary>
    private static float ShareChanged(Texture one, Texture other, Rect box)
    {
        var (changed, count) = (0, 0);
        for (var y = (int)box.YMin; y < (int)box.YMax; y++)
        {
            for (var x = (int)box.XMin; x < (int)box.XMax; x++)
            {
                var (a, b) = (one.GetPixel(x, y), other.GetPixel(x, y));
                if (Math.Abs(a.R - b.R) > SamePixel || Math.Abs(a.G - b.G) > SamePixel || Math.Abs(a.B - b.B) > SamePixel)
                    changed++;
                count++;
            }
        }
        Assert.True(count > 0, $"the box {box} holds no pixel of the screen");
        return changed / (float)count;
    }

    private static void AssertClearOfTheCoin(Rect coin, IEnumerable<EntityComponent> energy, string whose)
    {
        var least = Space.Small * DesignScale;
        foreach (var card in energy)
        {
            var disc = CardFrames.EnergyDiscOnScreen(card.EntityID);
            var gap = CardFrames.Gap(coin, disc);
            Assert.True(gap >= least, $"an energy disc {disc} of {whose} lifted creature is {gap} pixels from the coin {coin}");
        }
    }

    /// <summary>The moments at which the End turn button's glow is measured, over more than one pulse.</summary>
    private const int GlowMoments = 16;
    private const float GlowMomentSeconds = 0.05f;

    /// <summary>How many pixels of the screen one unit of the design takes: the design's 1280×720 fits the window whole.</summary>
    private static float DesignScale => MathF.Min(Screen.Width / 1280f, Screen.Height / 720f);

    /// <summary>The box on the screen around a player's coin, seen from its front.</summary>
    private static Rect CoinOnScreen(JuxCoin coin) => CardFrames.QuadOnScreen(coin.SceneObject.FindChild("Faces/Front")!.Transform);
}
