using fhw.core.commerce.messages.incoming;
using fhw.core.deck;
using fhw.core.keshServer.messages;
using jux.socialv2;
using jux.tournaments;
using jux.trade;

namespace Quib.Client.Tests.features.social;

/// <summary>Every kind of inbox row says what it holds whole, on the row's one line, in every language of the game.</summary>
public sealed class InboxRowTextsTests : ThemedFixture
{
    // A delivery's row asks the cards' lookup whether anything delivered opens; an empty delivery needs no cards in it.
    public InboxRowTextsTests() => Managers.With<ArchetypesUtil>();

    private static IEnumerable<NetworkMessageEvent> everyKind() =>
        [
            new TradeCompleted(),
            new LotExpired(),
            new ProductsFulfilled(),
            new BonusProductsFulfilled(),
            new ProductsOpened(),
            new ProductsPurchased(),
            new TournamentCompleted(),
            new DeckUpdated(),
            new LotCreatedForYou { ByUserName = "Tobin Quarry" },
            new LotCreatedForYou { ByUserName = "Tobin Quarry", Answers = Guid.NewGuid() },
            new UserHasBeenReported(),
        ];

    [Theory]
    [MemberData(nameof(Locales))]
    public void Each_rows_message_fits_its_line_without_losing_words(string locale)
    {
        AddTextsOf(locale);
        var message = Ui.Text(null, TextLook.Strong, SocialPanelBuilders.NotificationTextWidth).GetComponentInChildren<JuxFTPTextArea>()!;

        var cut = everyKind()
            .Select(payload => SocialNotificationsController.Build(payload).MessageText)
            .Where(text => message.GetTextWillLoseLines(text))
            .ToList();

        Assert.True(cut.Count == 0, $"In {locale} these inbox rows lose words: {string.Join("; ", cut)}");
    }
}
