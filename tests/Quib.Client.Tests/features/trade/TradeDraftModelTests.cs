/*
 * Covers the rules that a trade draft checks, the request it posts, and how the trade screen and a
 * private draft start out. Most tests need no scene: they fill a model and read its answer, and
 * only the posting test runs frames until the server has logged the request. The screen and the
 * private draft take the player's flags and friends when they are built, so a test has to set
 * those first.
 */
using jux.trade;
using Error = jux.trade.TradeDraftModel.TradeValidationError;

namespace Quib.Client.Tests.features.trade;

/// <summary>The draft of a trade checks its sides before it goes out, and the trade screen follows the player's trade modes.</summary>
public sealed class TradeDraftModelTests : SignedInFixture
{
    // Two cards of one rarity and one of another, so that like for like can hold or fail.
    private static readonly ArchetypeComponent[] alike =
    [
        .. Archetypes
            .Find()
            .All.Values.Where(card => card.IsCard())
            .GroupBy(card => card.Rarity())
            .First(group => group.Count() > 1)
            .Take(2),
    ];

    /// <summary>
    /// Has to stay below alike, because static fields are set in the order they are written and
    /// this search reads alike[0].
    /// </summary>
    private static readonly ArchetypeComponent unlike = CardWhere(card => card.Rarity() != alike[0].Rarity());

    private static CardStack stack(ArchetypeComponent card, int count = 1) => new(card, count, 0);

    /// <summary>
    /// The texts are keys for the two switches in the test, and an unknown one falls through to
    /// offering alike[0] for unlike. The friend row relies on that: its text matches no arm, and
    /// the flag beside it adds the partner.
    /// </summary>
    public static TheoryData<string, UserFlagValue, bool, Error> Drafts =>
        new()
        {
            { "nothing offered", UserFlagValue.Free, false, Error.NO_CARDS },
            { "nothing wanted", UserFlagValue.LikeforLike, false, Error.NO_CARDS },
            { "same card both sides", UserFlagValue.LikeforLike, false, Error.IDENTICAL },
            { "unlike cards", UserFlagValue.LikeforLike, false, Error.LIKE_FOR_LIKE },
            { "unlike cards", UserFlagValue.Free, false, Error.NONE },
            { "unlike cards with a friend", UserFlagValue.Free, true, Error.LIKE_FOR_LIKE },
            { "alike cards", UserFlagValue.LikeforLike, false, Error.NONE },
        };

    /// <summary>
    /// The order of the checks shows where a draft breaks two rules. With the same card on both
    /// sides, two cards stand against one, which is not like for like either, yet IDENTICAL is
    /// expected.
    /// </summary>
    [Theory]
    [MemberData(nameof(Drafts))]
    public void A_draft_reports_the_first_rule_it_breaks(string sides, UserFlagValue publicMode, bool withFriend, Error expected)
    {
        // The friend mode asks for like for like, so a friend's trade must be alike even when the public mode is free.
        var draft = new TradeDraftModel(publicMode, UserFlagValue.LikeforLike);
        if (withFriend)
            draft.TradePartner = TradePartner.Of(Guid.NewGuid(), "Wren", isFriend: true);
        ArchetypeComponent[] offered = sides switch
        {
            "nothing offered" => [],
            "same card both sides" => [alike[0], unlike],
            _ => [alike[0]],
        };
        ArchetypeComponent[] wanted = sides switch
        {
            "nothing wanted" => [],
            "same card both sides" => [alike[0]],
            "alike cards" => [alike[1]],
            _ => [unlike],
        };
        draft.OfferingCards.AddRange(offered.Select(card => stack(card)));
        draft.InExchangeForCards.AddRange(wanted.Select(card => stack(card)));

        Assert.Equal(expected, draft.IsValid());
    }

    /// <summary>
    /// Numbers outside 0 to 2, above or below, must give Unknown and not throw, and the text is the
    /// name of the enum value.
    /// </summary>
    [Theory]
    [InlineData(0, OfferPostType.Eight, "Eight")]
    [InlineData(1, OfferPostType.TwentyFour, "TwentyFour")]
    [InlineData(2, OfferPostType.FortyEight, "FortyEight")]
    [InlineData(7, OfferPostType.Unknown, "Unknown")]
    [InlineData(-1, OfferPostType.Unknown, "Unknown")]
    public void A_rate_chooses_the_duration_of_that_number_or_none(int rate, OfferPostType expected, string named)
    {
        var draft = new PublicTradeDraftModel(UserFlagValue.Free, UserFlagValue.Free);
        draft.SetRate(rate);
        Assert.Equal(expected, draft.ExpirationTypeExplicit);
        Assert.Equal(named, draft.GetExpirationTypeString());
    }

    [Fact]
    public void Posting_a_draft_sends_each_card_once_with_its_last_count_and_marks_it_sent()
    {
        var draft = new PublicTradeDraftModel(UserFlagValue.Free, UserFlagValue.Free);
        // The same card is added twice, with counts 1 and 3. The request has to carry 3, the last
        // count, and not the sum of 4.
        draft.OfferingCards.AddRange([stack(alike[0], 1), stack(alike[0], 3)]);
        draft.InExchangeForCards.Add(stack(unlike, 2));
        draft.SetRate(TradeWire.Durations.TwentyFour);

        draft.CreateLot();
        // The request may leave on a later frame, so the log is polled before anything is read
        // from it.
        PumpUntil(() => Server.Log.Requests.Any(request => request.Name == TradeWire.CreateLotWithArchetypes));

        Assert.True(draft.TradeSent);
        var sent = Server.Log.Requests.Last(request => request.Name == TradeWire.CreateLotWithArchetypes);
        Assert.Equal(3, sent.Find<Dictionary<Guid, int>>(TradeWire.Keys.ForTrade)![(Guid)alike[0].ArchetypeID]);
        Assert.Equal(2, sent.Find<Dictionary<Guid, int>>(TradeWire.Keys.ToReceive)![(Guid)unlike.ArchetypeID]);
        Assert.Equal(TradeWire.Durations.TwentyFour, sent.Find<int>(TradeWire.Keys.ExpirationType));
    }

    [Fact]
    public void A_player_closed_to_public_trade_starts_on_private_lots_with_the_public_views_off()
    {
        // Set before the screen model is built, since its starting view depends on these modes:
        // closed to the public, free with friends.
        User.UserFlags = TradeFlags("Closed", "Free");
        var screen = new TradeScreenModel();

        Assert.Equal(TradeScreenModel.ViewMode.ViewPrivate, screen.Mode);
        Assert.False(screen.CreatePublicEnabled);
        Assert.False(screen.ViewPublicEnabled);
        // Off because it is the current view, not because of the player's modes; creating a
        // private trade stays possible.
        Assert.False(screen.ViewPrivateEnabled);
        Assert.True(screen.CreatePrivateEnabled);
        Assert.True(screen.ViewMyOffersEnabled);
    }

    [Fact]
    public void A_new_view_drops_the_drafts_and_the_same_view_keeps_them()
    {
        User.UserFlags = TradeFlags("Free", "Free");
        var screen = new TradeScreenModel();
        var draft = screen.CreatePublicTradeModel;

        // A player open to public trade already starts on this view, so the assignment changes
        // nothing and the draft survives.
        screen.Mode = TradeScreenModel.ViewMode.ViewPublic;
        Assert.Same(draft, screen.CreatePublicTradeModel);

        screen.Mode = TradeScreenModel.ViewMode.CreatePublic;
        // Going to another view has to give a fresh draft, so a reference to the old one no longer
        // reaches what the screen shows.
        Assert.NotSame(draft, screen.CreatePublicTradeModel);
        Assert.False(screen.CreatePublicEnabled);
    }

    [Fact]
    public void A_private_draft_lists_friends_who_are_not_blocked_once_by_name()
    {
        var social = Managers.With<SocialProvider>().GetComponent<SocialProvider>()!;
        FriendRosterEntry friend(string name, FriendListStatus status) =>
            new()
            {
                AccountID = new(Guid.NewGuid()),
                DisplayName = name,
                Status = status,
            };
        // The two Wrens have different account ids, so it is the shared display name that makes
        // them one entry.
        social.FriendsList.List =
        [
            friend("Wren", FriendListStatus.Friends),
            friend("Sable", FriendListStatus.Blocked),
            friend("Wren", FriendListStatus.Friends),
        ];

        var draft = new PrivateTradeDraftModel(UserFlagValue.Free, UserFlagValue.Free);

        Assert.Equal(["Wren"], draft.Partners.Keys);
        // The first friend of a name wins, and the later one is left out without an error.
        Assert.Same(social.FriendsList.List[0], draft.Partners["Wren"].ChatUser);
    }

    /// <summary>
    /// The rows name wardrobe assets, and each is turned into its archetype by id before the tab's
    /// rule is asked.
    /// </summary>
    [Theory]
    [InlineData("MNoGlasses", false)]
    [InlineData("MHatWide", true)]
    [InlineData("FHatCap", true)]
    public void The_avatar_tab_lists_items_to_earn_or_given_that_have_a_counterpart_and_never_free_ones(string asset, bool listed)
    {
        // Single throws if the wardrobe has no item or two items of that asset name, so a renamed
        // asset fails here and not in the assertion.
        var item = Cards.GetArchetype(new ArchetypeID(Quib.Content.Avatars.Wardrobe.Items.Single(each => each.Asset == asset).Id))!;
        Assert.Equal(listed, CollectionTradePanel.OnAvatarTab(item));
    }
}
