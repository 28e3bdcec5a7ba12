/*
 * Measures the dialog's texts against the room their labels have, straight on the loaded templates
 * without showing the dialog. Each test loads one language's texts, finds a label inside the
 * template, composes the sentence with the values it takes and asks the label whether that would
 * overflow. The names and the sentences are given here, so a longer translation or a narrower
 * label fails the test.
 */
using jux.trade;

namespace Quib.Client.Tests.features.trade;

/// <summary>
/// The new trade's title and the headings of its two sides, which name the partner of a private trade or a counter-offer.
/// </summary>
public sealed class CreateTradeHeadingsTests : ThemedFixture
{
    // As long a name as signing up takes, 32 characters, as a player would choose it.
    private const string LongName = "Konstantin Aleksandrovich Zaharo";

    [Theory]
    [InlineData("en_US")]
    [InlineData("ru_RU")]
    public void The_title_and_each_sides_heading_read_the_longest_partners_name_whole(string locale)
    {
        AddTextsOf(locale);
        var dialog = Templates.Load(CreateTradeDialog.TemplatePath)!.GetComponent<CreateTradeDialog>()!;
        // Looks a label up by the name of the piece that holds it. First throws when no piece has
        // that name, so renaming one in the template breaks this test.
        JuxFTPTextArea label(SceneObject template, string name) =>
            template.SelfAndDescendants().First(piece => piece.Name == name).GetComponentInChildren<JuxFTPTextArea>()!;
        var title = label(dialog.TitlebarFactory.Template!, "TradeTitle");
        var (request, offer) = (
            label(dialog.TopLeftPanelFactory.Template!, "RequestHeading"),
            label(dialog.TopRightPanelFactory.Template!, "OfferHeading")
        );

        (JuxFTPTextArea Label, string Text)[] shown =
        [
            (title, L.LT(TradeTexts.CreatePrivateTitle, LongName)!),
            (title, L.LT(TradeTexts.CounterTitle, LongName)!),
            (request, L.LT(TradeTexts.RequestFromTitle, "Ivan", LongName)!),
            (offer, L.LT(TradeTexts.OfferToTitle, "Ivan", LongName)!),
        ];
        Assert.All(
            shown,
            text =>
            {
                // A translation that dropped the partner's placeholder would be shorter and fit
                // easily, so the name's presence is checked before the width.
                Assert.Contains(LongName, text.Text);
                Assert.False(text.Label.GetTextWillOverflow(text.Text), $"'{text.Text}' overflows {text.Label.MaxWidth}");
            }
        );
    }

    [Theory]
    [MemberData(nameof(Locales))]
    public void The_line_that_says_why_a_counter_offer_waits_fits_between_the_rooms_of_the_arrow(string locale)
    {
        AddTextsOf(locale);
        var dialog = Templates.Load(CreateTradeDialog.TemplatePath)!.GetComponent<CreateTradeDialog>()!;

        // The line may be inactive in the template, so inactive objects are searched too.
        var line = dialog.IdenticalCardsLine!.GetComponentInChildren<JuxFTPTextArea>(includeInactive: true)!;

        Assert.False(line.GetTextWillOverflow(L.LT(TradeWire.Errors.IdenticalCards)), $"'{line.Text}' overflows {line.MaxWidth}");
    }
}
