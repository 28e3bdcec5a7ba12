/*
 * Plays trainer-challenge games through a test client against a running server and checks what
 * they leave behind: results and stars, the final score, cards won into the deck, and tokens and
 * packs. The private helpers queue the account's deck, ready the board and find the match on the
 * server; a game is then decided by having one seat concede instead of being played out. What
 * follows is read from the client's messages in the order they arrive, or from the server's
 * services inside Server.Change. Because messages are consumed as they are read, a helper that
 * collects an end must run before anything else reads on.
 */
using System.Text.Json;
using Quib.Content.Cards;
using Quib.Contract;
using Quib.LocalServer.Cards;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Decks;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Scenarios;
using Quib.LocalServer.Wire;

namespace Quib.LocalServer.Tests.Scenarios;

/// <summary>Every game against a trainer is counted for its deck, lost or won, and a win earns the stars of its difficulty.</summary>
public sealed class ScenarioGamesTests() : ServerTestBase(options => options with { LoneQueueWait = TimeSpan.Zero })
{
    // The seats are also the indexes into a match's decks and a game's sides, and they are
    // constants so that the InlineData rows can use them.
    private const int PlayerSeat = 0;
    private const int ComputerSeat = 1;

    [Fact]
    public void A_lost_game_is_counted_for_its_deck_and_a_win_keeps_the_best_stars_of_its_difficulty()
    {
        using var client = WireClient.AsGuest(Host);
        var trainer = ScenarioHandlers.TrainerIds(1)[0];

        var (deck, lost) = PlayAgainstTrainer(client, trainer, "Hard", winnerSeat: ComputerSeat);
        // The trainer is the single key, and its list holds one pair of deck and whether that deck
        // won.
        Assert.Equal(
            [
                [(deck, false)],
            ],
            lost.Results.Values
        );
        Assert.Empty(lost.Stars);

        var (_, won) = PlayAgainstTrainer(client, trainer, "Hard", winnerSeat: PlayerSeat);
        // Games are added behind the earlier ones, and the win is listed under the same deck id,
        // although winning may change the deck's cards.
        Assert.Equal([(deck, false), (deck, true)], won.Results[trainer]);
        Assert.Equal(3, won.Stars[trainer]);

        // An easier win keeps the stars already earned.
        var (_, easier) = PlayAgainstTrainer(client, trainer, "Beginner", winnerSeat: PlayerSeat);
        Assert.Equal(3, easier.Stars[trainer]);
        // The easier win adds nothing to the stars but is still counted: one loss and two wins
        // make three.
        Assert.Equal(3, easier.Results[trainer].Count);
    }

    // Either seat may be the one that gives up: before the board stands, even the trainer's
    // concession is no win for the player.
    [Theory]
    [InlineData(PlayerSeat)]
    [InlineData(ComputerSeat)]
    public void A_game_given_up_before_the_players_board_stood_counts_for_no_deck_and_earns_no_stars(int conceding)
    {
        using var client = WireClient.AsGuest(Host);
        var trainer = ScenarioHandlers.TrainerIds(1)[0];
        // The game is queued but never readied, which is what keeps the player's board from
        // standing.
        var (gameId, _) = QueueAgainstTrainer(client, trainer, "Expert");
        Server.Change(() => Server.Service<MatchList>().Find(gameId)!.Game.Concede(conceding));
        client.Await("GameCompletedMessage");

        var records = Server.Change(() => Server.Service<ScenarioRecords>());
        Assert.Empty(Server.Change(() => records.PastResultsOf(client.AccountId)));
        Assert.Empty(Server.Change(() => records.StarsOf(client.AccountId)));
        Assert.DoesNotContain(client.RoundTrip(), message => message.Name == "ScenarioProgress");
    }

    [Theory]
    [InlineData(PlayerSeat, "Intermediate", "2")]
    [InlineData(ComputerSeat, "Expert", "4")]
    public void A_game_against_a_trainer_ends_with_its_score_for_the_player_whether_lost_or_won(
        int winnerSeat,
        string difficulty,
        string multiplier
    )
    {
        using var client = WireClient.AsGuest(Host);
        var (gameId, _) = StartAgainstTrainer(client, ScenarioHandlers.TrainerIds(1)[0], difficulty);
        var match = Server.Change(() => Server.Service<MatchList>().Find(gameId))!;
        // With seats 0 and 1, one minus the winner is the other seat, which has to concede for the
        // winner to win.
        Server.Change(() => match.Game.Concede(1 - winnerSeat));

        var parameters = client.Await("GameCompletedMessage").Get<Dictionary<string, string>>("additionalParameters");
        Assert.Equal("0", parameters[ChallengeScoreWire.InitialScore]);
        Assert.Equal(multiplier, parameters[ChallengeScoreWire.DifficultyMultiplier]);
        // The bonus's own name is the failure message, so a value that is no number shows which
        // one it was.
        Assert.All(ChallengeScoreWire.Bonuses, bonus => Assert.True(int.TryParse(parameters[bonus], out _), bonus));
        // A conceded game is no grand slam; the victory is the winner's alone.
        Assert.Equal("0", parameters[ChallengeScoreWire.GrandSlam]);
        // The victory is sent unmultiplied even at Intermediate, since the multiplier travels as
        // its own parameter.
        Assert.Equal(
            winnerSeat == PlayerSeat ? ChallengeScore.Victory.ToString(System.Globalization.CultureInfo.InvariantCulture) : "0",
            parameters[ChallengeScoreWire.Victory]
        );
    }

    [Fact]
    public void A_win_takes_a_card_of_the_trainers_deck_into_the_ready_made_deck_that_won_and_the_next_game_plays_it()
    {
        using var client = WireClient.AsGuest(Host);
        var trainer = ScenarioHandlers.TrainerIds(1)[0];
        // A set of ids is enough here, since the question is whether the trainer plays the card
        // and not how many copies.
        var theirs = ScenarioHandlers.DeckOf(Server.Catalog, trainer)!.Cards.Select(card => card.Id).ToHashSet();
        // Taken before the win, as the deck's cards are compared with this state once one has been
        // swapped.
        var before = Server.PlayableDeck(client);

        var first = WinWithDeck(client, trainer, "Intermediate");
        Assert.Equal(2, StarsIn(first.Rewards));
        // The rewards name both halves of the swap: the card that came into the deck and the one
        // that left it.
        var (taken, given) = (CardOf(first.Rewards, EndOfGameWire.CardUnlock), CardOf(first.Rewards, EndOfGameWire.CardUnlockRemoved));
        Assert.Contains(taken, theirs);
        var after = Server.Change(() => Server.Service<DeckShelf>().Find(client.AccountId, before.DeckID))!;
        // One copy in and one copy out keep the deck at its legal size.
        Assert.Equal(DeckRules.Size, after.Cards.Count());
        Assert.Equal(Copies(before, taken) + 1, Copies(after, taken));
        Assert.Equal(Copies(before, given) - 1, Copies(after, given));
        // The attribute runs one ahead of the cards won: it reads 2 after the first and 3 after
        // the second.
        Assert.Equal(2, after.Attribute<int?>(AttributeIds.Int201360));
        // The player owns the card, still plays the deck as a ready-made one, and hears of the deck as it is now.
        Assert.Contains(first.Added, card => card == taken);
        var verdicts = Server.Change(() => Server.Service<DeckJudge>().Judge(client.AccountId, after));
        Assert.All(
            verdicts.Where(verdict => verdict.FormatName is Formats.ThemeDeck or nameof(FormatIds.TrainerChallenge)),
            verdict => Assert.True(verdict.Valid, verdict.FormatName)
        );
        // Sorting both lists compares the cards with their number of copies, whatever order they
        // are stored or sent in.
        Assert.Equal(after.Cards.Order(), first.Told!.Single(deck => deck.DeckID == before.DeckID).Cards.Order());
        Assert.Equal(before.DeckID.ToString(), first.Parameters[MatchResultWire.UnlockedDeckMarker]);

        // The next game deals the deck with its new card, and its win takes another.
        var (gameId, _) = StartAgainstTrainer(client, trainer, "Beginner");
        var match = Server.Change(() => Server.Service<MatchList>().Find(gameId))!;
        // The match must hold the deck as it was saved after the win, not the list it had when the
        // account was new.
        Assert.Equal(after.Cards.Order(), match.Decks[PlayerSeat]!.Cards.Order());
        Assert.Contains(match.Game.Sides[PlayerSeat].AllCards, card => card.Card.Id == taken);
        Server.Change(() => match.Game.Concede(ComputerSeat));
        var second = CollectTheEnd(client);
        // A deck that already took this card from the trainer is given a different one the next
        // time.
        Assert.NotEqual(taken, CardOf(second.Rewards, EndOfGameWire.CardUnlock));
        Assert.Equal(
            3,
            Server.Change(() => Server.Service<DeckShelf>().Find(client.AccountId, before.DeckID))!.Attribute<int?>(AttributeIds.Int201360)
        );
    }

    [Fact]
    public void A_deck_that_has_won_cards_plays_the_ready_made_decks_queue_as_it_came_from_the_shelf()
    {
        using var client = WireClient.AsGuest(Host);
        var before = Server.PlayableDeck(client);
        // This win is needed only to make the stored deck differ from the shelf's list; the
        // assertion below proves that it did.
        WinWithDeck(client, ScenarioHandlers.TrainerIds(1)[0], "Intermediate");
        var grown = Server.Change(() => Server.Service<DeckShelf>().Find(client.AccountId, before.DeckID))!;
        Assert.NotEqual(before.Cards.Order(), grown.Cards.Order());

        // This queue is for ready-made decks and no trainer, so the cards won against trainers
        // must not come along.
        var found = client.Queue(Server, MatchWire.Queues.VersusPrefix + Formats.ThemeDeck);
        var match = Server.Change(() => Server.Service<MatchList>().Find(found.Get<Guid>("gameID")))!;
        // The side's cards are shuffled into several zones, so the ids are gathered from all of
        // them and sorted before they are compared.
        Assert.Equal(before.Cards.Order(), match.Game.Sides[PlayerSeat].AllCards.Select(card => card.Card.Id).Order());
        // The end of the game shows the deck as it was played, under its own name.
        Assert.Equal((before.DeckID, before.DeckName), (match.Decks[PlayerSeat]!.DeckID, match.Decks[PlayerSeat]!.DeckName));
        Assert.Equal(before.Cards.Order(), match.Decks[PlayerSeat]!.Cards.Order());
    }

    [Theory]
    [InlineData("lost")]
    [InlineData("full")]
    public void A_lost_game_or_a_deck_that_has_won_all_its_cards_changes_no_deck(string how)
    {
        using var client = WireClient.AsGuest(Host);
        var trainer = ScenarioHandlers.TrainerIds(1)[0];
        var deck = Server.PlayableDeck(client);
        // One past FullDeckUnlocks stands for a deck with no cards left to win, because the
        // attribute runs one ahead. The assignment inside the call keeps the saved copy for the
        // comparison at the end.
        if (how == "full")
            Server.Change(() =>
                Server.Service<DeckShelf>().Save(client.AccountId, deck = deck.With(AttributeIds.Int201360, DeckWire.FullDeckUnlocks + 1))
            );

        var (gameId, _) = StartAgainstTrainer(client, trainer, "Beginner");
        var match = Server.Change(() => Server.Service<MatchList>().Find(gameId))!;
        // The full deck has to win, or its case would show no more than the lost one does.
        Server.Change(() => match.Game.Concede(how == "lost" ? PlayerSeat : ComputerSeat));
        var end = CollectTheEnd(client);

        Assert.DoesNotContain(
            end.Rewards,
            reward => reward.GetProperty("name").GetString() is EndOfGameWire.CardUnlock or EndOfGameWire.CardUnlockRemoved
        );
        Assert.False(end.Parameters.ContainsKey(MatchResultWire.UnlockedDeckMarker));
        // Null means that no list of decks arrived before the end of the game, so the client was
        // not told of a change.
        Assert.Null(end.Told);
        Assert.Equal(
            deck.Cards.Order(),
            Server.Change(() => Server.Service<DeckShelf>().Find(client.AccountId, deck.DeckID))!.Cards.Order()
        );
    }

    // The name is compared with its capitals: the same words in lower case get the limit of a full
    // deck.
    [Theory]
    [InlineData("Basic Tide", DeckWire.BasicDeckUnlocks)]
    [InlineData("basic tide", DeckWire.FullDeckUnlocks)]
    public void A_basic_deck_wins_fewer_cards(string name, int most) =>
        Assert.Equal(most, ChallengeDeckUnlocks.MaxOf(new Deck(Guid.NewGuid(), name, [], [])));

    [Fact]
    public void Every_ready_made_deck_can_take_a_card_from_every_trainers_deck_and_stays_legal_and_playable()
    {
        var decks = Server.Catalog.ThemeDecks.Select(theme => theme.Cards.ToList()).ToList();
        // Decks are paired with themselves too, so a trainer who plays the player's own list must
        // still have a card to give.
        foreach (var (deck, trainers) in decks.SelectMany(deck => decks.Select(trainers => (deck, trainers))))
        {
            // Choose returns null when no card can be swapped, which fails the test here for that
            // pair.
            var (taken, given) = ChallengeDeckUnlocks.Choose(deck, trainers) ?? throw new Xunit.Sdk.XunitException("no card fits");
            List<Card> after = [.. deck, taken];
            // Takes out a single copy. IndexOf gives -1 for a card that is not in the list, and
            // RemoveAt then throws, so the card given up must come from the deck.
            after.RemoveAt(after.IndexOf(given));
            Assert.Contains(taken, trainers);
            Assert.Empty(DeckRules.Faults(after));
            // The first set is the one allowed: the swap may free a dead card but may not leave a
            // new one behind.
            Assert.Subset(DeckRules.DeadCards(deck).ToHashSet(), DeckRules.DeadCards(after).ToHashSet());
        }
    }

    private static int Copies(Deck deck, Guid card) => deck.Cards.Count(each => each == card);

    // Single throws when the reward is missing or comes twice, so a call also checks that exactly
    // one such reward was sent.
    private static Guid CardOf(JsonElement[] rewards, string name) =>
        rewards.Single(reward => reward.GetProperty("name").GetString() == name).GetProperty("rewardProductID").GetGuid();

    /// <summary>Wins a game against a trainer with the account's first deck.</summary>
    private End WinWithDeck(WireClient client, Guid trainer, string difficulty)
    {
        var (gameId, _) = StartAgainstTrainer(client, trainer, difficulty);
        var match = Server.Change(() => Server.Service<MatchList>().Find(gameId))!;
        // The computer's concession makes the player the winner without a move being played.
        Server.Change(() => match.Game.Concede(ComputerSeat));
        return CollectTheEnd(client);
    }

    // Told stays null when the decks were not listed again; an empty list would mean that they
    // were listed and there were none.
    private sealed record End(JsonElement[] Rewards, Dictionary<string, string> Parameters, Guid[] Added, Deck[]? Told);

    /// <summary>
    /// What the client hears up to the end of a game: the decks listed again, the copies it was given, and the end itself.
    /// </summary>
    private static End CollectTheEnd(WireClient client)
    {
        var (added, told) = (new List<Guid>(), (Deck[]?)null);
        // The loop has no condition and leaves by the return at the game's end. Messages of other
        // kinds are dropped, and whatever comes after the end stays for the next reader.
        for (var message = client.Next(); ; message = client.Next())
        {
            if (message.Name == "ItemsAddedToCollection")
                added.AddRange(message.Get<JsonElement[]>("items").Select(item => item.GetProperty("archetypeID").GetGuid()));
            else if (message.Name == "OnlineDecksFound")
                told = message.Get<Deck[]>("decks");
            else if (message.Name == "GameCompletedMessage")
                return new(
                    [.. message.Get<JsonElement>("rewardList").EnumerateArray()],
                    message.Get<Dictionary<string, string>>("additionalParameters"),
                    [.. added],
                    told
                );
        }
    }

    [Fact]
    public void Each_trainer_pays_its_place_on_the_track_once_and_the_last_win_of_a_league_pays_a_pack_and_the_large_prize()
    {
        var gold = ScenarioHandlers.TrainerIds(1);
        // A named account can be entered again after the restart, which this test depends on. The
        // client is replaced on the way, so it is disposed by hand instead of by a using.
        var client = WireClient.Named(Host, "Tamsin");
        var tokens = Server.Change(() => Server.Service<Wallets>().AmountOf(client.AccountId, AttributeIds.Tokens));

        var (first, _) = WinOver(client, gold[0]);
        // The first place on the track pays TrackTokens once, the second twice that amount, and
        // the third a pack.
        Assert.Equal([ChallengeRewards.TrackTokens], TrackPaid(first).Select(reward => reward.Amount));
        // The expected balance is carried on from win to win, so a payment too many or too few
        // shows at the next comparison.
        tokens += Match.WinTokens + ChallengeRewards.TrackTokens + FirstStar;
        Assert.Equal(tokens, Server.Change(() => Server.Service<Wallets>().AmountOf(client.AccountId, AttributeIds.Tokens)));

        // A second win over the same trainer pays only the game's own tokens, also once the server has started again.
        client.Dispose();
        // What has been paid must outlast the server's memory, or the same trainer would pay a
        // second time.
        Host.Restart();
        client = WireClient.Named(Host, "Tamsin");
        var (again, _) = WinOver(client, gold[0]);
        Assert.Empty(TrackPaid(again));
        tokens += Match.WinTokens;

        var (second, _) = WinOver(client, gold[1]);
        Assert.Equal([2 * ChallengeRewards.TrackTokens], TrackPaid(second).Select(reward => reward.Amount));
        tokens += Match.WinTokens + 2 * ChallengeRewards.TrackTokens + FirstStar;

        // The league's last trainer pays a pack on the track and the league's three packs; the collection hears of all four.
        var ownedBefore = PacksOwned(client);
        var (last, added) = WinOver(client, gold[2]);
        var packs = TrackPaid(last);
        // One pack comes from the track and the rest from the league's prize, and each is
        // presented as a reward of its own with an amount of 1.
        Assert.Equal(1 + ChallengeRewards.GoldPrizePacks, packs.Length);
        Assert.All(packs, pack => Assert.Equal((EndOfGameWire.BoosterName, 1), (pack.Type, pack.Amount)));
        // All the packs are of one product, so a single count before and after covers them.
        var pack = Assert.Single(packs.Select(pack => pack.Product).Distinct());
        Assert.Equal(ownedBefore.GetValueOrDefault(pack!.Value) + packs.Length, PacksOwned(client, pack.Value));
        Assert.Equal(packs.Length, added.Count(item => item == pack));
        // The third place pays no track tokens, so just the game's own and the first star's are
        // added.
        Assert.Equal(
            tokens + Match.WinTokens + FirstStar,
            Server.Change(() => Server.Service<Wallets>().AmountOf(client.AccountId, AttributeIds.Tokens))
        );

        // The next league's large prize is tokens.
        var platinum = ScenarioHandlers.TrainerIds(2);
        // The first two wins only lead up to the third, which completes the league and brings its
        // prize.
        WinOver(client, platinum[0]);
        WinOver(client, platinum[1]);
        var (platinumLast, _) = WinOver(client, platinum[2]);
        Assert.Contains(
            TrackPaid(platinumLast),
            reward => reward is { Type: EndOfGameWire.TokensType, Amount: ChallengeRewards.PlatinumPrizeTokens }
        );
        client.Dispose();
    }

    [Fact]
    public void Each_star_first_reached_against_a_trainer_pays_once_tokens_for_the_first_three_and_a_pack_for_the_fourth()
    {
        using var client = WireClient.AsGuest(Host);
        var trainer = ScenarioHandlers.TrainerIds(1)[0];
        // Asks the server anew at every call, so the same name gives the balance before and after
        // a game.
        int Wallet() => Server.Change(() => Server.Service<Wallets>().AmountOf(client.AccountId, AttributeIds.Tokens));

        var tokens = Wallet();
        var (second, _) = WinOver(client, trainer, "Intermediate");
        // Intermediate is worth two stars, so a first win there pays the first and the second
        // together, each as its own reward. Tokens carry no product, hence the nulls.
        Assert.Equal([(EndOfGameWire.TokensType, StarTokens[0], null), (EndOfGameWire.TokensType, StarTokens[1], null)], StarsPaid(second));
        Assert.Equal(tokens + Match.WinTokens + ChallengeRewards.TrackTokens + StarTokens[0] + StarTokens[1], Wallet());

        // A win below the best stars pays none of them again.
        var (lower, _) = WinOver(client, trainer, "Beginner");
        Assert.Empty(StarsPaid(lower));

        var packsBefore = PacksOwned(client);
        // Expert is worth four stars and two were already paid, so the third's tokens and the
        // fourth's pack remain.
        var (expert, _) = WinOver(client, trainer, "Expert");
        var paid = StarsPaid(expert);
        Assert.Equal((EndOfGameWire.TokensType, StarTokens[2]), (paid[0].Type, paid[0].Amount));
        Assert.Equal((EndOfGameWire.BoosterName, 1), (paid[1].Type, paid[1].Amount));
        Assert.Equal(2, paid.Length);
        // The pack must be in the collection as well as among the rewards shown.
        Assert.Equal(packsBefore.GetValueOrDefault(paid[1].Product!.Value) + 1, PacksOwned(client, paid[1].Product!.Value));

        var (again, _) = WinOver(client, trainer, "Expert");
        Assert.Empty(StarsPaid(again));
    }

    [Fact]
    public void Each_trainer_plays_the_deck_that_the_league_hall_lists_for_them()
    {
        using var client = WireClient.AsGuest(Host);
        // Covers the trainers of leagues 1 to 3, one game after another on the same account.
        foreach (var trainer in Enumerable.Range(1, 3).SelectMany(ScenarioHandlers.TrainerIds))
        {
            var listed = ScenarioHandlers.DeckOf(Server.Catalog, trainer)!;
            var (gameId, _) = StartAgainstTrainer(client, trainer, "Beginner");
            var match = Server.Change(() => Server.Service<MatchList>().Find(gameId))!;
            Assert.Equal(listed.Name, match.Decks[ComputerSeat]!.DeckName);
            // The match is ended and its end awaited before the next trainer, so that no running
            // game or unread ending reaches the next round.
            Server.Change(() => match.Game.Concede(ComputerSeat));
            client.Await("GameCompletedMessage");
        }
    }

    private static IReadOnlyList<int> StarTokens => ChallengeDifficulties.StarTokens;

    /// <summary>The first star's tokens, which every first win at the easiest difficulty also pays.</summary>
    private static int FirstStar => StarTokens[0];

    // Tradable and nontradable copies are added up, so a pack counts however it was granted. An
    // archetype without a count is missing here, which is why callers fall back to zero.
    private Dictionary<Guid, int> PacksOwned(WireClient client) =>
        Server.Change(() =>
            Server
                .Service<Inventory>()
                .CountsOf(client.AccountId)
                .ToDictionary(count => count.ArchetypeID, count => count.Tradable + count.Nontradable)
        );

    private int PacksOwned(WireClient client, Guid pack) => PacksOwned(client).GetValueOrDefault(pack);

    /// <summary>The track's and the large prize's rewards of a game's end.</summary>
    private static (string Type, int Amount, Guid? Product)[] TrackPaid(JsonElement[] rewards) =>
        Presented(rewards, description => description != ChallengeTexts.StarRewardDescription);

    /// <summary>The rewards for new stars of a game's end.</summary>
    private static (string Type, int Amount, Guid? Product)[] StarsPaid(JsonElement[] rewards) =>
        Presented(rewards, description => description == ChallengeTexts.StarRewardDescription);

    // Keeps the presented rewards whose description id passes the test. The product is null when
    // the reward has no rewardProductID, as with tokens.
    private static (string Type, int Amount, Guid? Product)[] Presented(JsonElement[] rewards, Func<string?, bool> described) =>
        [
            .. rewards
                .Where(reward => reward.GetProperty("name").GetString() == EndOfGameWire.PresentedReward)
                .Where(reward => described(reward.GetProperty("rewardDescription").GetProperty("id").GetString()))
                .Select(reward =>
                    (
                        reward.GetProperty("rewardType").GetString()!,
                        reward.GetProperty("rewardAmount").GetInt32(),
                        reward.TryGetProperty("rewardProductID", out var product) ? product.GetGuid() : (Guid?)null
                    )
                ),
        ];

    /// <summary>
    /// Wins a game against a trainer; returns the game's rewards and the archetypes of the copies the collection was told of.
    /// </summary>
    private (JsonElement[] Rewards, Guid[] Added) WinOver(WireClient client, Guid trainer, string difficulty = "Beginner")
    {
        var (gameId, _) = StartAgainstTrainer(client, trainer, difficulty);
        var match = Server.Change(() => Server.Service<MatchList>().Find(gameId))!;
        Server.Change(() => match.Game.Concede(ComputerSeat));
        var added = new List<Guid>();
        // Collects additions until the end of the game arrives, so a copy announced after that
        // message would not be returned.
        for (var message = client.Next(); ; message = client.Next())
        {
            if (message.Name == "ItemsAddedToCollection")
                added.AddRange(message.Get<JsonElement[]>("items").Select(item => item.GetProperty("archetypeID").GetGuid()));
            else if (message.Name == "GameCompletedMessage")
                return ([.. message.Get<JsonElement>("rewardList").EnumerateArray()], [.. added]);
        }
    }

    // A difficulty that is null or not known counts as the easiest and earns one star.
    [Theory]
    [InlineData("Beginner", 1)]
    [InlineData("Expert", 4)]
    [InlineData("Lost", 1)]
    [InlineData(null, 1)]
    public void A_win_earns_a_star_for_each_step_of_difficulty(string? difficulty, int stars) =>
        Assert.Equal(stars, ChallengeDifficulties.StarsFor(difficulty));

    private static int StarsIn(JsonElement[] rewards) =>
        rewards
            .Single(reward => reward.GetProperty("rewardType").GetString() == EndOfGameWire.TrainerChallengeStars)
            .GetProperty("rewardAmount")
            .GetInt32();

    /// <summary>Queues the account's first deck against the trainer and starts the match: its game and the deck played.</summary>
    private (Guid Game, Guid Deck) StartAgainstTrainer(WireClient client, Guid trainer, string difficulty)
    {
        var (gameId, deck) = QueueAgainstTrainer(client, trainer, difficulty);
        // The step that sets a started game apart from a queued one; without it the game counts
        // for no deck.
        client.Ready(gameId);
        return (gameId, deck);
    }

    /// <summary>
    /// Queues the account's first deck against the trainer: the game found, whose board the player has not yet asked for.
    /// </summary>
    private (Guid Game, Guid Deck) QueueAgainstTrainer(WireClient client, Guid trainer, string difficulty)
    {
        var deck = Server.PlayableDeck(client);
        // The options are sent as text, so the trainer's id goes as a string beside the
        // difficulty's name.
        var options = new Dictionary<string, string>
        {
            [GameOptionKeys.ScenarioID] = trainer.ToString(),
            [GameOptionKeys.Difficulty] = difficulty,
        };
        var gameId = client
            .Ask(MatchWire.RequestQueueMatch, "MatchFound", Queueing.QueueRequest(deck.DeckID, MatchWire.Queues.TrainerChallenge, options))
            .Get<Guid>("gameID");
        return (gameId, deck.DeckID);
    }

    private (Guid Deck, (Dictionary<Guid, List<(Guid, bool)>> Results, Dictionary<Guid, int> Stars) Told) PlayAgainstTrainer(
        WireClient client,
        Guid trainer,
        string difficulty,
        int winnerSeat
    )
    {
        var (gameId, deck) = StartAgainstTrainer(client, trainer, difficulty);
        var match = Server.Change(() => Server.Service<MatchList>().Find(gameId))!;
        // The seat that should lose is the one that concedes.
        Server.Change(() => match.Game.Concede(winnerSeat == PlayerSeat ? ComputerSeat : PlayerSeat));

        // The account hears its past results and then its stars.
        var results = Attribute(client, AttributeIds.PastScenarioResults);
        // The order of these two reads matters: asking for the stars first would read past the
        // results and lose them.
        var stars = Attribute(client, AttributeIds.ScenarioStars);
        // Results arrive as an object keyed by trainer, each value a list of pairs with the deck's
        // id first and whether it won second. Stars are keyed the same way, with a number as the
        // value.
        return (
            deck,
            (
                results
                    .EnumerateObject()
                    .ToDictionary(
                        scenario => Guid.Parse(scenario.Name),
                        scenario => scenario.Value.EnumerateArray().Select(game => (game[0].GetGuid(), game[1].GetBoolean())).ToList()
                    ),
                stars.EnumerateObject().ToDictionary(scenario => Guid.Parse(scenario.Name), scenario => scenario.Value.GetInt32())
            )
        );
    }

    private static JsonElement Attribute(WireClient client, int id)
    {
        // Updates without the wanted attribute are used up and dropped. A message that holds it is
        // used up too, so two attributes read in turn must come in separate messages.
        while (true)
        {
            var message = client.Await("AccountPropertiesUpdated");
            foreach (var attribute in message.Get<JsonElement>("attributes").EnumerateArray())
            {
                if (attribute.GetProperty("name").GetInt32() == id)
                    return attribute.GetProperty("value");
            }
        }
    }
}
