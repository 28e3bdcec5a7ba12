/*
 * Puts prize records into a PrizeRenderer built from the real prize template and checks which
 * pictures are active and what the label reads. The constructor runs before each test case, so a
 * renderer never carries a prize over from another case. The tests build their input with Prize,
 * set it on the renderer and read the outcome through Shown or the label. The test of places needs
 * no renderer, as it asks the record itself for its text.
 */
using jux.playmat;
using jux.tournaments;

namespace Quib.Client.Tests.playmat.prizes;

/// <summary>The view of one tournament prize: its text, and the picture of its kind.</summary>
public sealed class TournamentPrizeTests : ThemedFixture
{
    private readonly PrizeRenderer prize;

    public TournamentPrizeTests()
    {
        var screen = Show(Templates.Load(TournamentPrizeTemplate.Path)!.Instantiate());
        prize = screen.GetComponentInChildren<PrizeRenderer>()!;
    }

    [Theory]
    [InlineData(TournamentWire.TokenPrize, "Coin")]
    [InlineData(TournamentWire.TicketPrize, "Ticket")]
    [InlineData(TournamentWire.TournamentTicketPrize, "Ticket")]
    [InlineData(TournamentWire.RandomBoosterPrize, "Booster")]
    [InlineData(TournamentWire.RandomStandardBoosterPrize, "StandardBooster")]
    [InlineData(TournamentWire.RandomExpandedBoosterPrize, "ExpandedBooster")]
    [InlineData(TournamentWire.RandomLegacyBoosterPrize, "LegacyBooster")]
    public void A_prize_shows_the_picture_of_its_kind_and_only_that(string kind, string picture)
    {
        prize.Prize.SetValue(Prize(kind, 3));

        Assert.Equal([picture], Shown());
        // An active picture without a texture would pass the check of names, so the texture is
        // checked as well.
        Assert.NotNull(prize.SceneObject.FindChild(picture)!.GetComponent<TextureWidget>()!.Texture);
    }

    [Fact]
    public void A_prize_reads_as_its_kind_and_amount()
    {
        prize.Prize.SetValue(Prize(TournamentWire.RandomStandardBoosterPrize, 2));

        Assert.Equal("Standard boosters × 2", prize.TopLabel.Text.Value);
    }

    [Fact]
    public void No_prize_hides_every_picture_and_leaves_the_text_as_it_was()
    {
        // A real prize comes first, so that there is a text to keep and a picture to hide when
        // null follows.
        prize.Prize.SetValue(Prize(TournamentWire.TokenPrize, 50));
        prize.Prize.SetValue(null);

        Assert.Empty(Shown());
        Assert.Equal("Tokens × 50", prize.TopLabel.Text.Value);
    }

    [Theory]
    [InlineData(TournamentWire.ExperiencePrize, 0)]
    [InlineData("Mystery", 1)]
    public void A_kind_without_a_picture_shows_only_its_text_and_an_unknown_one_is_logged(string kind, int errors)
    {
        // The ticket turns a picture on first; the empty result then proves that the second prize
        // turned it off.
        prize.Prize.SetValue(Prize(TournamentWire.TicketPrize, 1));
        prize.Prize.SetValue(Prize(kind, 1));

        Assert.Empty(Shown());
        Assert.Equal(errors, TakeErrors().Count(entry => entry.Message.Contains("Mystery", StringComparison.Ordinal)));
    }

    // Two places side by side are named both, a longer range by its ends.
    [Theory]
    [InlineData(1, 1, "1st place")]
    [InlineData(3, 4, "3rd and 4th place")]
    [InlineData(5, 8, "5th to 8th place")]
    [InlineData(0, 0, "Every entrant")]
    public void A_prize_names_the_places_that_win_it(int start, int end, string places) =>
        Assert.Equal(places, (Prize(TournamentWire.TokenPrize, 25) with { StartPlace = start, EndPlace = end }).PlaceString());

    private static TournamentRecords.Prize Prize(string kind, int amount) =>
        new()
        {
            PrizeType = new() { Type = kind },
            Amount = amount,
            StartPlace = 1,
            EndPlace = 1,
        };

    /// <summary>
    /// Takes the names of active direct children that hold a texture or are named as holders, which
    /// leaves the label out. An ItemAnchor counts once something hangs under it, since it may be
    /// active while empty.
    /// </summary>
    private string[] Shown() =>
        [
            .. prize
                .SceneObject.Children.Where(child =>
                    child.ActiveSelf && (child.GetComponent<TextureWidget>() is not null || child.Name is "CardHolder" or "ItemAnchor")
                )
                .Where(child => child.Name != "ItemAnchor" || child.Transform.ChildCount > 0)
                .Select(child => child.Name),
        ];
}
