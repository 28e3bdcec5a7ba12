using Quib.Client.Tests.cards.render;

namespace Quib.Client.Tests.playmat;

/// <summary>The numbers printed on a playmat card read the right way up for the player, on the opponent's cards as on their own.</summary>
public sealed class CardNumberFacingTests : CardRig
{
    [Theory]
    [InlineData("Damage", "Amount")]
    [InlineData("CarouselCount", "Count")]
    public void The_numbers_on_the_opponents_cards_read_the_right_way_up_for_the_player(string holder, string number)
    {
        // The opponent's cards lie on a side of the table turned half round, as the opponent's side of the mat is.
        Vector3 readingDirection(float sideTurn)
        {
            var side = new SceneObject("Side").Rotated(0f, sideTurn).Spawn();
            var card = InstantiateUtil.Instantiate(Templates.Load(PlaymatCardTemplates.Card)!, side.Transform, true);
            Step(2);
            var shown = card.SelfAndDescendants().Single(piece => piece.Name == holder);
            return shown.SelfAndDescendants().First(piece => piece.Name == number).Transform.Right;
        }

        var own = readingDirection(0f);
        var opponents = readingDirection(180f);

        Assert.True(Vector3.Distance(own, Vector3.Right) < 1e-3f, $"The player's number reads along {own}.");
        Assert.True(Vector3.Distance(own, opponents) < 1e-3f, $"The player's number reads along {own}, the opponent's along {opponents}.");
    }
}
