/*
 * Checks where play areas put their cards and how an EntityObject counts changes. Area builds and
 * spawns an area of the wanted type; a test then adds entities to it and asks the fixture's
 * Manager for the configurations, in which ConfigOf finds those of single entities. Positions
 * follow from the slots, which lie 2.5 apart along X in an area placed at Z -4. The last test
 * needs no area and works on a binding alone.
 */
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat.areas;

public sealed class PlayAreaTests : BoardFixture
{
    private EntityPlayArea area = null!;

    /// <summary>
    /// Spawns an area of type T, finds it through the base type and steps once. It also fills the
    /// area field, which stays null until this has run, so a test must call it before touching the
    /// field.
    /// </summary>
    private EntityPlayArea Area<T>(int slots = 5, bool useSlots = false)
        where T : EntityPlayArea, new()
    {
        var placed = new SceneObject("Area")
            .With<LayoutBounds>()
            .With(new LineOfSlots { Count = slots })
            .With(new T { UseSlots = useSlots });
        placed.Transform.Position = new(0f, 0f, -4f);
        area = placed.Spawn().GetComponent<EntityPlayArea>()!;
        Step();
        return area;
    }

    [Fact]
    public void Cards_take_the_slots_in_the_order_they_were_added_and_each_slot_has_the_cards_size()
    {
        Area<EntityPlayArea>();
        var hand = Entities.Player1Zones.Hand!;
        var cards = new[] { AddCard(hand, 50), AddCard(hand, 51), AddCard(hand, 52) };
        area.AddEntities(cards);
        area.PileEntity = hand;

        // The slots take the size of the cards measured in the frame before.
        Manager.GetCards(int.MaxValue);
        var shown = Manager.GetCards(int.MaxValue);
        // Three cards in slots 0, 1 and 2, at 2.5 apart, give 0, 2.5 and 5.
        Assert.Equal([0f, 2.5f, 5f], cards.Select(card => ConfigOf(shown, card)!.Transform.Position.X));
        Assert.All(cards, card => Assert.Equal((true, -4f), (ConfigOf(shown, card)!.Show, ConfigOf(shown, card)!.Transform.Position.Z)));
        // The pile's own entity gets a configuration as well, one that hides it.
        Assert.False(ConfigOf(shown, hand)!.Show);
        Assert.Equal(
            [BoardFixture.CardSize, BoardFixture.CardSize, BoardFixture.CardSize],
            area.GetComponent<LayoutArea>()!.Items.Select(item => item.Size)
        );
    }

    /// <summary>
    /// Slots 0 and 3 lie at 0 and 3 x 2.5 = 7.5. With five slots the last is 4, so 7 and 9 are both
    /// beyond the layout: the first card takes slot 4 at 10, and the second, finding that taken,
    /// goes to the first free one at 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 3 }, new[] { 0f, 7.5f })]
    [InlineData(new[] { 7, 9 }, new[] { 10f, 0f })]
    public void Cards_with_slots_sit_in_them_and_those_beyond_the_layout_take_the_last_or_the_first_free_slot(int[] slots, float[] xs)
    {
        Area<EntityPlayArea>(useSlots: true);
        var bench = Entities.Player1Zones.Bench!;
        var cards = slots.Select((slot, index) => AddCard(bench, 60 + index, A.SlotIndex.Factory(slot))).ToArray();
        area.AddEntities(cards);

        var shown = Manager.GetCards(int.MaxValue);
        Assert.Equal(xs, cards.Select(card => ConfigOf(shown, card)!.Transform.Position.X));
    }

    [Fact]
    public void Without_laid_out_slots_no_card_is_placed_but_the_pile_is_still_hidden()
    {
        Area<EntityPlayArea>(slots: 0);
        var hand = Entities.Player1Zones.Hand!;
        var card = AddCard(hand, 50);
        area.AddEntity(card);
        area.PileEntity = hand;

        var shown = Manager.GetCards(int.MaxValue);
        // The two results differ in kind: the pile has a configuration with Show false, while the
        // card has none at all.
        Assert.Equal((false, (VisibilityConfiguration?)null), (ConfigOf(shown, hand)!.Show, ConfigOf(shown, card)));
    }

    [Fact]
    public void A_vertical_area_stands_its_cards_up()
    {
        Area<VerticalEntityPlayArea>();
        var card = AddCard(Entities.Player1Zones.Hand!, 50);
        area.AddEntity(card);

        var rotation = ConfigOf(Manager.GetCards(int.MaxValue), card)!.Transform.Rotation;
        // Compared with a tolerance, since rotations worked out in floats need not match exactly.
        Assert.True(rotation.Approximately(Quaternion.Euler(-90f, 0f, 0f)), rotation.ToString());
    }

    [Fact]
    public void The_discard_window_lays_its_cards_face_up_and_square_to_the_player_however_its_area_is_turned()
    {
        Area<DiscardEntityPlayArea>();
        // The turn makes the test tell: had the card taken on its area's rotation, it would stand
        // at 30 degrees and not at identity.
        area.Transform.Rotation = Quaternion.Euler(0f, 30f, 0f);
        var card = AddCard(Entities.Player1Zones.Hand!, 50);
        area.AddEntity(card);

        var rotation = ConfigOf(Manager.GetCards(int.MaxValue), card)!.Transform.Rotation;
        Assert.True(rotation.Approximately(Quaternion.Identity), rotation.ToString());
        Assert.Equal(((int)Layer.Reveal, MOZType.None), (area.Layer, area.MozType));
    }

    [Fact]
    public void A_binding_moves_its_version_once_for_any_number_of_changes_of_its_entity()
    {
        var binding = new SceneObject("Pile").With<SubscriptionProvider>().With<EntityObject>().Spawn().GetComponent<EntityObject>()!;
        var card = AddCard(Entities.Player1Zones.Hand!, 50);
        binding.Entity = card;
        var bound = binding.Version;
        // Setting the same entity again still moves the version by one.
        binding.Entity = card;
        Assert.Equal(bound + 1, binding.Version);

        // Two changes with no reading of Version between them count as one, so the total is bound
        // + 2 and not bound + 3.
        card.OwningPlayerID = MatchStates.Player2;
        card.OwningPlayerID = MatchStates.Player1;
        Assert.Equal(bound + 2, binding.Version);
        // The provider beside the binding hands out the card's own composition, the same object
        // and not a copy.
        Assert.Same(card.Composition, binding.GetComponent<SubscriptionProvider>()!.Data);
    }
}
