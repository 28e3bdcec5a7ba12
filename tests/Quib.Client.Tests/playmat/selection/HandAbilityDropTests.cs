/*
 * Plays the drop of a hand creature with two abilities: an ability is picked from a menu, then a
 * click on the bench places the card and sends the answer. The constructor lays the board, starts
 * collecting answers, gives the creature its abilities and opens the offer last. The tests get a
 * running command from drop60 and step frames until it reaches the state they need.
 */
using Quib.Client.Tests.playmat.sequences;
using static Quib.Client.Tests.playmat.MatchStates;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat.selection;

/// <summary>Creature 60 in the hand has two abilities that are used from the hand, each played onto the bench (zone 16).</summary>
public sealed class HandAbilityDropTests : MatchBoardFixture
{
    /// <summary>
    /// The same IDs go into the card's descriptions and into the offered actions, so a menu button,
    /// an action and the answer can be matched.
    /// </summary>
    private static readonly Guid[] abilities = [new("00000000-0000-4000-8000-00000000ab01"), new("00000000-0000-4000-8000-00000000ab02")];
    private readonly List<string> sent = [];
    private readonly PlaymatProvider provider;

    public HandAbilityDropTests()
        : base(Player1)
    {
        Lay(EmptyBoard((ZoneNames.Hand, Basic(60, Player1)), (ZoneNames.Active, Basic(70, Player1))));
        KeepAnswersIn(sent);
        provider = PlaymatProvider.Find();
        Entities.ModifyAttribute(
            Id(60),
            A.AbilityDescriptions.Factory([
                .. abilities.Select(
                    (id, index) =>
                        (JuxAbilityDescription)
                            new ZamoAbility
                            {
                                Title = new LocalizableText($"Burrow {index}"),
                                AbilityID = new AbilityID(id),
                                AbilityType = CardConstants.AbilityTypes.ZamoAbility,
                            }
                ),
            ])
        );
        offer();
    }

    [Fact]
    public void The_menu_shows_every_ability_of_the_hand_and_a_click_beside_it_cancels_it()
    {
        var drop = drop60();
        // The menu has to exist and have come to rest before its buttons are read or clicked.
        StepUntil(() => drop.Menu is { InIdle: true }, 2f, "the ability menu");
        Assert.Equal(abilities.Select(id => new AbilityID(id)), drop.Menu!.Buttons.Select(button => button.AbilityID!));

        // The click goes to the shield, which stands for the space beside the menu.
        provider.cancelClickShield.Transform.DispatchEvent(new ClickedEvent(Press(), provider.cancelClickShield.Transform, 1));
        StepUntil(() => drop.Completed, 2f, "the end of the drop");

        // Cancelling ends the drop with nothing sent, and the buttons have to finish as well.
        Assert.Empty(sent);
        Assert.All(drop.Menu.Buttons, button => Assert.True(button.Finished));
    }

    [Fact]
    public void Once_an_ability_is_chosen_a_click_on_the_bench_drops_the_card_there_and_answers()
    {
        var drop = drop60();
        StepUntil(() => drop.Menu is { InIdle: true }, 2f, "the ability menu");

        // The second ability is taken, so an answer that fell back on the first would fail the
        // check on abilities[1].
        drop.Menu!.Buttons[1].OnClick();
        StepUntil(() => drop.Menu.Completed, 2f, "the chosen ability");
        // A further frame passes between the end of the menu and the click, so that the drop can
        // move on to the bench.
        Step();
        provider.benchTransform.DispatchEvent(new ClickedEvent(Press(), provider.benchTransform, 1));
        StepUntil(() => sent.Count > 0, 2f, "the answer");

        Assert.Contains($"\"{abilities[1]}\"", sent[0]);
        // The same first answer has to name the bench by its zone's entity ID as well as the
        // ability.
        Assert.Contains($"\"{(Guid)Entities.Player1Zones.Bench!.EntityID}\"", sent[0]);
    }

    /// <summary>The card is picked up and released over the board, as its selectable object does it.</summary>
    private HandAbilityBenchDropCommand drop60()
    {
        // First throws if no selectable object shows card 60, so a board laid wrongly fails here
        // and not later in the menu.
        var card = Scene.GetComponentsInChildren<SelectableObject>().First(candidate => candidate.Model?.EntityID == Id(60));
        card.FireDragCommand();
        // The drag has to have found the node of the hand abilities, since the menu is built from
        // a choice among them.
        Assert.NotNull(card.DragCommand!.HandActivatableAbilityNode);
        var selections = Finder.FindOrThrow<SelectionUtils>();
        // The order counts: the drag begins, the root step advances, and only then is the drop
        // command made and executed on the same SelectionUtils.
        selections.rootNode!.Advance();
        var drop = new HandAbilityBenchDropCommand(provider, card, selections);
        drop.Execute();
        return drop;
    }

    private void offer()
    {
        // Either ability plays the card onto the bench, zone 16.
        var onTheBench = CardListStep("EntityListTargetInformation", 1, 1, forced: true, 16);
        // Both abilities share one target step, so the answers of the two differ in the ability
        // alone.
        Selection
            .Get()
            .BeginOffer(
                TurnOffer(
                    [.. abilities.Select(id => ActionEntry(60, id, SelectionWire.Actions.UseAbility, onTheBench))],
                    counter: 2,
                    seconds: 60
                )
            );
        Step();
    }
}
