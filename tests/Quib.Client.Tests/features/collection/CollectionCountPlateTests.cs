namespace Quib.Client.Tests.features.collection;

/// <summary>The plate under a collection card holds the word of its owned count beside two digits, in every language of the game.</summary>
public sealed class CollectionCountPlateTests : ThemedFixture
{
    [Theory]
    [MemberData(nameof(Locales))]
    public void The_owned_count_and_its_word_fit_on_the_plate(string locale)
    {
        AddTextsOf(locale);

        var item = CollectionItemTemplates.CollectionCard().GetComponent<SimpleQuibCollectionItem>()!;
        var caption = item.cardCountCaption!;
        var words = caption.GetTextSize(L.LT(OwnedPanel.OwnedCaption)).X + Space.Small + item.cardCount!.GetTextSize("99").X;

        Assert.True(words <= Ui.SizeOf(item.CardQtyAnchor!).X - Space.Medium, $"'{caption.Text} 99' is {words} wide in {locale}");
        Assert.False(item.cardCount.GetTextWillOverflow("99"));
    }
}
