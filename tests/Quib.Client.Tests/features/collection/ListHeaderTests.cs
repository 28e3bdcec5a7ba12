/*
 * Builds the list view's header alone and compares each heading's size, style and colour with a
 * sample text in the strong look. Comparing with a sample keeps the test valid when the look
 * itself is restyled.
 */
using jux.collection;
using Quib.Client.Tests.cards.render;

namespace Quib.Client.Tests.features.collection;

/// <summary>The list view's column headings read as the titles of their columns, in the rows' own strong words.</summary>
public sealed class ListHeaderTests : CardRig
{
    [Fact]
    public void Each_column_heading_is_in_the_strong_words_of_the_rows_names()
    {
        var header = CollectionScene.header(
            new CollectionListViewDataSource(),
            new CardViewDropdownSort(),
            new CollectionFilterController()
        );
        var strong = Ui.Text(null, TextLook.Strong).GetComponentInChildren<JuxFTPTextArea>()!;
        var headings = header.GetComponentsInChildren<JuxFTPTextArea>();

        // The count also guards the check below, which would pass on an empty list. Change it when
        // a column is added or removed.
        Assert.Equal(4, headings.Count);
        Assert.All(
            headings,
            heading =>
            {
                Assert.Equal(strong.CharacterSize, heading.CharacterSize);
                Assert.Equal(strong.FontStyle, heading.FontStyle);
                Assert.Equal(strong.Color, heading.Color);
            }
        );
    }
}
