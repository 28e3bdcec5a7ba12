/*
 * Checks which game types a deck may be played in, and what changes that: lost, gained or traded
 * cards, saves, format dates and bans. Verdicts are kept per deck in Validation's models, and
 * DeckValidityUtil, the list items and the play screens draw on them. Some tests hand the client a
 * message or command directly, while others change the server's state and pump until the news
 * arrives. Where a test alters or relies on a theme deck's verdict, it first waits for the verdict
 * that follows sign-in.
 */
using static jux.decks.DeckDefinitions;

namespace Quib.Client.Tests.features.decks.validation;

public sealed class DeckValidationTests : SignedInFixture
{
    [Fact]
    public void A_listed_format_makes_a_deck_playable_until_its_cards_are_lost()
    {
        var deck = AddCustomDeck("Mine", "Standard");
        // A deck listed as Standard counts for Modified and Expanded, but not for Legacy or as a
        // theme deck.
        Assert.Equal(
            [DeckType.Modified, DeckType.Expanded],
            new[] { DeckType.Modified, DeckType.Expanded, DeckType.Legacy, DeckType.ThemeDeck }.Where(type =>
                DeckValidityUtil.ValidFor(type, deck)
            )
        );

        var card = deck.KnownCards().First(card => card.IsVexling()).ArchetypeID;
        // Takes away as many copies as are owned, so that none is left to cover the deck.
        CollectionModel.Instance.HandleItemsRemovedFromCollection([
            .. Enumerable.Repeat(Copy(card), CollectionModel.Instance.OwnedCount(card)),
        ]);
        Validation.Validate();
        Step();

        Assert.False(Validation.ModelOf(deck)!.IsValidModifiedDeck);
    }

    [Fact]
    public void A_theme_deck_whose_cards_were_traded_away_plays_no_more_after_the_trade_nor_after_the_next_sign_in()
    {
        // Both flags must be true beforehand, or the false values checked later would prove
        // nothing.
        PumpUntil(() => Validation.ModelOf(ThemeDeck) is { IsValidThemeDeck: true, IsValidTrainerChallengeDeck: true });
        var deck = ThemeDeck;
        var card = deck.KnownCards().First(card => card.IsVexling()).ArchetypeID;
        var account = Server.Sessions.SignedIn[0].AccountId!.Value;
        // The server's inventory has to lose the cards as well, since it is asked again below and
        // would otherwise find the deck complete. Take returns null once no copy is left, which
        // ends the loop.
        Server.Change(() =>
        {
            while (Server.Service<Quib.LocalServer.Collection.Inventory>().Take(account, (Guid)card) is not null) { }
        });
        CollectionModel.Instance.HandleItemsRemovedFromCollection([
            .. Enumerable.Repeat(Copy(card), CollectionModel.Instance.OwnedCount(card)),
        ]);

        // Called straight after the client's own collection was emptied. The flags are read with
        // no step in between, so the verdicts have to change within this call.
        new TradeCompletedCommand(new TradeCompleted { Given = [Copy(card, tradable: true)], Received = [] }).checkForAlteredDecks();
        Assert.Equal(
            [false, false],
            new[] { DeckType.ThemeDeck, DeckType.TrainerChallengeDeck }.Select(type => DeckValidityUtil.ValidFor(type, deck))
        );

        // The decks' own formats, read again at the next sign-in, name the deck a theme deck still: the server, asked about the
        // cards that it lacks, keeps it out.
        Validation.Validate();
        PumpUntil(() => !DeckValidityUtil.ValidFor(DeckType.ThemeDeck, deck));
        Assert.True(new DeckListItem(deck, selected: false, 0).InvalidTheme);
    }

    [Fact]
    public void A_theme_deck_that_the_server_finds_unlimited_plays_only_an_unlimited_friends_challenge()
    {
        PumpUntil(() => Validation.ModelOf(ThemeDeck) is { IsValidThemeDeck: true });
        var theme = ThemeDeck;
        // The server judges a ready-made deck legal in Unlimited too; the client still keeps it to its own kind of game.
        Validation.ModelOf(theme)!.IsValidUnlimitedDeck = true;
        var mine = AddCustomDeck("Mine", "Unlimited");

        // ValidFor and the list item both turn the theme deck away even though its Unlimited flag
        // is set.
        Assert.False(DeckValidityUtil.ValidFor(DeckType.Unlimited, theme));
        Assert.Equal([false, true], new[] { theme, mine }.Select(deck => new DeckListItem(deck, selected: false, 0).ValidUnlimited));
        // The custom deck is ruled out first, so it cannot be the one that satisfies the friend's
        // challenge check on the next line.
        Validation.ModelOf(mine)!.IsValidUnlimitedDeck = false;
        Assert.True(MatchRequestMediator.checkDeckListForValidDeck(DeckType.Unlimited));

        var helper = Ui.Body(null, 200f).Get(out JuxFTPTextArea helperLabel);
        var join = Ui.IconButton(Icons.Play).Get(out ImageButton joinButton);
        var source = new jux.tournaments.TournamentDeckListDataSource { TrainerHelper = helperLabel };
        // One button stands in all three button slots, as the test presses none of them.
        var dialog = new DeckSelectDialog
        {
            buttonJoin = joinButton,
            deckDataSource = source,
            closeButton = joinButton,
            xButton = joinButton,
        };
        new SceneObject("DeckSelect", helper, join).With(source, dialog).Spawn();
        Step();
        // Made valid again so that the tournament's list has a deck to show beside the one it must
        // leave out.
        Validation.ModelOf(mine)!.IsValidUnlimitedDeck = true;
        dialog.SetTournament(new() { TournamentID = Guid.NewGuid(), Format = FormatName.Unlimited });
        Assert.Contains(mine, source.RenderData);
        Assert.DoesNotContain(theme, source.RenderData);
    }

    [Fact]
    public void A_gained_card_has_the_server_judge_the_decks_that_hold_it()
    {
        var deck = AddCustomDeck("Short", "Unlimited");
        var held = deck.KnownCards().First(card => card.IsVexling()).ArchetypeID;
        var unowned = CardWhere(card => card.IsVexling() && CollectionModel.Instance.OwnedCount(card.ArchetypeID) == 0).ArchetypeID;
        // Two cards break two rules at once: the size, and the ownership of the second card.
        deck.Piles = new() { [DeckWire.MainPile] = [(Guid)held, (Guid)unowned] };

        // The gained card is the one already owned, so the other stays missing and must still be
        // reported.
        Finish(new ItemsAddedToCollectionCommand(new() { Items = [Copy(held)] }));

        var model = Validation.ModelOf(deck)!;
        Assert.Equal((6, false), (model.ValidationResults.Count, model.IsValidUnlimitedDeck));
        var broken = model.ValidationDetails[FormatIds.Unlimited];
        Assert.Contains(ValidationFailureType.ExactSize, broken.Keys);
        // Names the unowned card alone; the held one is not blamed.
        Assert.Equal([unowned], broken[ValidationFailureType.UnownedCards].OffendingArchetypeIDs!);
        Assert.True(Validation.ModelOf(ThemeDeck)!.ValidationResults[FormatIds.Theme].Valid);
    }

    [Fact]
    public void A_revalidation_that_the_server_cannot_give_ends_and_the_decks_keep_their_verdicts()
    {
        // There has to be a good verdict in place before the server fails, or there would be none
        // to keep.
        PumpUntil(() => Validation.ModelOf(ThemeDeck) is { IsValidThemeDeck: true });
        var card = ThemeDeck.KnownCards().First(card => card.IsVexling()).ArchetypeID;
        Server.Faults.Broken[RequestWire.ValidateDecks] = true;

        // Finish needs the command to come to an end, so a failed request must not leave it
        // waiting.
        Finish(new ItemsAddedToCollectionCommand(new() { Items = [Copy(card)] }));

        Assert.True(Validation.ModelOf(ThemeDeck)!.IsValidThemeDeck);
        // Exactly one problem may be logged, and it has to name the validation request.
        Assert.Contains($"{RequestWire.ValidateDecks} failed", Assert.Single(Server.Log.TakeProblems()), StringComparison.Ordinal);
    }

    [Fact]
    public void A_save_that_is_valid_nowhere_keeps_the_deck_and_reports_the_failures_of_its_format()
    {
        // The deck is also made the selected one, so that the test can see the selection dropped
        // once the save proves invalid.
        var deck = PlayScreenModel.Find()!.SelectedDeck = AddCustomDeck("Mine", "Modified");
        var request = new DeckSavedModel(deck, DeckType.Modified);
        // Filed before the reply is received, because the reply's failures are written into this
        // pending request.
        Finder.FindOrThrow<FHWDataManager>().Add(request);
        deck.Name = "Renamed";

        Receive(
            new DeckSaved
            {
                DeckID = deck.DeckID!,
                Deck = deck,
                Validation =
                [
                    Failed("Unlimited", ValidationFailureType.ExactSize),
                    Failed("Modified", ValidationFailureType.MustNotContain),
                ],
            }
        );

        // The reply holds failures for two formats. The request was for Modified, so
        // MustNotContain is kept and Unlimited's ExactSize is left out.
        Assert.Equal([ValidationFailureType.MustNotContain], request.ValidationDetails.Keys);
        // The failed validation does not undo the save: the new name is in the player's own decks.
        Assert.Equal("Renamed", OwnDecks.Find(deck.DeckID)!.Name);
        Assert.Null(PlayScreenModel.Find()!.SelectedDeck);

        static DeckValidationResult Failed(string format, ValidationFailureType type) =>
            new()
            {
                FormatName = format,
                DeckFormatID = new(FormatIds.ByName[format]),
                Results = [new() { FailureType = type }],
            };
    }

    [Fact]
    public void A_card_becomes_legal_only_at_its_time_and_a_second_ban_narrows_the_first()
    {
        var card = ThemeDeck.ToCardIDs().First();
        // Taken from the server's clock as the session knows it, not from the local one.
        var inAnHour = Center.Session.ServerTimeNow().AddHours(1).Timestamp;
        Receive(
            new FormatLegalityForArchetypes
            {
                FormatSetList =
                [
                    new()
                    {
                        // The two lists run in parallel, Modified first and then Expanded.
                        // Modified is allowed but its time is an hour away, so it is not legal
                        // yet; Expanded's time is long past. Legacy has no entry and counts as not
                        // legal.
                        ArchID = card,
                        FormatLegality = [true, true],
                        FormatLegalityTime = [inAnHour, 1],
                    },
                ],
            }
        );
        Assert.Equal((false, true, false), (Legality.IsModifiedLegal(card), Legality.IsExpandedLegal(card), Legality.IsLegacyLegal(card)));

        // Two messages for one card leave what they have in common: Modified and Expanded, then
        // Expanded and Legacy, give Expanded.
        Receive(new BanArchetypeIDs { CardsMap = new() { [card.ToString()] = "Modified,Expanded" } });
        Receive(new BanArchetypeIDs { CardsMap = new() { [card.ToString()] = "Expanded,Legacy" } });
        Assert.Equal(
            ["Expanded"],
            new[] { "Modified", "Expanded", "Legacy" }.Where(format => DeckValidityUtil.HasBannedCardForFormat(ThemeDeck, format))
        );
    }

    [Fact]
    public void A_ban_that_the_server_makes_or_lifts_while_the_player_is_signed_in_reaches_the_decks_that_hold_the_card()
    {
        var deck = ThemeDeck;
        // A card that is already banned would blur which ban the later checks see.
        var card = deck.ToCardIDs().First(id => !Bans.BannedItemsMap.ContainsKey(id));
        bool banned(string format) => DeckValidityUtil.HasBannedCardForFormat(deck, format);

        Server.Change(() => Server.Service<Quib.LocalServer.Cards.Bans>().Ban((Guid)card, "Expanded", "Legacy"));
        PumpUntil(() => banned("Legacy"));
        // Not pumped for separately, so both formats of one ban must arrive together.
        Assert.True(banned("Expanded"));

        // A new ban of a banned card takes the place of the old one, though the client narrows bans that it hears twice.
        Server.Change(() => Server.Service<Quib.LocalServer.Cards.Bans>().Ban((Guid)card, "Unlimited"));
        PumpUntil(() => banned("Unlimited"));
        Assert.False(banned("Legacy") || banned("Expanded"));

        Server.Change(() => Server.Service<Quib.LocalServer.Cards.Bans>().Lift((Guid)card));
        // Asks about a ban on any card in any format, so the lift must leave nothing behind.
        PumpUntil(() => !DeckValidityUtil.HasBannedCard(deck));
    }

    [Fact]
    public void A_clone_gets_a_free_name_and_is_no_theme_deck()
    {
        // Added first to occupy the name that a clone of "Tide 3" would get next; counting on from
        // 3 passes 4 and stops at 5.
        AddCustomDeck("Tide 4");
        Assert.Equal("Tide 5", ClientDeckRecord.CloneOf(AddCustomDeck("Tide 3")).Name);
        // A name without a number starts at 1.
        Assert.Equal("Tide 1", DeckNameUtil.CloneDeckName("Tide"));
        var names = DeckNameUtil.getDeckNameMap();
        // "Tide 5" is not in the list, so CloneOf returns a record without adding it to the
        // player's decks.
        Assert.Equal(
            ["Tide 4", "Tide 3"],
            names[DeckNameUtil.CustomDecks].Where(name => name.StartsWith("Tide", StringComparison.Ordinal))
        );
        Assert.Contains(ThemeDeck.DeckName(), names[DeckNameUtil.ThemeDecks]);
        Assert.DoesNotContain("Tide 4", names[DeckNameUtil.ThemeDecks]);
        // The first argument is the larger set: each custom and theme name must also be among all
        // names, which may hold more.
        Assert.Subset(
            names[DeckNameUtil.AllDecks].ToHashSet(),
            names[DeckNameUtil.CustomDecks].Concat(names[DeckNameUtil.ThemeDecks]).ToHashSet()
        );

        var clone = ClientDeckRecord.CloneOf(ThemeDeck);
        // The clone has no ID of its own yet and is a custom deck, but it keeps the sleeve of the
        // deck it came from.
        Assert.Equal((true, null, ThemeDeck.Sleeve()), (clone.IsCustomDeck(), clone.DeckID, clone.Sleeve()));
        Assert.True(clone.IsValidAll().IsComplete);
    }
}
