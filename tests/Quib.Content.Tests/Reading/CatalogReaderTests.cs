/*
 * Checks that loading refuses faulty content with a ContentException that tells the author where
 * and why. Each test writes its mistake into a ScratchContent folder that is otherwise valid, so
 * the expected reason is the one that the test's own lines cause.
 */
using Quib.Content.Reading;

namespace Quib.Content.Tests.Reading;

public class CatalogReaderTests
{
    /// <summary>
    /// The scratch file's own lines end at 13, so the first added line is 14. In the rows with a
    /// creature Big, the header is 14 and the "from" line, where the mistake is reported, is 17.
    /// </summary>
    [Theory]
    [InlineData("  attack G Nip 10: juggle 2", "14: unknown verb 'juggle'")]
    [InlineData("  attack G Nip 10: heal 10", "14: 'heal' needs a target")]
    [InlineData("  attack X Nip 10", "14: unknown energy letter 'X'")]
    [InlineData("  ability Hide: armor 10", "14: 'armor 10' cannot be used in this kind of ability")]
    [InlineData("  weaknes Fire", "14: a creature has no 'weaknes'")]
    [InlineData("reprint Mote\n  number 1", "15: number 1 is already taken by Mote")]
    [InlineData("creature Big\n  number 2\n  stage Stage1\n  from Nobody", "17: the earlier stage Nobody is missing")]
    [InlineData("creature Big\n  number 2\n  stage Stage2\n  from Mote", "17: a Stage2 creature cannot come from Mote")]
    public void A_mistake_in_a_card_names_file_line_and_reason(string lines, string expected)
    {
        using var content = new ScratchContent(lines);

        Assert.Equal($"cards/trial.txt:{expected}", Assert.Throws<ContentException>(content.Load).Message);
    }

    /// <summary>
    /// Each row breaks one rule: 4 + 55 is 59 cards; 5 + 55 is 60 but holds a fifth Mote; 60 Sap
    /// leave no creature. The many Sap show that the limit of four spares this energy.
    /// </summary>
    [Theory]
    [InlineData(4, 55, "has 59 cards, not 60")]
    [InlineData(5, 55, "has 5 of Mote, where 4 are allowed")]
    [InlineData(0, 60, "has no Basic creature")]
    public void An_illegal_theme_deck_is_refused(int creatures, int energy, string reason)
    {
        using var content = new ScratchContent("energy Sap\n  number 2\n  provides G");
        content.Write(
            "products/all.txt",
            $"deck Odd\n  image odd\n  set T1\n  cover Mote\n  about Odd.\n  card {creatures} Mote\n  card {energy} Sap"
        );

        Assert.Equal($"products/all.txt:1: Odd {reason}", Assert.Throws<ContentException>(content.Load).Message);
    }

    [Theory]
    [InlineData("coin Brass\n  set T1\n  about A coin.", "needs a 'image' line")]
    [InlineData("coin Brass\n  image brass\n  about A coin.", "needs a 'set' line")]
    [InlineData("coin Brass\n  image brass\n  set T1", "needs a 'about' line")]
    [InlineData("coin Brass\n  image brass\n  set T9\n  about A coin.", "unknown set 'T9'")]
    public void A_product_without_what_every_product_has_is_refused(string product, string reason)
    {
        using var content = new ScratchContent("");
        content.Write("products/all.txt", product);

        // Looks for the reason alone, so the place given in the message is not pinned here.
        Assert.Contains(reason, Assert.Throws<ContentException>(content.Load).Message);
    }
}
