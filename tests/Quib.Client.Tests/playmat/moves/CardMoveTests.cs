/*
 * Runs card moves on a stepped board and reads the card's place back from the map that the manager
 * builds. A move blends from a fixed start toward the place a play area gives its card, so one
 * test supplies such an area and the other leaves it out.
 */
namespace Quib.Client.Tests.playmat.moves;

public sealed class CardMoveTests : BoardFixture
{
    private static readonly GlobalTransform start = GlobalTransform.IdentityTransform with { Position = new(0f, 0f, -6f) };

    [Fact]
    public void A_move_eases_toward_where_the_board_puts_its_card_and_follows_that_place()
    {
        var card = AddCard(Entities.Player1Zones.Hand!, 50);
        var area = new SceneObject("Hand")
            .With<LayoutBounds>()
            .With(new LineOfSlots { Count = 1 })
            .With<EntityPlayArea>()
            .At(4f, 0f, 0f)
            .Spawn();
        Step();
        area.GetComponent<EntityPlayArea>()!.AddEntity(card);
        // A move without a card goes at once, so it is given its card as it is made.
        var move = new SceneObject("Move").With<CardMove>().Spawn().GetComponent<CardMove>()!;
        move.Play(card.Composition!, start, seconds: 1f);

        StepSeconds(0.5f);
        var halfway = Manager.GetCards(int.MaxValue)[card.Composition!].Transform.Position;
        // Half of the one second takes the card half the way from (0, 0, -6) to the area at (4, 0,
        // 0), which is x = 2 and z = -3.
        Assert.Equal((2f, -3f), (MathF.Round(halfway.X, 2), MathF.Round(halfway.Z, 2)));

        area.Transform.Position = new(8f, 0f, 0f);
        // In all 1.1 seconds have passed, more than the move's one second, so it must be gone
        // although its target shifted midway.
        StepSeconds(0.6f);
        Assert.False(move.Exists);
    }

    [Fact]
    public void A_move_whose_card_no_one_places_ends_where_it_started()
    {
        var card = AddCard(Entities.Player1Zones.Hand!, 50);
        new SceneObject("Move").With<CardMove>().Spawn().GetComponent<CardMove>()!.Play(card.Composition!, start, seconds: 1f);
        StepSeconds(0.5f);

        Assert.Equal(start.Position, Manager.GetCards(int.MaxValue)[card.Composition!].Transform.Position);
    }

    [Fact]
    public void A_seat_changes_with_every_card_put_in_it()
    {
        var card = AddCard(Entities.Player1Zones.Hand!, 50);
        var seat = new DropTargetModel(2, card, isSingleDropTarget: false, blankRender: false);
        var before = seat.Version;
        // The same card is put in again, and even that must raise the version.
        seat.Entity = card;
        Assert.True(seat.Version > before);
    }
}
