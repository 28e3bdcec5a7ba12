/*
 * Covers what a pile of cards shows on the board, how a stadium is turned and when a pile's
 * tooltip appears. The card tests spawn a scene object bound to a zone entity, step once, add
 * cards to that zone and read each card's config from the manager's map. The tooltip test needs no
 * cards in a zone and dispatches a pointer event straight to the object.
 */
using static Quib.Client.Tests.playmat.MatchStates;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat.piles;

public sealed class PileTests : BoardFixture
{
    private static readonly Vector3 secondary = new(0f, 0.2f, 1f);

    private TopCardPileArea Deck(bool withSecondary)
    {
        var deck = new SceneObject("Deck").With<EntityObject>().With<TopCardPileArea>();
        if (withSecondary)
            deck.Holding(new SceneObject("Secondary").At(secondary));
        var pile = deck.Spawn().GetComponent<TopCardPileArea>()!;
        // Without the extra child the position stays null, and the pile has just its own place to
        // put a card.
        pile.SecondaryCardPosition = withSecondary ? pile.Transform.Find("Secondary") : null;
        pile.GetComponent<EntityObject>()!.Entity = Entities.Player1Zones.Deck;
        Step();
        return pile;
    }

    [Theory]
    [InlineData(1, false, "0")]
    [InlineData(2, false, "0")]
    [InlineData(5, true, "4")]
    public void A_pile_shows_its_top_and_no_two_cards_at_its_place(int count, bool withSecondary, string shown)
    {
        Deck(withSecondary);
        var cards = Enumerable.Range(0, count).Select(index => AddCard(Entities.Player1Zones.Deck!, 70 + index)).ToArray();

        var map = Manager.GetCards(int.MaxValue);
        // The shown indexes are joined into one string: two cards without a second place give "0",
        // while five cards with one give "4", the last card added.
        Assert.Equal(
            shown,
            string.Join(
                " ",
                cards.Select((card, index) => (card, index)).Where(pair => ConfigOf(map, pair.card)!.Show).Select(pair => pair.index)
            )
        );
        if (withSecondary)
            Assert.Equal(secondary, ConfigOf(map, cards[^1])!.Transform.Position);
    }

    [Fact]
    public void A_card_that_flies_off_the_top_uncovers_the_one_under_it_and_an_override_is_the_only_card_shown()
    {
        var pile = Deck(withSecondary: true);
        var cards = Enumerable.Range(0, 5).Select(index => AddCard(Entities.Player1Zones.Deck!, 70 + index)).ToArray();
        // Without this flag the same five cards show index 4 alone; with it, index 0 is shown too,
        // and the moving card itself is not.
        cards[1].Add(new InMotionData { Moving = true });

        var map = Manager.GetCards(int.MaxValue);
        Assert.Equal([true, false, false, false, true], cards.Select(card => ConfigOf(map, card)!.Show));

        // The card at index 1 is still marked as moving, yet index 0 is hidden again, because the
        // override outranks what the motion uncovered.
        pile.TopCardOverride = cards[4];
        map = Manager.GetCards(int.MaxValue);
        Assert.Equal([false, false, false, false, true], cards.Select(card => ConfigOf(map, card)!.Show));
    }

    /// <summary>
    /// The second player's stadium is turned by 180 degrees, and an inverted orientation cancels
    /// that turn, which brings the yaw back to 0.
    /// </summary>
    [Theory]
    [InlineData(1, null, 0f)]
    [InlineData(2, null, 180f)]
    [InlineData(2, CardOrientations.Inverted, 0f)]
    public void A_stadium_turns_to_its_owner(int owner, CardOrientations? orientation, float yaw)
    {
        Managers.AddComponent<EntitiesProvider>().Initialize(Entities);
        var stadium = new SceneObject("Stadium").With<EntityObject>().With<StadiumRequester>().Spawn().GetComponent<StadiumRequester>()!;
        stadium.GetComponent<EntityObject>()!.Entity = Entities.ActiveStadium;
        Step();
        Entities.Add(Id(80), owner == 1 ? Player1 : Player2, Entities.ActiveStadium!.EntityID);
        var card = Entities.Introduce(
            Id(80),
            EntityNames.Trainer,
            new(orientation is { } turned ? [A.CardOrientation.Factory(turned)] : [])
        );

        var rotation = ConfigOf(Manager.GetCards(int.MaxValue), card)!.Transform.Rotation;
        var facing = rotation * Vector3.Forward;
        // Compares the turned forward vectors rather than the rotations, since a quaternion and
        // its negative stand for the same turn. The second argument prints the actual facing on
        // failure.
        Assert.True(facing == Quaternion.Euler(0f, yaw, 0f) * Vector3.Forward, facing.ToString());
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_pile_names_itself_only_for_the_pointer_on_its_own_collider(bool onCard, bool shows)
    {
        // A card of the pile that a window shows over the board still hangs under the pile.
        var card = new SceneObject("Card");
        var tooltip = new Generic3dTooltip { Text = "Your discard pile" };
        new SceneObject("Discard", card).With(tooltip).Spawn();

        // The tooltip's transform receives the event in both cases; what differs is the transform
        // the event carries, either the child card or the tooltip's own.
        tooltip.Transform.DispatchEvent(new MouseEnteredEvent(onCard ? card.Transform : tooltip.Transform));

        Assert.Equal(shows, tooltip.IsShowing);
    }
}
