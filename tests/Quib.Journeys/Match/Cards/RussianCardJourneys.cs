using jux.content;
using jux.playmat;
using Quib.Content;
using Quib.Content.Attributes;
using Quib.Content.Cards;
using Quib.Content.Texts;
using Quib.Journeys.Landing;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Playmat.MatchSteps;
using A = jux.cards.attributes.GameAttributes;
using Target = Quib.Journeys.Harness.Target;

namespace Quib.Journeys.Match;

/// <summary>A player who signed in in Russian reads the cards of a practice match in Russian, in the zoom and in the attack menu.</summary>
public sealed class RussianCardJourneys
{
    /// <summary>Deals the player's first turn an active creature that an energy of its kind from the hand lets attack.</summary>
    private const int Seed = 4;

    [Fact]
    public void The_zoom_and_the_attack_menu_of_a_Russian_game_show_the_cards_in_Russian_and_no_English_word_of_them() =>
        Journey.Play(
            player =>
            {
                playARussianPracticeToTheStarters(player);
                var model = PlaymatProvider.Find().model!;
                player.PlayUntilOwnTurn(model);
                var texts = TextLibrary.Load(Catalog.Load());
                var zones = model.matchEntities!.Player1Zones;
                var active = zones.ActiveVexling!.Children[0];
                var mine = zones
                    .Bench!.Children.Prepend(active)
                    .Select(creature => (creature, card: ChoiceSteps.CardOf(creature)))
                    .ToList();
                // A creature with an ability beside its attacks, where the deal gives one in play; else the active creature.
                var (zoomed, zoomedCard) = mine.FirstOrDefault(
                    pair => pair.card.Abilities.Any(ability => ability.Kind != AbilityKind.Attack),
                    mine[0]
                );

                player.Click(MatchSteps.Card(zoomed.EntityID), MouseButton.Right);
                var zoom = Finder.FindOrThrow<ZoomRenderRequester>();
                player.WaitUntil(() => zoom.Zooming);
                player.Wait(1f);
                player.Screenshot("russian-zoom");
                var faces = (AssetBundleDescriptorV3?)Finder.FindOrThrow<AssetBundleManager>().GetDescriptorForBundle(zoomedCard.Set.Code);
                Assert.Equal(TextLocalization.Locale.ru_RU, faces?.Locale);
                Assert.Empty(EnglishWordsShown(zoomedCard));
                Assert.Empty(RussianWords.LatinWordsShown());
                player.Press(Key.Escape);
                player.WaitUntil(() => !zoom.Zooming, 2f);

                // The menu of the active creature in a turn in which it can attack: the first turn of the player who goes first cannot.
                var card = OpenTheMenuOfAnAttack(player, model);
                player.Screenshot("russian-attack-menu");
                var buttons = World.FindComponents<AbilityButtonRenderer>().Where(button => button.SceneObject.ActiveInHierarchy).ToList();
                var worded = card.Abilities.ToDictionary(
                    ability => texts.Find(Languages.Russian, CardAttributes.TitleKey(card, ability))!.Value,
                    ability => RulesText.Of(ability, Languages.Russian)
                );
                Assert.Contains(buttons, button => worded.ContainsKey(button.title.Text ?? ""));
                Assert.All(
                    buttons.Where(button => button.title.Text != L.LT("card.retreat.title")),
                    button => Assert.Equal(worded.GetValueOrDefault(button.title.Text ?? ""), button.gameText.Text)
                );
                Assert.Empty(EnglishWordsShown(card));
                Assert.Empty(RussianWords.LatinWordsShown());
            },
            MatchScreens
        );

    /// <summary>
    /// A Russian practice match is played turn by turn as a player would, by the board's Russian buttons: the player's steps end a turn
    /// by End turn, past its question, and play on into the next turn of theirs.
    /// </summary>
    [Fact]
    public void A_Russian_practice_match_is_played_from_turn_to_turn_by_its_Russian_buttons() =>
        Journey.Play(
            player =>
            {
                playARussianPracticeToTheStarters(player);
                var road = new MatchRoad();
                player.PlayTurnsUntil(() => road.TurnsEnded >= 1 && road.Turns > road.TurnsEnded, road);
                player.Screenshot("russian-next-turn");
                Assert.True(road.Turns >= 2, $"The player's turns: {road}");
            },
            MatchScreens
        );

    /// <summary>
    /// A guest who has not chosen a name yet goes by the number that the server gave the account, called a guest in Russian: on the
    /// board, in the match's log and on the summary at its end.
    /// </summary>
    [Fact]
    public void A_Russian_guest_is_called_a_guest_in_Russian_on_the_board_and_at_the_end_of_a_practice_match() =>
        Journey.Play(
            player =>
            {
                player.SignInAsGuest(inRussian: true);
                player.EnterPracticeMatch();
                player.WaitUntil(() => Selection.Get().CurrentChoice is CoinFlipChoiceNode, 60f);
                var sent = MatchSetupModel.Current!.PlayerExtras!.AvatarName;
                var shown = "Гость-" + GuestNames.Number(sent);
                Assert.StartsWith(GuestNames.Mark, sent);
                var hud = PlaymatProvider.Find().manager.player1Piles.Hud.playerName;
                player.WaitUntil(() => hud.Text == shown, what: $"the board names the guest {shown}");
                player.Screenshot("russian-guest-on-the-board");
                Assert.Empty(RussianWords.LatinWordsShown());

                player.Click("Concede");
                player.Click(Target.Inside("Dialog", "Confirm"));
                player.WaitUntilShown("Готово", seconds: 60f);
                player.Wait(1f);
                player.Screenshot("russian-guest-at-the-end");
                Assert.True(player.Sees(shown));
                Assert.DoesNotContain(Sight.ShownTexts(), text => text.Contains(sent, StringComparison.Ordinal));
                Assert.Empty(RussianWords.LatinWordsShown());
            },
            MatchScreens
        );

    /// <summary>
    /// The menu of the creature whose attack has the longest Russian name writes each attack's name and text at its size, at
    /// each window size.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_attack_menu_writes_the_longest_Russian_attack_name_whole(int width, int height) =>
        Journey.Play(
            player =>
            {
                var texts = TextLibrary.Load(Catalog.Load());
                string russian(CreatureCard card, Ability ability) =>
                    texts.Find(Languages.Russian, CardAttributes.TitleKey(card, ability))?.Value ?? ability.Name;
                var longest = Catalog
                    .Load()
                    .Cards.OfType<CreatureCard>()
                    .Where(card => card.Attacks.Any())
                    .MaxBy(card => card.Attacks.Max(attack => russian(card, attack).Length))!;
                var (_, entities, provider) = player.OpenBoardWithAttacks(longest, inRussian: true);
                var active = ChoiceSteps.Active(entities);
                ScriptedBoard.AttachEnergies(entities, active, 5);
                ChoiceSteps.AttackTurn(entities).Offer();
                player.Wait(0.5f);
                var names = longest.Attacks.Select(attack => russian(longest, attack)).ToList();
                player.Click(Target.With<ClickableObject>(card => card.Model == active));
                player.WaitUntil(() => provider.abilitySelectArea.DisplayedEntity == active.Composition);
                names.ForEach(name => player.WaitUntilShown(name));
                player.Wait(1f);
                player.Screenshot($"russian-longest-attack-{width}x{height}");
            },
            (MatchScreens with { TextsAtTheirOwnSize = true }).Sized(width, height)
        );

    /// <summary>
    /// Puts an energy that pays for the active creature's first attack on it, from the hand, and opens its menu; in a turn in which
    /// the menu offers no attack, ends the turn and tries the next. Gives the active creature's card.
    /// </summary>
    private static CreatureCard OpenTheMenuOfAnAttack(Player player, PlaymatGameModel model)
    {
        var catalog = Catalog.Load().Cards.ToDictionary(card => card.Id);
        var zones = model.matchEntities!.Player1Zones;
        for (var turns = 0; ; turns++)
        {
            var active = zones.ActiveVexling!.Children[0];
            var card = ChoiceSteps.CardOf(active);
            var onTheSpot = Target.Inside(PlaymatProvider.Find().activeTransform.SceneObject, MatchSteps.Card(active.EntityID));
            var turn = (IEntityListSelection)Selection.Get().CurrentChoice!;
            var cost = card.Attacks.First().Cost;
            if (
                zones.Hand!.Children.FirstOrDefault(held =>
                    turn.AvailableSelections.Contains(held.EntityID)
                    && catalog[(Guid)held.GetAttribute(A.ArchetypeID).Value!] is EnergyCard { Provides: [[var type]] }
                    && cost.Contains(type)
                ) is
                { } energy
            )
            {
                player.Drag(MatchSteps.Card(energy.EntityID), onTheSpot);
                player.WaitUntil(() => energy.Parent == active, 20f);
                player.WaitUntil(() => TurnSteps.IsStill() && MatchSteps.IsOwnTurn(model), 20f);
            }

            // As a player who comes back to the card after the drag: where a
            // card was just let go, nothing pops out until the pointer moves.
            player.Hover(L.LT("choice.next.endturn")!);
            player.Hover(onTheSpot);
            player.Wait(0.5f);
            player.Click(onTheSpot);
            for (var waited = 0f; waited < 5f && Selection.Get().CurrentChoice is not IActionSelection; waited += 0.5f)
                player.Wait(0.5f);
            // The menu's buttons grow in after the offer.
            player.Wait(1f);
            var attacks = World
                .FindComponents<AbilityButtonRenderer>()
                .Where(button => button.SceneObject.ActiveInHierarchy && button.title.Text != L.LT("card.retreat.title"));
            if (attacks.Any() || turns == 3)
                return card;

            if (Selection.Get().CurrentChoice is IActionSelection)
            {
                // A click on the board beside the menu puts the card back.
                player.Click(PlaymatProvider.Find().cancelClickShield.SceneObject);
                player.WaitUntil(() => Selection.Get().CurrentChoice is not IActionSelection, 10f);
            }
            var asked = Selection.Get().CurrentChoice;
            player.Click(L.LT("choice.next.endturn")!);
            player.WaitUntil(() => Selection.Get().CurrentChoice != asked || player.Sees(L.LT("choice.endturn.yes")!), 20f);
            if (Selection.Get().CurrentChoice == asked)
                player.Click(Target.Inside("Hint", L.LT("choice.endturn.yes")!));
            player.PlayUntilOwnTurn(model);
        }
    }

    /// <summary>
    /// The card's English name, its abilities' names and the start of their texts, wherever the screen shows one of them.
    /// </summary>
    private static List<string> EnglishWordsShown(CreatureCard card)
    {
        var english = card
            .Abilities.SelectMany(ability => new[] { ability.Name, string.Join(' ', RulesText.Of(ability).Split(' ').Take(3)) })
            .Append(card.Name)
            .Where(words => words.Length > 0)
            .ToList();
        return [.. Sight.ShownTexts().Where(text => english.Any(words => text.Contains(words, StringComparison.OrdinalIgnoreCase)))];
    }

    /// <summary>
    /// Signs in in Russian and plays a practice match of the journey's deal up to its starters; the server's clock follows the
    /// journey's, so that the turn's time runs by the frames taken, however busy the machine.
    /// </summary>
    private static void playARussianPracticeToTheStarters(Player player)
    {
        player.Stage.StartServer(options => options with { Time = new SteppedServerTime(player.Stage, 1), MatchSeed = Seed });
        player.SignInInRussian();
        player.EnterPracticeMatch();
        player.WaitUntil(() => Selection.Get().CurrentChoice is CoinFlipChoiceNode, 60f);
        player.Wait(1f);
        player.Click(L.LT(PlaymatTexts.Heads)!);
        player.PlayToTheStarters();
    }
}
