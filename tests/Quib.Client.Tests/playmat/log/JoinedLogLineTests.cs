using jux.playmat;
using Quib.Client.Tests.playmat.sequences.cards;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.log;

/// <summary>
/// The cards that one player draws or finds together are one line of the log, Wren's named and Sable's hidden ones counted, as the
/// sequences of a match play them.
/// </summary>
public sealed class JoinedLogLineTests : CardSequenceFixture
{
    public JoinedLogLineTests()
        : base(Player1) { }

    /// <summary>Lays the board, then names the players in their corners, from which the log reads their names.</summary>
    private void Board((string Zone, SerializedEntity Card)[] wrens, params (string Zone, SerializedEntity Card)[] sables)
    {
        Lay(wrens, sables);
        var manager = Finder.FindOrThrow<PlaymatManager>();
        manager.player1Piles.Hud.playerName.Text = "Wren";
        manager.player2Piles.Hud.playerName.Text = "Sable";
    }

    private static SerializedEntity Named(int id, AccountID owner, string name) =>
        Card(
            id,
            EntityNames.Vexling,
            owner,
            [GameAttributes.CardType.Factory(CardTypes.Vexling), GameAttributes.Name.Factory(new LocalizableText(name))]
        );

    private void InRussian()
    {
        TextLocalization.CurrentLocale = TextLocalization.Locale.ru_RU;
        AddTextsOf("ru_RU");
    }

    private string[] Lines() =>
        [
            .. Enumerable
                .Range(0, Provider.gameLog.Entries.Count)
                .Select(index => ExportGameLogCommand.Plain(Provider.gameLog.TextOf(index))),
        ];

    [Theory]
    [InlineData("en_US", "Wren draws an opening hand: Pipwit, Coalnewt and Petalmoth.", "Sable draws an opening hand of 3 cards.")]
    [InlineData("ru_RU", "Wren набирает стартовую руку: «Pipwit», «Coalnewt» и «Petalmoth».", "Sable набирает стартовую руку: 3 карты.")]
    public void Each_opening_hand_is_one_line_that_names_the_players_own_cards_and_counts_the_opponents(
        string locale,
        string own,
        string theirs
    )
    {
        if (locale == "ru_RU")
            InRussian();
        Board(
            [
                (ZoneNames.Deck, Named(100, Player1, "Pipwit")),
                (ZoneNames.Deck, Named(101, Player1, "Coalnewt")),
                (ZoneNames.Deck, Named(102, Player1, "Petalmoth")),
            ],
            Unseen(ZoneNames.Deck, Player2, 200, 201, 202)
        );
        var deal = Sequence<DealInitialHandsSequence>(
            SequenceNames.DealInitialHands,
            Sequence<GroupedMoveSequence>(
                SequenceNames.GroupedMove,
                Move(100, Player1Hand, 0),
                Move(101, Player1Hand, 1),
                Move(102, Player1Hand, 2)
            ),
            Sequence<GroupedMoveSequence>(
                SequenceNames.GroupedMove,
                Move(200, Player2Hand, 0),
                Move(201, Player2Hand, 1),
                Move(202, Player2Hand, 2)
            )
        );

        Run(deal, limitSeconds: 10f);

        Assert.Equal([own, theirs], Lines());
    }

    [Theory]
    [InlineData("en_US", 3, "Sable draws 3 cards.")]
    [InlineData("en_US", 1, "Sable draws a card.")]
    [InlineData("ru_RU", 2, "Sable берёт 2 карты.")]
    [InlineData("ru_RU", 5, "Sable берёт 5 карт.")]
    [InlineData("ru_RU", 12, "Sable берёт 12 карт.")]
    [InlineData("ru_RU", 21, "Sable берёт 21 карту.")]
    [InlineData("ru_RU", 22, "Sable берёт 22 карты.")]
    public void Cards_drawn_together_are_one_line_that_counts_them(string locale, int drawn, string line)
    {
        if (locale == "ru_RU")
            InRussian();
        var ids = Enumerable.Range(200, drawn).ToArray();
        Board([], Unseen(ZoneNames.Deck, Player2, ids));

        Run(Sequence<DrawSequence>(SequenceNames.Draw, [.. ids.Select((id, index) => Move(id, Player2Hand, index))]), limitSeconds: 10f);

        Assert.Equal([line], Lines());
    }

    [Theory]
    [InlineData("en_US", Player2Hand, "Sable searches the deck and takes Clodhop and Fenwhistle into the hand.")]
    [InlineData("en_US", Player2Bench, "Sable searches the deck and puts Clodhop and Fenwhistle on the bench.")]
    [InlineData("ru_RU", Player2Hand, "Sable находит в колоде и берёт в руку карты «Clodhop» и «Fenwhistle».")]
    [InlineData("ru_RU", Player2Bench, "Sable находит в колоде и выставляет на скамейку векслингов «Clodhop» и «Fenwhistle».")]
    public void A_search_that_finds_several_cards_is_one_line_that_names_them(string locale, int destination, string line)
    {
        if (locale == "ru_RU")
            InRussian();
        Board([], (ZoneNames.Deck, Named(200, Player2, "Clodhop")), (ZoneNames.Deck, Named(201, Player2, "Fenwhistle")));
        Command shown(int id) => new RevealCardToAllCommand(new RevealCardToAllEffect { EntityID = (Guid)Id(id), Return = true });

        Run(
            Sequence<GroupedMoveSequence>(
                SequenceNames.GroupedMove,
                shown(200),
                shown(201),
                Move(200, destination, 0),
                Move(201, destination, 1)
            ),
            limitSeconds: 10f
        );

        Assert.Equal([line], Lines());
    }

    /// <summary>
    /// An attack that searches the deck, as Seedfall does, writes its own line once its children have played; the creatures it found
    /// follow it as one line.
    /// </summary>
    [Fact]
    public void The_creatures_that_an_attack_finds_follow_its_line_as_one_line()
    {
        const int attacker = 150;
        Board(
            [],
            (ZoneNames.Active, Named(attacker, Player2, "Sorrelit")),
            (ZoneNames.Deck, Named(200, Player2, "Clodhop")),
            (ZoneNames.Deck, Named(201, Player2, "Fenwhistle"))
        );
        Command shown(int id) => new RevealCardToAllCommand(new RevealCardToAllEffect { EntityID = (Guid)Id(id), Return = true });
        var attack = Sequence<AttackSequence>(
            SequenceNames.Attack,
            new AbilityPlayedCommand(
                new AbilityPlayedEffect
                {
                    EntityID = Id(attacker),
                    AbilityTitle = new LocalizableText("Seedfall"),
                    AbilityType = AbilityType.Attack,
                }
            ),
            Sequence<GroupedMoveSequence>(
                SequenceNames.GroupedMove,
                shown(200),
                shown(201),
                Move(200, Player2Bench, 0),
                Move(201, Player2Bench, 1)
            ),
            new AbilityFinishedCommand(new AbilityFinishedEffect { EID = Id(attacker) })
        );
        Entities.Playmat!.ModifyAttribute(GameAttributes.AttackingEntities.Factory([Id(attacker)]));

        Run(attack, limitSeconds: 10f);

        Assert.Equal(["Sable's Sorrelit uses Seedfall.", "Sable searches the deck and puts Clodhop and Fenwhistle on the bench."], Lines());
    }

    [Theory]
    [InlineData("en_US", ZoneNames.Hand, Player2Discard, "Sable discards Clodhop, Fenwhistle and Mossby from the hand.")]
    [InlineData("en_US", ZoneNames.Deck, Player2LostZone, "Sable's Clodhop, Fenwhistle and Mossby go to the lost zone.")]
    [InlineData("ru_RU", ZoneNames.Hand, Player2Discard, "Sable сбрасывает с руки карты «Clodhop», «Fenwhistle» и «Mossby».")]
    [InlineData("ru_RU", ZoneNames.Deck, Player2LostZone, "Sable: карты «Clodhop», «Fenwhistle» и «Mossby» уходят в потерянную зону.")]
    public void Cards_that_one_effect_discards_or_banishes_are_one_line_that_names_them(
        string locale,
        string from,
        int destination,
        string line
    )
    {
        if (locale == "ru_RU")
            InRussian();
        Board([], (from, Named(200, Player2, "Clodhop")), (from, Named(201, Player2, "Fenwhistle")), (from, Named(202, Player2, "Mossby")));

        Run(
            Sequence<GroupedMoveSequence>(
                SequenceNames.GroupedMove,
                Move(200, destination, 0),
                Move(201, destination, 1),
                Move(202, destination, 2)
            ),
            limitSeconds: 10f
        );

        Assert.Equal([line], Lines());
    }

    /// <summary>
    /// A mill takes each card from the top of the deck in a move of its own; the attack's line comes first, then the damage pricked
    /// back at the attacker as it happened, then the milled cards as one line.
    /// </summary>
    [Theory]
    [InlineData("en_US", "Wren's Pipwit, Coalnewt and Petalmoth are discarded from the deck.")]
    [InlineData("ru_RU", "Wren: карты «Pipwit», «Coalnewt» и «Petalmoth» уходят из колоды в сброс.")]
    public void The_cards_that_an_attack_mills_follow_its_line_as_one_line(string locale, string milled)
    {
        if (locale == "ru_RU")
            InRussian();
        const int attacker = 150;
        Board(
            [
                (ZoneNames.Active, Named(100, Player1, "Brambit")),
                (ZoneNames.Deck, Named(101, Player1, "Petalmoth")),
                (ZoneNames.Deck, Named(102, Player1, "Coalnewt")),
                (ZoneNames.Deck, Named(103, Player1, "Pipwit")),
            ],
            (ZoneNames.Active, Named(attacker, Player2, "Sorrelit"))
        );
        Command mill(int id) => Sequence<MoveFromTopOfDeckSequence>(SequenceNames.MoveFromTopOfDeck, Move(id, Player1Discard, 0));
        var attack = Sequence<AttackSequence>(
            SequenceNames.Attack,
            new AbilityPlayedCommand(
                new AbilityPlayedEffect
                {
                    EntityID = Id(attacker),
                    AbilityTitle = new LocalizableText("Mudslide"),
                    AbilityType = AbilityType.Attack,
                }
            ),
            new PlaceDamageEffectCommand(
                new PlaceDamageEffect
                {
                    DestinationID = Id(attacker),
                    OriginID = Id(100),
                    Amount = 20,
                }
            ),
            mill(103),
            mill(102),
            mill(101),
            new AbilityFinishedCommand(new AbilityFinishedEffect { EID = Id(attacker) })
        );
        Entities.Playmat!.ModifyAttribute(GameAttributes.AttackingEntities.Factory([Id(attacker)]));

        Run(attack, limitSeconds: 10f);

        var lines = Lines();
        Assert.Equal(3, lines.Length);
        Assert.Contains("Mudslide", lines[0], StringComparison.Ordinal);
        Assert.Contains("20", lines[1], StringComparison.Ordinal);
        Assert.Equal(milled, lines[2]);
    }

    private static SerializedEntity NamedEnergy(int id, AccountID owner, string name) =>
        Card(
            id,
            EntityNames.Energy,
            owner,
            [GameAttributes.CardType.Factory(CardTypes.Energy), GameAttributes.Name.Factory(new LocalizableText(name))]
        );

    /// <summary>
    /// An attack that discards energy, the defender's by its effect and two of the attacker's own by its cost, tells each player's
    /// discarded energy in one line after the attack's own.
    /// </summary>
    [Theory]
    [InlineData("en_US", "Wren's Ember Energy is discarded.", "Sable's Tide Energy and Tide Energy are discarded.")]
    [InlineData("ru_RU", "Wren: энергия «Ember Energy» уходит в сброс.", "Sable: энергии «Tide Energy» и «Tide Energy» уходят в сброс.")]
    public void The_energy_that_an_attack_discards_follows_its_line_one_line_for_each_player(string locale, string wrens, string sables)
    {
        if (locale == "ru_RU")
            InRussian();
        const int attacker = 150;
        Board(
            [Vexling(ZoneNames.Active, 100, Player1, NamedEnergy(101, Player1, "Ember Energy"))],
            Vexling(ZoneNames.Active, attacker, Player2, NamedEnergy(151, Player2, "Tide Energy"), NamedEnergy(152, Player2, "Tide Energy"))
        );
        var attack = Sequence<AttackSequence>(
            SequenceNames.Attack,
            new AbilityPlayedCommand(
                new AbilityPlayedEffect
                {
                    EntityID = Id(attacker),
                    AbilityTitle = new LocalizableText("Undertow"),
                    AbilityType = AbilityType.Attack,
                }
            ),
            Sequence<GroupedMoveSequence>(SequenceNames.GroupedMove, Move(101, Player1Discard, 0)),
            Sequence<GroupedMoveSequence>(SequenceNames.GroupedMove, Move(151, Player2Discard, 0), Move(152, Player2Discard, 1)),
            new AbilityFinishedCommand(new AbilityFinishedEffect { EID = Id(attacker) })
        );
        Entities.Playmat!.ModifyAttribute(GameAttributes.AttackingEntities.Factory([Id(attacker)]));

        Run(attack, limitSeconds: 10f);

        var lines = Lines();
        Assert.Equal(3, lines.Length);
        Assert.Contains("Undertow", lines[0], StringComparison.Ordinal);
        Assert.Equal([wrens, sables], lines[1..]);
    }
}
