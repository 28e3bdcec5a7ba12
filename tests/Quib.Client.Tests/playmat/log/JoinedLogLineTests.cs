/*
 * Plays whole command sequences on a laid board and compares the full text of the game log they
 * leave with the expected lines. Each row of Plays gives a locale, a kind of play and a number of
 * cards; the test sets the language, and the play chooses a builder method that lays the board and
 * returns the command still to be run. The test then runs that command and reads the log back
 * through Lines. Board and command are tied together only by entity ids, so the ids a builder lays
 * must be the ids its moves name. Board has to come first in a builder, since the moves, and the
 * attacker recorded by Attack, refer to cards that it lays.
 */
using jux.playmat;
using Quib.Client.Tests.playmat.sequences.cards;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.log;

/// <summary>
/// The cards that one player draws, finds, discards or loses together are one line of the log, as the sequences of a match play them:
/// Wren's and the cards that both sides saw named, Sable's hidden ones and the cards this side never saw counted.
/// </summary>
public sealed class JoinedLogLineTests : CardSequenceFixture
{
    /// <summary>
    /// Entity id of Sable's Sorrelit in the attack plays. It lies between the ids of Wren's cards,
    /// which start at 100, and those of Sable's other cards, which start at 200; the energies
    /// attached to it take 151 onwards.
    /// </summary>
    private const int Attacker = 150;

    /// <summary>
    /// The names go to cards with rising ids, and the joined lines list them in this order, so
    /// reordering them changes the expected texts. There are three, which is the most cards a play
    /// with Wren's cards named can ask for.
    /// </summary>
    private static readonly string[] WrensCards = ["Pipwit", "Coalnewt", "Petalmoth"];
    /// <summary>
    /// Dealt out by Sables to ids 200, 201 and 202. As with Wren's names, a play that names these
    /// cards can move at most three.
    /// </summary>
    private static readonly string[] SablesCards = ["Clodhop", "Fenwhistle", "Mossby"];

    public JoinedLogLineTests()
        : base(Player1) { }

    /// <summary>What the players do with several cards at once, on a board laid for it.</summary>
    public enum Play
    {
        /// <summary>Both players draw their opening hands, Wren's seen and Sable's hidden.</summary>
        OpeningHands,

        /// <summary>Sable draws hidden cards together, as a card that draws several does.</summary>
        Draw,

        /// <summary>
        /// Sable's cards are shown to both sides and then moved from the deck to the hand in one
        /// group, which is why their names appear although the hand is Sable's.
        /// </summary>
        SearchToHand,
        /// <summary>
        /// The same search with the bench as its destination; the Russian line then speaks of
        /// creatures rather than cards.
        /// </summary>
        SearchToBench,

        /// <summary>
        /// An attack that searches the deck, as Seedfall does, writes its own line once its children have played; the creatures it
        /// found follow it.
        /// </summary>
        AttackSearchesToBench,

        /// <summary>
        /// Named cards go from Sable's hand to the discard pile in one group, with no attack or
        /// trainer around them, so the joined line is the whole log.
        /// </summary>
        DiscardFromHand,
        /// <summary>
        /// Named cards go from Sable's deck to the lost zone in one group; the line is told of the
        /// cards, as going there, and not of Sable as moving them.
        /// </summary>
        BanishFromDeck,

        /// <summary>
        /// A mill takes each card from the top of Wren's deck in a move of its own; the attack's line comes first, then the damage
        /// pricked back at the attacker as it happened, then the milled cards.
        /// </summary>
        AttackMills,

        /// <summary>The same mill of cards that this side never saw: they are counted.</summary>
        AttackMillsUnseen,

        /// <summary>An attack that sends the top cards of Wren's deck, never seen, to the lost zone.</summary>
        AttackBanishesUnseen,

        /// <summary>
        /// A trainer that discards cards from the bottom of Wren's deck, as Sapper's Spade does, a move each, outside any attack: they
        /// follow its line as one line.
        /// </summary>
        TrainerUndermines,

        /// <summary>
        /// An attack that discards the defender's energy by its effect and its own by its cost: one line for each player.
        /// </summary>
        AttackDiscardsEnergy,
    }

    /// <summary>
    /// Each row holds the locale, the play, the number of cards and the whole log expected, in
    /// order. Rows with named cards stay at three or fewer, because the name lists hold three; rows
    /// with unseen cards may go higher. The Russian counts are picked for their plural forms: 2 and
    /// 22 take "карты", 5 and 12 take "карт", and 21 takes the singular, "карту" when drawn and
    /// "карта" when milled. So 12 shows that the last digit alone does not settle the form.
    /// </summary>
    public static TheoryData<string, Play, int, string[]> Plays =>
        new()
        {
            {
                "en_US",
                Play.OpeningHands,
                3,
                ["Wren draws an opening hand: Pipwit, Coalnewt and Petalmoth.", "Sable draws an opening hand of 3 cards."]
            },
            {
                "ru_RU",
                Play.OpeningHands,
                3,
                ["Wren набирает стартовую руку: «Pipwit», «Coalnewt» и «Petalmoth».", "Sable набирает стартовую руку: 3 карты."]
            },
            { "en_US", Play.Draw, 3, ["Sable draws 3 cards."] },
            { "en_US", Play.Draw, 1, ["Sable draws a card."] },
            { "ru_RU", Play.Draw, 2, ["Sable берёт 2 карты."] },
            { "ru_RU", Play.Draw, 5, ["Sable берёт 5 карт."] },
            { "ru_RU", Play.Draw, 12, ["Sable берёт 12 карт."] },
            { "ru_RU", Play.Draw, 21, ["Sable берёт 21 карту."] },
            { "ru_RU", Play.Draw, 22, ["Sable берёт 22 карты."] },
            { "en_US", Play.SearchToHand, 2, ["Sable searches the deck and takes Clodhop and Fenwhistle into the hand."] },
            { "en_US", Play.SearchToBench, 2, ["Sable searches the deck and puts Clodhop and Fenwhistle on the bench."] },
            { "ru_RU", Play.SearchToHand, 2, ["Sable находит в колоде и берёт в руку карты «Clodhop» и «Fenwhistle»."] },
            { "ru_RU", Play.SearchToBench, 2, ["Sable находит в колоде и выставляет на скамейку векслингов «Clodhop» и «Fenwhistle»."] },
            {
                "en_US",
                Play.AttackSearchesToBench,
                2,
                ["Sable's Sorrelit uses Seedfall.", "Sable searches the deck and puts Clodhop and Fenwhistle on the bench."]
            },
            { "en_US", Play.DiscardFromHand, 3, ["Sable discards Clodhop, Fenwhistle and Mossby from the hand."] },
            { "en_US", Play.BanishFromDeck, 3, ["Sable's Clodhop, Fenwhistle and Mossby go to the lost zone."] },
            { "ru_RU", Play.DiscardFromHand, 3, ["Sable сбрасывает с руки карты «Clodhop», «Fenwhistle» и «Mossby»."] },
            { "ru_RU", Play.BanishFromDeck, 3, ["Sable: карты «Clodhop», «Fenwhistle» и «Mossby» уходят в потерянную зону."] },
            {
                "en_US",
                Play.AttackMills,
                3,
                [
                    "Sable's Sorrelit uses Mudslide.",
                    "Sable's Sorrelit takes 20 damage back from Brambit.",
                    "Wren's Pipwit, Coalnewt and Petalmoth are discarded from the deck.",
                ]
            },
            {
                "ru_RU",
                Play.AttackMills,
                3,
                [
                    "Sable: Sorrelit применяет атаку «Mudslide».",
                    "Sable: Sorrelit получает 20 ответного урона от векслинга «Brambit».",
                    "Wren: карты «Pipwit», «Coalnewt» и «Petalmoth» уходят из колоды в сброс.",
                ]
            },
            {
                "en_US",
                Play.AttackMillsUnseen,
                1,
                [
                    "Sable's Sorrelit uses Mudslide.",
                    "Sable's Sorrelit takes 20 damage back from Brambit.",
                    "One of Wren's cards is discarded from the deck.",
                ]
            },
            {
                "en_US",
                Play.AttackMillsUnseen,
                2,
                [
                    "Sable's Sorrelit uses Mudslide.",
                    "Sable's Sorrelit takes 20 damage back from Brambit.",
                    "2 of Wren's cards are discarded from the deck.",
                ]
            },
            {
                "ru_RU",
                Play.AttackMillsUnseen,
                1,
                [
                    "Sable: Sorrelit применяет атаку «Mudslide».",
                    "Sable: Sorrelit получает 20 ответного урона от векслинга «Brambit».",
                    "Wren: карта уходит из колоды в сброс.",
                ]
            },
            {
                "ru_RU",
                Play.AttackMillsUnseen,
                3,
                [
                    "Sable: Sorrelit применяет атаку «Mudslide».",
                    "Sable: Sorrelit получает 20 ответного урона от векслинга «Brambit».",
                    "Wren: 3 карты уходят из колоды в сброс.",
                ]
            },
            {
                "ru_RU",
                Play.AttackMillsUnseen,
                5,
                [
                    "Sable: Sorrelit применяет атаку «Mudslide».",
                    "Sable: Sorrelit получает 20 ответного урона от векслинга «Brambit».",
                    "Wren: 5 карт уходят из колоды в сброс.",
                ]
            },
            {
                "ru_RU",
                Play.AttackMillsUnseen,
                21,
                [
                    "Sable: Sorrelit применяет атаку «Mudslide».",
                    "Sable: Sorrelit получает 20 ответного урона от векслинга «Brambit».",
                    "Wren: 21 карта уходит из колоды в сброс.",
                ]
            },
            {
                "en_US",
                Play.AttackBanishesUnseen,
                1,
                [
                    "Sable's Sorrelit uses Mudslide.",
                    "Sable's Sorrelit takes 20 damage back from Brambit.",
                    "One of Wren's cards goes to the lost zone.",
                ]
            },
            {
                "en_US",
                Play.AttackBanishesUnseen,
                3,
                [
                    "Sable's Sorrelit uses Mudslide.",
                    "Sable's Sorrelit takes 20 damage back from Brambit.",
                    "3 of Wren's cards go to the lost zone.",
                ]
            },
            {
                "ru_RU",
                Play.AttackBanishesUnseen,
                2,
                [
                    "Sable: Sorrelit применяет атаку «Mudslide».",
                    "Sable: Sorrelit получает 20 ответного урона от векслинга «Brambit».",
                    "Wren: 2 карты уходят в потерянную зону.",
                ]
            },
            {
                "en_US",
                Play.TrainerUndermines,
                2,
                ["Sable plays Sapper's Spade.", "Wren's Pipwit and Coalnewt are discarded from the deck."]
            },
            {
                "ru_RU",
                Play.TrainerUndermines,
                3,
                ["Sable разыгрывает карту «Sapper's Spade».", "Wren: карты «Pipwit», «Coalnewt» и «Petalmoth» уходят из колоды в сброс."]
            },
            {
                "en_US",
                Play.AttackDiscardsEnergy,
                2,
                [
                    "Sable's Sorrelit uses Undertow.",
                    "Wren's Ember Energy is discarded.",
                    "Sable's Tide Energy and Tide Energy are discarded.",
                ]
            },
            {
                "ru_RU",
                Play.AttackDiscardsEnergy,
                2,
                [
                    "Sable: Sorrelit применяет атаку «Undertow».",
                    "Wren: энергия «Ember Energy» уходит в сброс.",
                    "Sable: энергии «Tide Energy» и «Tide Energy» уходят в сброс.",
                ]
            },
        };

    /// <summary>
    /// The number of cards is read by each play in its own way: for the opening hands it is the
    /// size of each player's hand, and for the energy discard it counts Sable's energies alone, as
    /// Wren loses one whatever the number.
    /// </summary>
    [Theory]
    [MemberData(nameof(Plays))]
    public void The_cards_that_one_player_moves_together_are_one_line(string locale, Play play, int cards, string[] lines)
    {
        // An English row changes nothing here and relies on the language the fixture starts with;
        // a Russian row needs both the locale and the texts that go with it.
        if (locale == "ru_RU")
        {
            TextLocalization.CurrentLocale = TextLocalization.Locale.ru_RU;
            AddTextsOf("ru_RU");
        }
        // The chosen arm also lays the board, so just one builder runs for a row. The last arm
        // catches whatever has no arm of its own, which today is AttackDiscardsEnergy; a new play
        // needs its arm above it, or it would run as an energy discard.
        var sequence = play switch
        {
            Play.OpeningHands => OpeningHands(cards),
            Play.Draw => Draw(cards),
            Play.SearchToHand => Search(cards, Player2Hand),
            Play.SearchToBench => Search(cards, Player2Bench),
            Play.AttackSearchesToBench => AttackSearching(cards),
            Play.DiscardFromHand => MovedTogether(cards, ZoneNames.Hand, Player2Discard),
            Play.BanishFromDeck => MovedTogether(cards, ZoneNames.Deck, Player2LostZone),
            Play.AttackMills => AttackMilling(cards, Player1Discard, seen: true),
            Play.AttackMillsUnseen => AttackMilling(cards, Player1Discard, seen: false),
            Play.AttackBanishesUnseen => AttackMilling(cards, Player1LostZone, seen: false),
            Play.TrainerUndermines => TrainerUndermining(cards),
            _ => AttackDiscardingEnergy(cards),
        };

        // A mill of many cards moves them one after another, each in its own flight.
        Run(sequence, limitSeconds: 40f);

        // The whole log is compared, so a card that got a line of its own, a missing line or a
        // changed order fails the row, as does a wrong word.
        Assert.Equal(lines, Lines());
    }

    /// <summary>Lays the board, then names the players in their corners, from which the log reads their names.</summary>
    private void Board((string Zone, SerializedEntity Card)[] wrens, params (string Zone, SerializedEntity Card)[] sables)
    {
        // The first list belongs to Player1, who is named Wren, and the second to Player2, who is
        // named Sable; a card's owner must match the list it is laid in for the lines to name the
        // right player.
        Lay(wrens, sables);
        var manager = Finder.FindOrThrow<PlaymatManager>();
        manager.player1Piles.Hud.playerName.Text = "Wren";
        manager.player2Piles.Hud.playerName.Text = "Sable";
    }

    /// <summary>
    /// The name is a literal text, so it reads the same in both locales, as the Russian rows
    /// expect. Cards passed as attached are laid on the creature and not in a zone of their own,
    /// which is how the energy play arms its two creatures.
    /// </summary>
    private static SerializedEntity Named(int id, AccountID owner, string name, params SerializedEntity[] attached) =>
        Card(
            id,
            EntityNames.Vexling,
            owner,
            [GameAttributes.CardType.Factory(CardTypes.Vexling), GameAttributes.Name.Factory(new LocalizableText(name))],
            attached
        );

    /// <summary>
    /// Differs from Named in its entity name and card type, and takes no attached cards; it is
    /// itself handed to Named as one.
    /// </summary>
    private static SerializedEntity NamedEnergy(int id, AccountID owner, string name) =>
        Card(
            id,
            EntityNames.Energy,
            owner,
            [GameAttributes.CardType.Factory(CardTypes.Energy), GameAttributes.Name.Factory(new LocalizableText(name))]
        );

    /// <summary>
    /// Pairs the first names with ids counted up from firstId: two cards give Clodhop 200 and
    /// Fenwhistle 201. The moves built by Searched and MovedTogether count from 200 as well, so the
    /// callers keep the default. Asking for more than three cards still yields three, and the
    /// further moves would name ids that were never laid.
    /// </summary>
    private static (string Zone, SerializedEntity Card)[] Sables(int cards, string zone, int firstId = 200) =>
        [.. SablesCards.Take(cards).Select((name, index) => (zone, Named(firstId + index, Player2, name)))];

    /// <summary>
    /// Reads the entries from the oldest to the newest. TextOf wraps the players' names in colour
    /// codes, and Plain takes these off, so the expected lines can be written as bare sentences.
    /// </summary>
    private string[] Lines() =>
        [
            .. Enumerable
                .Range(0, Provider.gameLog.Entries.Count)
                .Select(index => ExportGameLogCommand.Plain(Provider.gameLog.TextOf(index))),
        ];

    /// <summary>
    /// Wren's cards are laid with names and Sable's as unseen ones, both in their decks, so one
    /// deal checks a line that names its cards and one that counts them.
    /// </summary>
    private Command OpeningHands(int cards)
    {
        // With three cards Wren gets ids 100 to 102 and Sable 200 to 202, the same ranges that the
        // moves below walk through.
        Board(
            [.. WrensCards.Take(cards).Select((name, index) => (ZoneNames.Deck, Named(100 + index, Player1, name)))],
            Unseen(ZoneNames.Deck, Player2, [.. Enumerable.Range(200, cards)])
        );
        // Each hand is a group of its own inside the deal, and the expected log has one line for
        // each group, in the order the groups are given. The deal around them is what makes these
        // lines speak of an opening hand instead of a plain draw.
        return Sequence<DealInitialHandsSequence>(
            SequenceNames.DealInitialHands,
            Sequence<GroupedMoveSequence>(
                SequenceNames.GroupedMove,
                [.. Enumerable.Range(0, cards).Select(i => Move(100 + i, Player1Hand, i))]
            ),
            Sequence<GroupedMoveSequence>(
                SequenceNames.GroupedMove,
                [.. Enumerable.Range(0, cards).Select(i => Move(200 + i, Player2Hand, i))]
            )
        );
    }

    /// <summary>
    /// The moves are direct children of the draw, with no group between them, and still have to end
    /// in one line. A single card reads as "a card", while more are counted.
    /// </summary>
    private Command Draw(int cards)
    {
        // One array serves both the board and the moves, so the cards drawn are exactly the cards
        // laid.
        var ids = Enumerable.Range(200, cards).ToArray();
        Board([], Unseen(ZoneNames.Deck, Player2, ids));
        return Sequence<DrawSequence>(SequenceNames.Draw, [.. ids.Select((id, index) => Move(id, Player2Hand, index))]);
    }

    /// <summary>
    /// Turns one card's face up to both players. Return is set because the card is only being shown
    /// here; its move to the hand or bench is a separate command.
    /// </summary>
    private static Command Shown(int id) =>
        new RevealCardToAllCommand(new RevealCardToAllEffect { EntityID = (Guid)Id(id), Return = true });

    /// <summary>
    /// All the reveals come before the first move: for two cards the group shows 200 and 201, then
    /// moves 200 and 201. The cards must already lie in Sable's deck under these ids, which both
    /// callers see to with Sables.
    /// </summary>
    private static Command Searched(int cards, int destination) =>
        Sequence<GroupedMoveSequence>(
            SequenceNames.GroupedMove,
            [
                .. Enumerable.Range(200, cards).Select(Shown),
                .. Enumerable.Range(0, cards).Select(index => Move(200 + index, destination, index)),
            ]
        );

    /// <summary>
    /// A search standing alone, with no attack around it, so the log holds nothing but its line;
    /// AttackSearching wraps the same group in an attack.
    /// </summary>
    private Command Search(int cards, int destination)
    {
        Board([], Sables(cards, ZoneNames.Deck));
        return Searched(cards, destination);
    }

    private Command AttackSearching(int cards)
    {
        // The attacker has to lie in the active spot beside the deck, as Attack refers to it by
        // its id alone.
        Board([], [(ZoneNames.Active, Named(Attacker, Player2, "Sorrelit")), .. Sables(cards, ZoneNames.Deck)]);
        return Attack("Seedfall", Searched(cards, Player2Bench));
    }

    /// <summary>
    /// A move carries just the card and its destination. Where the card comes from is settled by
    /// the zone it is laid in here, and the wording depends on both ends: from hand to discard pile
    /// reads as discarding from the hand.
    /// </summary>
    private Command MovedTogether(int cards, string from, int destination)
    {
        Board([], Sables(cards, from));
        return Sequence<GroupedMoveSequence>(
            SequenceNames.GroupedMove,
            [.. Enumerable.Range(0, cards).Select(index => Move(200 + index, destination, index))]
        );
    }

    /// <summary>
    /// Sable's attack takes Wren's top cards one move each, to <paramref name="pile"/>, named where they were <paramref name="seen"/>,
    /// after Wren's Brambit pricked back at the attacker.
    /// </summary>
    private Command AttackMilling(int cards, int pile, bool seen)
    {
        // Leaves 100 to Brambit, who lies in the active spot. The longest row mills 21 cards, ids
        // 101 to 121, which stays below the attacker's 150; a mill of 50 or more would run into
        // it.
        const int top = 101;
        (string, SerializedEntity)[] deck = seen
            ? [.. WrensCards.Take(cards).Select((name, index) => (ZoneNames.Deck, Named(top + index, Player1, name)))]
            : Unseen(ZoneNames.Deck, Player1, [.. Enumerable.Range(top, cards)]);
        Board([(ZoneNames.Active, Named(100, Player1, "Brambit")), .. deck], (ZoneNames.Active, Named(Attacker, Player2, "Sorrelit")));
        // The destination is the creature that takes the damage and the origin the one that deals
        // it, so Sorrelit is hurt by Brambit. The amount is the damage itself and not counters of
        // ten: 20 here reads as 20 in the line.
        Command pricked = new PlaceDamageEffectCommand(
            new PlaceDamageEffect
            {
                DestinationID = Id(Attacker),
                OriginID = Id(100),
                Amount = 20,
            }
        );
        // Each card gets a sequence of its own instead of a place in one group, so the single line
        // expected has to be joined across sequences. Every move uses index 0, as each card
        // travels alone.
        var mills = Enumerable
            .Range(top, cards)
            .Select(card => (Command)Sequence<MoveFromTopOfDeckSequence>(SequenceNames.MoveFromTopOfDeck, Move(card, pile, 0)));
        // The damage is placed before the mills, and the expected lines keep that order behind the
        // attack's own line.
        return Attack("Mudslide", [pricked, .. mills]);
    }

    /// <summary>
    /// The same joining without an attack: the cards leave one by one inside a trainer's sequence,
    /// and the line must name Wren as their owner although Sable played the card.
    /// </summary>
    private Command TrainerUndermining(int cards)
    {
        // Kept clear of Wren's ids, which start at 101, so that the trainer and the cards it
        // discards cannot be mistaken for each other.
        const int spade = 250;
        var trainer = Card(
            spade,
            EntityNames.Trainer,
            Player2,
            [
                GameAttributes.CardType.Factory(CardTypes.TrainerCard),
                GameAttributes.TrainerType.Factory(TrainerTypes.Item),
                GameAttributes.Name.Factory(new LocalizableText("Sapper's Spade")),
            ]
        );
        // Pipwit gets 101 and is moved first, and the expected line starts with it: the names
        // follow the order of the moves.
        Board(
            [.. WrensCards.Take(cards).Select((name, index) => (ZoneNames.Deck, Named(101 + index, Player1, name)))],
            (ZoneNames.Hand, trainer)
        );
        // The effect that plays the trainer names the card but no player. Sable is made the active
        // player before the sequence runs, so that the turn fits the one who plays it; the other
        // builders leave the active player as it was.
        Model.activePlayerAccount = Player2;
        // The played command comes first, so the trainer's line leads and the discards follow it.
        // No ability title is given, so the name in that line comes from the card's own name
        // attribute.
        return Sequence<TrainerCardSequence>(
            SequenceNames.TrainerCard,
            [
                new AbilityPlayedCommand(new AbilityPlayedEffect { EntityID = Id(spade) }),
                .. Enumerable
                    .Range(101, cards)
                    .Select(card =>
                        Sequence<MoveFromBottomOfDeckSequence>(SequenceNames.MoveFromBottomOfDeck, Move(card, Player1Discard, 0))
                    ),
            ]
        );
    }

    /// <summary>
    /// Both players lose energy in one attack, which shows that joining stops at the owner: the log
    /// gets a line for Wren and another for Sable instead of one for all the cards.
    /// </summary>
    private Command AttackDiscardingEnergy(int cards)
    {
        // Brambit holds the single energy 101. Sorrelit holds as many as asked for, from 151 on,
        // so two cards make 151 and 152.
        Board(
            [(ZoneNames.Active, Named(100, Player1, "Brambit", NamedEnergy(101, Player1, "Ember Energy")))],
            (
                ZoneNames.Active,
                Named(
                    Attacker,
                    Player2,
                    "Sorrelit",
                    [.. Enumerable.Range(151, cards).Select(id => NamedEnergy(id, Player2, "Tide Energy"))]
                )
            )
        );
        // Wren's energy goes in the first group and Sable's in the second, and the lines come in
        // that order. Sable's two energies share a name and are still listed one by one, as "Tide
        // Energy and Tide Energy".
        return Attack(
            "Undertow",
            Sequence<GroupedMoveSequence>(SequenceNames.GroupedMove, Move(101, Player1Discard, 0)),
            Sequence<GroupedMoveSequence>(
                SequenceNames.GroupedMove,
                [.. Enumerable.Range(0, cards).Select(index => Move(151 + index, Player2Discard, index))]
            )
        );
    }

    /// <summary>Sable's Sorrelit attacks with <paramref name="name"/>, whose effects are <paramref name="effects"/>.</summary>
    private Command Attack(string name, params Command[] effects)
    {
        // Marks Sorrelit as the attacking creature on the playmat before the attack is played. The
        // board must be laid by then, which each caller does before it calls this method.
        Entities.Playmat!.ModifyAttribute(GameAttributes.AttackingEntities.Factory([Id(Attacker)]));
        // The effects stand between the played and the finished command, so they count as part of
        // the attack, and both commands name the same attacker. The title is where the attack's
        // name in the log comes from, as the card itself carries only the creature's name.
        return Sequence<AttackSequence>(
            SequenceNames.Attack,
            [
                new AbilityPlayedCommand(
                    new AbilityPlayedEffect
                    {
                        EntityID = Id(Attacker),
                        AbilityTitle = new LocalizableText(name),
                        AbilityType = AbilityType.Attack,
                    }
                ),
                .. effects,
                new AbilityFinishedCommand(new AbilityFinishedEffect { EID = Id(Attacker) }),
            ]
        );
    }
}
