using Quib.Client.Tests.cards.render;

namespace Quib.Client.Tests.playmat;

/// <summary>
/// The numbers printed on a playmat card read the right way up for the player: on the opponent's cards as on their own, and on a card
/// that a condition lays on its side.
/// </summary>
public sealed class CardNumberFacingTests : CardRig
{
    [Theory]
    [InlineData("Damage", "Amount", 0f)]
    [InlineData("Damage", "Amount", 180f)]
    [InlineData("Damage", "Amount", 90f)]
    [InlineData("Damage", "Amount", -90f)]
    [InlineData("CarouselCount", "Count", 180f)]
    [InlineData("CarouselCount", "Count", 90f)]
    public void A_number_on_a_card_reads_along_the_screen_however_the_card_lies_turned_on_the_table(
        string holder,
        string number,
        float cardTurn
    )
    {
        // The opponent's cards lie on a side of the table turned half round; an asleep creature's card lies a quarter round.
        var side = new SceneObject("Side").Rotated(0f, cardTurn).Spawn();
        var card = InstantiateUtil.Instantiate(Templates.Load(PlaymatCardTemplates.Card)!, side.Transform, true);
        Step(2);

        var shown = card.SelfAndDescendants().Single(piece => piece.Name == holder);
        var reads = shown.SelfAndDescendants().First(piece => piece.Name == number).Transform.Right;
        Assert.True(Vector3.Distance(reads, Vector3.Right) < 1e-3f, $"The number reads along {reads}.");
    }
}
