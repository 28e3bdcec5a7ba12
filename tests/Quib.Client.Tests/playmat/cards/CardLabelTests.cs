using jux.playmat;

namespace Quib.Client.Tests.playmat.cards;

/// <summary>The numbers printed on a card, drawn again once the card has moved.</summary>
public sealed class CardLabelTests : ThemedFixture
{
    // A drawn size that no drawing gives: it stays until the label is drawn again.
    private static readonly Vector2 Stale = new(999f, 999f);

    [Theory]
    [InlineData("30", true)]
    [InlineData("", false)]
    public void A_label_with_words_is_drawn_again_when_its_card_moves_and_an_empty_one_is_left(string text, bool redrawn)
    {
        var number = Ui.Text(text, TextLook.Strong, 40f).Get(out JuxFTPTextArea label);
        label.SceneObject.AddComponent(new UpdateLabelWhenEntityMoves());
        var card = new SceneObject("Card", number).With(new SubscriptionProvider());
        Show(card);
        Step();

        label.SetDrawnSize(Stale);
        Step();
        Assert.Equal(Stale, new Vector2(label.TextSize.X, label.TextSize.Y));

        card.Transform.LocalPosition += new Vector3(50f, 0f, 0f);
        Step();
        Assert.Equal(redrawn, new Vector2(label.TextSize.X, label.TextSize.Y) != Stale);
    }
}
