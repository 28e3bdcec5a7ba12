using jux.cards.attributes;
using jux.playmat;
using Quib.Journeys.Match;
using Quib.Journeys.Playmat;
using Quib.LocalServer.Rules;

namespace Quib.Journeys.Tutorial;

/// <summary>
/// In the guided games what the rules refuse is said, as the coach says what it refuses: a new player who tries a card that cannot be
/// played there sees why, where nothing had happened.
/// </summary>
public sealed class RuleRefusalJourneys
{
    [Theory]
    [InlineData("en_US", 1920, 1080)]
    [InlineData("ru_RU", 1280, 720)]
    public void In_the_first_guided_game_the_cards_that_the_rules_refuse_are_refused_with_words(string locale, int width, int height) =>
        Journey.Play(
            player =>
            {
                player.StartTheFirstGuidedGame(inRussian: locale == "ru_RU");
                player.WaitUntilShown(TutorialGameSteps.Note("active"), seconds: 60f);
                player.PlayUntil(() => Selection.Get().CurrentChoice is IEntityListSelection, 30f);
                player.Wait(1f);
                var provider = PlaymatProvider.Find();
                var entities = provider.model!.matchEntities!;
                var hand = entities.Player1Zones.Hand!;

                // Before the game begins only a Basic creature goes into play: an energy pressed in the hand says so.
                player.Click(Playmat.MatchSteps.Card(hand.Children.First(EntityUtil.IsEnergy).EntityID));
                player.WaitUntilShown(L.LT(RuleRefusals.Setup)!);
                player.Wait(0.5f);
                player.Screenshot("setup-refused");
                // The starter dropped on the bench is refused until it has been chosen for the active spot.
                var starter = ((IEntityListSelection)Selection.Get().CurrentChoice!).AvailableSelections[0];
                player.Drag(Playmat.MatchSteps.Card(starter), provider.benchTransform.SceneObject);
                player.WaitUntilShown(L.LT(RuleRefusals.ActiveFirst)!);
                player.Wait(0.5f);
                player.Screenshot("active-first");
                player.PickTheStarter();

                // In the first turn the energy that the coach points at goes on the player's own creature, not on the opponent's.
                player.ReadOn("welcome");
                player.WaitUntilShown(TutorialGameSteps.Note("energy"), seconds: 30f);
                var energy = player.LedCard(ActionKind.AttachEnergy);
                var theirs = entities.Player2Zones.ActiveVexling!.Children[0];
                player.Drag(Playmat.MatchSteps.Card(energy), Playmat.MatchSteps.Card(theirs.EntityID));
                player.WaitUntilShown(L.LT(RuleRefusals.OwnCreature)!);
                player.Wait(0.5f);
                player.Screenshot("own-creature");
                Assert.Contains(hand.Children, card => card.EntityID == energy);

                // An evolution whose earlier stage is the active creature is refused as one that came too early, in the first turn,
                // and not as one without its earlier stage in play.
                player.WaitUntil(() => !NuxProvider.Find().popupShowingFailFeedback, seconds: NuxProvider.FailFeedbackSeconds + 2f);
                var activeName = ((ReadOnlyAttributes)entities.Player1Zones.ActiveVexling!.Children[0]).Peek(GameAttributes.Name)!.ID;
                var early = hand.Children.First(card => ((ReadOnlyAttributes)card).Peek(GameAttributes.EvolvesFrom)?.ID == activeName);
                player.Drag(Playmat.MatchSteps.Card(early.EntityID), provider.activeTransform.SceneObject);
                player.WaitUntilShown(L.LT(RuleRefusals.Evolve)!);
                Assert.False(player.Sees(L.LT(RuleRefusals.EvolveNoBase, L.LT(activeName))!));
                player.Wait(0.5f);
                player.Screenshot("evolve-too-early");
                // Clicked, it hears the same words, though the coach holds back every card of the hand but the energy: the rules
                // speak for a card that they refuse, and the coach for one that could be played but waits.
                player.WaitUntil(() => !NuxProvider.Find().popupShowingFailFeedback, seconds: NuxProvider.FailFeedbackSeconds + 2f);
                player.Click(Playmat.MatchSteps.Card(early.EntityID));
                player.WaitUntilShown(L.LT(RuleRefusals.Evolve)!, seconds: 3f);
                Assert.False(player.Sees(TutorialGameSteps.Note("wrongcard")));
                Assert.True(EntityUtil.IsHand(early.Parent));
                player.Wait(0.5f);
                player.Screenshot("evolve-click-too-early");
                player.WaitUntil(() => !NuxProvider.Find().popupShowingFailFeedback, seconds: NuxProvider.FailFeedbackSeconds + 2f);
                var waiting = hand.Children.First(card =>
                    !EntityUtil.IsEnergy(card) && JuxSelectionNodeCommandFactory.AllowClickAndDrag(card.EntityID)
                );
                player.Click(Playmat.MatchSteps.Card(waiting.EntityID));
                player.WaitUntilShown(TutorialGameSteps.Note("wrongcard"), seconds: 3f);
                Assert.True(EntityUtil.IsHand(waiting.Parent));
                player.WaitUntil(() => !NuxProvider.Find().popupShowingFailFeedback, seconds: NuxProvider.FailFeedbackSeconds + 2f);
                player.Drag(Playmat.MatchSteps.Card(energy), provider.activeTransform.SceneObject);
                player.WaitUntil(
                    () => player.Sees(TutorialGameSteps.Note("attack")) || player.Sees(TutorialGameSteps.Note("endturn.now")),
                    seconds: 30f
                );
                var active = ChoiceSteps.Active(entities);
                if (player.Sees(TutorialGameSteps.Note("attack")))
                {
                    var attack = player.LedAttack();
                    player.Click(Playmat.MatchSteps.Card(active.EntityID));
                    player.WaitUntil(() => NuxProvider.Find().abilityDoinker is not null, seconds: 20f);
                    player.Click(attack);
                }
                else
                    player.Click("NextButton");

                // While the next turn waits for the look at the active creature, a card of the hand and a left click on that creature
                // are answered with the lesson's note again, where they did nothing.
                player.AnswerUntil(() => player.Sees(TutorialGameSteps.Note("zoom")));
                player.Wait(2f);
                var nux = NuxProvider.Find();
                Assert.False(nux.popupShowingFailFeedback);
                player.Drag(Playmat.MatchSteps.Card(hand.Children[0].EntityID), provider.activeTransform.SceneObject);
                player.WaitUntil(() => nux.popupShowingFailFeedback, seconds: 5f);
                Assert.True(player.Sees(TutorialGameSteps.Note("zoom")));
                player.Wait(0.5f);
                player.Screenshot("zoom-first");
                player.WaitUntil(() => !nux.popupShowingFailFeedback, seconds: NuxProvider.FailFeedbackSeconds + 2f);
                player.Click(Playmat.MatchSteps.Card(ChoiceSteps.Active(entities).EntityID));
                player.WaitUntil(() => nux.popupShowingFailFeedback, seconds: 5f);

                // The right click that the lesson asks for is taken as before.
                var zoom = Finder.FindOrThrow<ZoomRenderRequester>();
                player.Click(Playmat.MatchSteps.Card(ChoiceSteps.Active(entities).EntityID), MouseButton.Right);
                player.WaitUntil(() => zoom.Zooming);
                player.Wait(0.5f);
                player.Click("ZoomShield");
                player.WaitUntil(
                    () => player.Sees(TutorialGameSteps.Note("energy")) || player.Sees(TutorialGameSteps.Note("attack")),
                    seconds: 30f
                );
            },
            new JourneyOptions { ScreenFolder = $"guided-rule-refusals-{locale}", TextsAtTheirOwnSize = true }.Sized(width, height)
        );

    /// <summary>
    /// The second guided game's first turn holds an evolution whose earlier stage is still in the hand: dropped, it is refused for
    /// that, naming the creature it evolves from. Once that creature is on the bench the evolution is refused as too early, and a
    /// click that would carry it to the active creature hears the same words as a drag, where it was refused in silence.
    /// </summary>
    [Theory]
    [InlineData("en_US", 1920, 1080)]
    [InlineData("ru_RU", 1280, 720)]
    public void In_the_second_guided_game_an_evolution_is_refused_with_words_whether_dragged_or_carried_by_a_click(
        string locale,
        int width,
        int height
    ) =>
        Journey.Play(
            player =>
            {
                player.MeetTheTutorial();
                player.StartAsNewPlayer(inRussian: locale == "ru_RU");
                player.EnterTheTutorialGame();
                player.ComputerConcedes();
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Tutorial, seconds: 90f);
                player.WaitForTheTutorialScene();
                player.WaitUntilShown(L.LT(TutorialTexts.Play)!);
                player.Click(L.LT(TutorialTexts.Play)!);
                player.WaitForTheTutorialGame();
                player.AnswerTheOpeningChoices();
                player.WaitUntilShown(TutorialGameSteps.Note("active"), seconds: 60f);
                var provider = PlaymatProvider.Find();
                var entities = provider.model!.matchEntities!;
                var hand = entities.Player1Zones.Hand!;
                player.Drag(Playmat.MatchSteps.Card(Pointed(player, hand)), provider.activeTransform.SceneObject);
                player.WaitUntil(
                    () => player.Sees(TutorialGameSteps.Note("setupbench")) || player.Sees(TutorialGameSteps.Note("welcome2")),
                    seconds: 40f
                );
                if (player.Sees(TutorialGameSteps.Note("setupbench")))
                {
                    player.Wait(0.5f);
                    player.Click("NextButton");
                }
                player.ReadOn("welcome2");
                player.WaitUntilShown(TutorialGameSteps.Note("bench"), seconds: 30f);

                // The evolution's earlier stage waits in the hand for the bench: none of the player's creatures in play is one.
                static string? From(EntityComponent card) => ((ReadOnlyAttributes)card).Peek(GameAttributes.EvolvesFrom)?.ID;
                static string? Name(EntityComponent card) => ((ReadOnlyAttributes)card).Peek(GameAttributes.Name)?.ID;
                var evolution = hand.Children.First(card => From(card) is { } from && hand.Children.Any(other => Name(other) == from));
                var earlier = L.LT(From(evolution)!)!;
                player.Drag(Playmat.MatchSteps.Card(evolution.EntityID), provider.activeTransform.SceneObject);
                player.WaitUntilShown(L.LT(RuleRefusals.EvolveNoBase, earlier)!);
                Assert.False(player.Sees(L.LT(RuleRefusals.Evolve)!));
                Assert.True(EntityUtil.IsHand(evolution.Parent));
                player.Wait(0.5f);
                player.Screenshot("no-earlier-stage");

                // The earlier stage goes on the bench as the coach asks, and the energy on the active creature.
                var nux = NuxProvider.Find();
                player.WaitUntil(() => !nux.popupShowingFailFeedback, seconds: NuxProvider.FailFeedbackSeconds + 2f);
                player.Drag(Playmat.MatchSteps.Card(Pointed(player, hand)), provider.benchTransform.SceneObject);
                player.WaitUntilShown(TutorialGameSteps.Note("energy"), seconds: 30f);
                player.Drag(Playmat.MatchSteps.Card(Pointed(player, hand)), provider.activeTransform.SceneObject);
                player.WaitUntilShown(TutorialGameSteps.Note("endturn.now"), seconds: 30f);
                player.Wait(1f);

                // Now it is too early: a click that would carry the card to the active creature is refused as its drag is.
                var active = ChoiceSteps.Active(entities).EntityID;
                player.Click(Playmat.MatchSteps.Card(evolution.EntityID));
                player.Click(Playmat.MatchSteps.Card(active));
                player.WaitUntilShown(L.LT(RuleRefusals.Evolve)!, seconds: 3f);
                Assert.False(player.Sees(L.LT(RuleRefusals.EvolveNoBase, earlier)!));
                Assert.True(EntityUtil.IsHand(evolution.Parent));
                player.Wait(0.5f);
                player.Screenshot("click-too-early");
                // The click on the active creature was its own, and opened its menu: Escape puts it away before the drag.
                player.Press(Key.Escape);
                player.WaitUntil(() => !nux.popupShowingFailFeedback, seconds: NuxProvider.FailFeedbackSeconds + 2f);
                player.WaitUntil(
                    () =>
                        TurnSteps.IsStill()
                        && !World.FindComponents<RetreatButtonRenderer>().Any(button => button.SceneObject.ActiveInHierarchy),
                    seconds: 10f
                );
                player.Drag(Playmat.MatchSteps.Card(evolution.EntityID), Playmat.MatchSteps.Card(active));
                player.WaitUntilShown(L.LT(RuleRefusals.Evolve)!, seconds: 3f);
                Assert.True(EntityUtil.IsHand(evolution.Parent));
            },
            new JourneyOptions { ScreenFolder = $"guided-evolution-refusals-{locale}", TextsAtTheirOwnSize = true }.Sized(width, height)
        );

    /// <summary>The card of the hand that the coach's arrow points at.</summary>
    private static EntityID Pointed(Player player, EntityComponent hand)
    {
        var arrows = NuxProvider.Find().Doinkers;
        player.WaitUntil(() => arrows.Any(arrow => arrow.entity?.Parent == hand), seconds: 20f);
        return arrows.First(arrow => arrow.entity?.Parent == hand).entity!.EntityID;
    }
}
