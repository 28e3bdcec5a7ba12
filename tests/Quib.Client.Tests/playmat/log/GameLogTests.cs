using jux.playmat;
using static Quib.Client.Tests.playmat.MatchStates;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat.log;

/// <summary>The game log of a match between the local player, Wren, and Sable, read as its list shows it.</summary>
public sealed class GameLogTests : GameLogFixture
{
    [Fact]
    public void A_turn_reads_as_sentences_with_the_players_names_the_cards_and_the_numbers()
    {
        var mine = Card(entities.Player1Zones.ActiveVexling!, "Dunedigger");
        var theirs = Card(entities.Player2Zones.ActiveVexling!, "Clodhop");

        log.StartTurn(entities.Player1Zones.Player!, 3);
        Assert.Equal("Wren begins turn 3.", Last());
        log.Damage(mine, theirs, 30, "Stone Knuckle");
        Assert.Equal("Wren's Dunedigger uses Stone Knuckle on Sable's Clodhop for 30 damage.", Last());
        log.Knockout(mine, theirs);
        Assert.Equal("Wren's Dunedigger knocks out Sable's Clodhop!", Last());
        log.FlipCoin(entities.Player2Zones.Player!, 2, 1, "Pebble Toss");
        Assert.Equal("Sable tosses 3 coins for “Pebble Toss”: 2 heads, 1 tails.", Last());
        // The opening toss is named by a question, which reads as one inside the sentence; a single coin by the face it came up on.
        log.FlipCoin(entities.Player1Zones.Player!, 0, 1, "match.coin.initialcoinflip");
        Assert.Equal("Wren tosses a coin for “Who chooses to go first”: it comes up tails.", Last());
    }

    /// <summary>
    /// Card names do not decline, so a Russian line never puts one where the sentence needs another case: each stands beside a noun
    /// that does ("карту", "векслинга", "атаку"), in quotes, or as the subject.
    /// </summary>
    [Fact]
    public void A_turn_reads_in_Russian_with_every_card_name_beside_a_noun_that_declines()
    {
        TextLocalization.CurrentLocale = TextLocalization.Locale.ru_RU;
        AddTextsOf("ru_RU");
        var mine = Card(entities.Player1Zones.ActiveVexling!, "Трутыш");
        var theirs = Card(entities.Player2Zones.ActiveVexling!, "Вещая сова");
        var benched = Card(entities.Player1Zones.Bench!, "Мерцалка");

        log.AttachEnergy(mine, "Энергия уголька");
        Assert.Equal("Wren прикрепляет карту «Энергия уголька» к векслингу «Трутыш».", Last());
        log.PlayToBench(benched);
        Assert.Equal("Wren выставляет на скамейку векслинга «Мерцалка».", Last());
        log.Evolve(benched, Card(benched, "Колкий скат"));
        Assert.Equal("Wren превращает векслинга «Мерцалка» в векслинга «Колкий скат».", Last());
        log.Damage(mine, theirs, 20, "Горячие пятки");
        Assert.Equal("Wren: Трутыш применяет атаку «Горячие пятки» против векслинга «Вещая сова» игрока Sable, урон 20.", Last());
        // Of a creature of either gender, spared by an attack or by a card that protects it.
        log.PreventDamage(theirs, "Горячие пятки");
        Assert.Equal("Sable: Вещая сова не получает урона: «Горячие пятки».", Last());
        log.Knockout(mine, theirs);
        Assert.Equal("Wren: Трутыш нокаутирует векслинга «Вещая сова» игрока Sable!", Last());
        log.Retreat(mine);
        Assert.Equal("Wren отводит на скамейку векслинга «Трутыш».", Last());
    }

    /// <summary>
    /// A single coin is told by the face it came up on, several by how many were tossed and their counts; Russian gives the counts of
    /// heads and tails as labels, which agree with any number, and names the coins in the form that agrees with their number.
    /// </summary>
    [Theory]
    [InlineData("en_US", 1, 0, "Sable tosses a coin for “Pebble Toss”: it comes up heads.")]
    [InlineData("en_US", 0, 1, "Sable tosses a coin for “Pebble Toss”: it comes up tails.")]
    [InlineData("en_US", 1, 1, "Sable tosses 2 coins for “Pebble Toss”: 1 heads, 1 tails.")]
    [InlineData("ru_RU", 1, 0, "Sable бросает монету — «Pebble Toss». Выпадает орёл.")]
    [InlineData("ru_RU", 0, 1, "Sable бросает монету — «Pebble Toss». Выпадает решка.")]
    [InlineData("ru_RU", 1, 1, "Sable бросает 2 монеты — «Pebble Toss». Орлов: 1, решек: 1.")]
    [InlineData("ru_RU", 3, 2, "Sable бросает 5 монет — «Pebble Toss». Орлов: 3, решек: 2.")]
    [InlineData("ru_RU", 11, 10, "Sable бросает 21 монету — «Pebble Toss». Орлов: 11, решек: 10.")]
    public void A_toss_reads_with_as_many_coins_as_were_tossed(string locale, int heads, int tails, string line)
    {
        SpeakIn(locale);

        log.FlipCoin(entities.Player2Zones.Player!, heads, tails, "Pebble Toss");

        Assert.Equal(line, Last());
    }

    [Theory]
    [InlineData("en_US", 0, 2, "Rock, paper, scissors: Wren throws Rock, Sable throws Scissors. Wren wins.")]
    [InlineData("en_US", 0, 1, "Rock, paper, scissors: Wren throws Rock, Sable throws Paper. Sable wins.")]
    [InlineData("en_US", 2, 1, "Rock, paper, scissors: Wren throws Scissors, Sable throws Paper. Wren wins.")]
    [InlineData("en_US", 1, 1, "Rock, paper, scissors: Wren and Sable both throw Paper. Neither wins.")]
    [InlineData("ru_RU", 1, 0, "Камень, ножницы, бумага: Wren — «Бумага», Sable — «Камень». Побеждает Wren.")]
    [InlineData("ru_RU", 1, 2, "Камень, ножницы, бумага: Wren — «Бумага», Sable — «Ножницы». Побеждает Sable.")]
    [InlineData("ru_RU", 2, 2, "Камень, ножницы, бумага: Wren и Sable выбрасывают «Ножницы». Ничья.")]
    public void A_game_of_rock_paper_scissors_reads_with_both_throws_and_who_won(string locale, int thrown, int otherThrown, string line)
    {
        SpeakIn(locale);

        log.RockPaperScissors(thrown, otherThrown);

        Assert.Equal(line, Last());
    }

    /// <summary>
    /// An attack that hits several creatures, as the active one and each on the bench, is told as used once: its further hits read as
    /// the damage each creature takes from it.
    /// </summary>
    [Theory]
    [InlineData("en_US", false, "Wren's Dunedigger uses Ashfall on Sable's Clodhop for 140 damage.")]
    [InlineData("en_US", true, "Sable's Clodhop takes 10 damage from Ashfall.")]
    [InlineData("ru_RU", false, "Wren: Dunedigger применяет атаку «Ashfall» против векслинга «Clodhop» игрока Sable, урон 140.")]
    [InlineData("ru_RU", true, "Векслинг «Clodhop» игрока Sable получает 10 урона от атаки «Ashfall».")]
    public void A_further_hit_of_one_attack_reads_as_the_damage_taken_not_as_the_attack_used_again(string locale, bool further, string line)
    {
        SpeakIn(locale);
        var mine = Card(entities.Player1Zones.ActiveVexling!, "Dunedigger");
        var theirs = Card(further ? entities.Player2Zones.Bench! : entities.Player2Zones.ActiveVexling!, "Clodhop");

        log.Damage(mine, theirs, further ? 10 : 140, "Ashfall", furtherHit: further);

        Assert.Equal(line, Last());
    }

    /// <summary>
    /// Damage put on a creature outside a hit, as the recoil of an attack on its own user or a foe's thorns, is told as the creature
    /// taking damage: the game moves no damage between creatures, so the line no longer says that it was moved. It is logged in
    /// counters of ten and the line gives the damage they stand for, and whose creature takes it, as the other damage lines do.
    /// </summary>
    [Theory]
    [InlineData("en_US", "Wren's Dunedigger takes 30 damage.")]
    [InlineData("ru_RU", "Wren: Dunedigger получает 30 урона.")]
    public void Damage_put_on_a_creature_outside_a_hit_reads_as_damage_it_takes(string locale, string line)
    {
        SpeakIn(locale);
        var mine = Card(entities.Player1Zones.ActiveVexling!, "Dunedigger");

        log.DamageTransfer(mine, 3);

        Assert.Equal(line, Last());
    }

    /// <summary>
    /// Damage that comes back to an attacker, from a foe's thorns or from an ability, is logged in counters of ten and read as the
    /// damage they stand for, as the hit's own line gives it.
    /// </summary>
    [Theory]
    [InlineData("en_US", false, "Wren's Dunedigger takes 20 damage back from Boglurker.")]
    [InlineData("ru_RU", false, "Wren: Dunedigger получает 20 ответного урона от векслинга «Boglurker».")]
    [InlineData("en_US", true, "Wren's Dunedigger takes 20 damage back from Barbed Shadow.")]
    public void Damage_that_comes_back_reads_as_the_damage_taken_not_its_counters(string locale, bool byAbility, string line)
    {
        SpeakIn(locale);
        var mine = Card(entities.Player1Zones.ActiveVexling!, "Dunedigger");
        var thorny = Card(entities.Player2Zones.ActiveVexling!, "Boglurker");

        if (byAbility)
            log.ReflectDamage(mine, 2, "Barbed Shadow");
        else
            log.SimpleReflect(mine, thorny, 2);

        Assert.Equal(line, Last());
    }

    /// <summary>
    /// A card found by a search reads as the search it was, not as a draw, into the hand or onto the bench; a card that leaves the deck
    /// straight for the discard pile, as a mill takes it, reads as discarded from the deck, in the name of the deck's owner; one taken
    /// back out of the discard pile or called back from the bench reads as taken back; and one that an effect or a cost throws away from
    /// the hand reads as discarded from it.
    /// </summary>
    [Theory]
    [InlineData("en_US", GameLogActions.SearchToHand, "Sable searches the deck and takes Clodhop into the hand.")]
    [InlineData("en_US", GameLogActions.SearchToBench, "Sable searches the deck and puts Clodhop on the bench.")]
    [InlineData("en_US", GameLogActions.DiscardFromDeck, "Sable's Clodhop is discarded from the deck.")]
    [InlineData("en_US", GameLogActions.RecoverFromDiscard, "Sable takes Clodhop back from the discard pile into the hand.")]
    [InlineData("en_US", GameLogActions.ReturnFromBench, "Sable takes Clodhop back from the bench into the hand.")]
    [InlineData("en_US", GameLogActions.DiscardFromHand, "Sable discards Clodhop from the hand.")]
    [InlineData("ru_RU", GameLogActions.SearchToHand, "Sable находит в колоде карту «Clodhop» и берёт её в руку.")]
    [InlineData("ru_RU", GameLogActions.SearchToBench, "Sable находит в колоде векслинга «Clodhop» и выставляет его на скамейку.")]
    [InlineData("ru_RU", GameLogActions.DiscardFromDeck, "Sable: карта «Clodhop» уходит из колоды в сброс.")]
    [InlineData("ru_RU", GameLogActions.RecoverFromDiscard, "Sable возвращает из сброса в руку карту «Clodhop».")]
    [InlineData("ru_RU", GameLogActions.ReturnFromBench, "Sable возвращает со скамейки в руку векслинга «Clodhop».")]
    [InlineData("ru_RU", GameLogActions.DiscardFromHand, "Sable сбрасывает с руки карту «Clodhop».")]
    public void A_card_that_an_effect_moves_reads_as_searched_for_discarded_or_taken_back(string locale, GameLogActions kind, string line)
    {
        SpeakIn(locale);
        var theirs = Card(entities.Player2Zones.Deck!, "Clodhop");

        var entry = kind switch
        {
            GameLogActions.SearchToHand => log.SearchToHand(theirs),
            GameLogActions.SearchToBench => log.SearchToBench(theirs),
            GameLogActions.RecoverFromDiscard => log.RecoverFromDiscard(theirs),
            GameLogActions.ReturnFromBench => log.ReturnFromBench(theirs),
            GameLogActions.DiscardFromHand => log.DiscardFromHand(theirs),
            _ => log.DiscardFromDeck(theirs),
        };

        Assert.Equal((kind, false), (entry.Type, entry.IsPlayer));
        Assert.Equal(line, Last());
    }

    /// <summary>
    /// A card that leaves a hidden deck or hand without this side ever seeing its face has no name to give: its line speaks of a card of
    /// its owner's, where it would otherwise name it.
    /// </summary>
    [Theory]
    [InlineData("en_US", GameLogActions.DiscardFromDeck, "One of Sable's cards is discarded from the deck.")]
    [InlineData("en_US", GameLogActions.MoveToLostZone, "One of Sable's cards goes to the lost zone.")]
    [InlineData("en_US", GameLogActions.DiscardFromHand, "Sable discards a card from the hand.")]
    [InlineData("en_US", GameLogActions.SearchToHand, "Sable searches the deck and takes a card into the hand.")]
    [InlineData("ru_RU", GameLogActions.DiscardFromDeck, "Sable: карта уходит из колоды в сброс.")]
    [InlineData("ru_RU", GameLogActions.MoveToLostZone, "Sable: карта уходит в потерянную зону.")]
    [InlineData("ru_RU", GameLogActions.DiscardFromHand, "Sable сбрасывает с руки карту.")]
    [InlineData("ru_RU", GameLogActions.SearchToHand, "Sable находит в колоде карту и берёт её в руку.")]
    public void A_card_this_side_never_saw_reads_as_a_card_of_its_owners(string locale, GameLogActions kind, string line)
    {
        SpeakIn(locale);
        var unseen = Card(entities.Player2Zones.Deck!, name: null);

        var entry = kind switch
        {
            GameLogActions.MoveToLostZone => log.MoveToLostZone(unseen),
            GameLogActions.DiscardFromHand => log.DiscardFromHand(unseen),
            GameLogActions.SearchToHand => log.SearchToHand(unseen),
            _ => log.DiscardFromDeck(unseen),
        };

        Assert.Equal((kind, false), (entry.Type, entry.IsPlayer));
        Assert.Equal(line, Last());
    }

    /// <summary>
    /// A swap that a card makes is told in the name of the card's player; the other player's creatures, as a lure moves them, are
    /// named as theirs, and the player's own, as a switch moves them, as a retreat names them.
    /// </summary>
    [Theory]
    [InlineData("en_US", true, "Sable pulls Wren's Dunedigger back to the bench.", "Sable sends Wren's Fenwhistle to the front.")]
    [InlineData("en_US", false, "Wren pulls Dunedigger back to the bench.", "Wren sends Fenwhistle to the front.")]
    [InlineData(
        "ru_RU",
        true,
        "Sable отводит на скамейку векслинга «Dunedigger» игрока Wren.",
        "Sable выводит вперёд векслинга «Fenwhistle» игрока Wren."
    )]
    public void A_swap_made_by_a_card_names_whose_creatures_it_moved(string locale, bool lure, string back, string front)
    {
        SpeakIn(locale);
        var active = Card(entities.Player1Zones.ActiveVexling!, "Dunedigger");
        var benched = Card(entities.Player1Zones.Bench!, "Fenwhistle");
        var card = Card(lure ? entities.Player2Zones.Hand! : entities.Player1Zones.Hand!, "Line");

        log.Retreat(active, card);
        Assert.Equal(back, Last());
        log.PlayToActive(benched, card);
        Assert.Equal(front, Last());
    }

    [Fact]
    public void Each_side_is_coloured_its_own_way_and_a_damage_line_takes_the_side_of_the_attacker()
    {
        var mine = Card(entities.Player1Zones.ActiveVexling!, "Dunedigger");
        var theirs = Card(entities.Player2Zones.ActiveVexling!, "Clodhop");

        log.Damage(theirs, mine, 20, "Dig In");

        var entry = log.Entries[^1];
        Assert.False(entry.IsPlayer);
        Assert.StartsWith($"[{log.OpponentTextColorString}]Sable[-]'s", log.TextOf(0));
        Assert.Contains($"[{log.PlayerTextColorString}]Wren[-]'s", log.TextOf(0));
    }

    /// <summary>
    /// A knock-out is told on the side of the player whose creature it knocked out, the attacker in its own player's colour.
    /// </summary>
    [Fact]
    public void A_knockout_line_takes_the_side_of_the_creature_knocked_out()
    {
        var mine = Card(entities.Player1Zones.ActiveVexling!, "Dunedigger");
        var theirs = Card(entities.Player2Zones.ActiveVexling!, "Clodhop");

        log.Knockout(mine, theirs);
        Assert.False(log.Entries[^1].IsPlayer);
        Assert.StartsWith($"[{log.PlayerTextColorString}]Wren[-]'s", log.TextOf(0));
        Assert.Contains($"[{log.OpponentTextColorString}]Sable[-]'s", log.TextOf(0));

        log.Knockout(theirs, mine);
        Assert.True(log.Entries[^1].IsPlayer);
        Assert.StartsWith($"[{log.OpponentTextColorString}]Sable[-]'s", log.TextOf(1));
    }

    /// <summary>
    /// What happens to a creature with no attack behind it is told as its owner's: a heal, one by a lasting ability between turns, a
    /// knockout by poison, and a creature that a card turned into another.
    /// </summary>
    [Theory]
    [InlineData(
        "en_US",
        "Sable's Clodhop heals 10 damage.|Sable's Clodhop heals 10 damage with Deep Roots."
            + "|Sable's Clodhop is knocked out!|Sable's Clodhop turns into Thimblehare."
    )]
    [InlineData(
        "ru_RU",
        "Sable: у векслинга «Clodhop» вылечено 10 урона.|Sable: у векслинга «Clodhop» вылечено 10 урона — «Deep Roots»."
            + "|Sable: векслинг «Clodhop» нокаутирован!|Sable: векслинг «Clodhop» превращается в векслинга «Thimblehare»."
    )]
    public void A_creatures_own_lines_name_its_owner(string locale, string lines)
    {
        SpeakIn(locale);
        var theirs = Card(entities.Player2Zones.ActiveVexling!, "Clodhop");

        log.Heal(theirs, 10);
        log.Heal(theirs, 10, "Deep Roots");
        log.Knockout(attacker: null, theirs);
        log.TurnInto(theirs, Card(entities.Player2Zones.ActiveVexling!, "Thimblehare"));

        Assert.Equal(lines.Split('|'), log.Entries.Select((_, index) => ExportGameLogCommand.Plain(log.TextOf(index))));
        Assert.All(log.Entries, entry => Assert.False(entry.IsPlayer));
    }

    [Fact]
    public void A_hidden_draw_is_told_apart_by_side_and_a_named_draw_names_the_card()
    {
        log.DrawCard(Card(entities.Player2Zones.Hand!, name: null));
        Assert.Equal("Sable draws a card.", Last());
        log.DrawCard(Card(entities.Player1Zones.Hand!, "Fenwhistle"));
        Assert.Equal("Wren draws Fenwhistle.", Last());
        Assert.True(log.Entries[^1].IsPlayer);
    }

    [Fact]
    public void Energy_attached_to_an_evolved_creature_names_the_card_in_the_zone()
    {
        var basic = Card(entities.Player1Zones.Bench!, "Clodhop");
        var above = Card(basic, "Dunedigger");

        log.AttachEnergy(above, "Fen Spark");

        Assert.Equal("Wren attaches Fen Spark to Clodhop.", Last());
    }

    [Theory]
    [InlineData("en_US", "Wren moves Tide Energy from Sleetheron to Maelfin.")]
    [InlineData("ru_RU", "Wren переносит карту «Tide Energy» с векслинга «Sleetheron» на векслинга «Maelfin».")]
    public void Energy_moved_between_creatures_names_both_of_them(string locale, string line)
    {
        SpeakIn(locale);
        var from = Card(entities.Player1Zones.Bench!, "Sleetheron");
        var to = Card(entities.Player1Zones.ActiveVexling!, "Maelfin");

        log.MoveEnergy(from, to, "Tide Energy");

        Assert.Equal(line, Last());
    }

    [Fact]
    public void A_pending_attack_without_damage_is_written_only_by_its_own_sequence()
    {
        var mine = Card(entities.Player1Zones.ActiveVexling!, "Dunedigger");
        log.PendingNonDamage(new SequenceID((Guid)Id(900)), mine, "Dig In");
        log.TriggerPendingLog(new SequenceID((Guid)Id(901)));
        Assert.Empty(log.Entries);

        log.PendingNonDamage(new SequenceID((Guid)Id(900)), mine, "Dig In");
        log.TriggerPendingLog(new SequenceID((Guid)Id(900)));
        Assert.Equal("Wren's Dunedigger uses Dig In.", Last());
    }

    [Theory]
    [InlineData("match.result.prizes", true, "You won: you took all your prize cards.")]
    [InlineData("deckout", false, "You lost: you had no card left to draw.")]
    [InlineData("a reason no one knows", false, "You lost the game.")]
    [InlineData("match.result.time.choices", false, "You lost: you let three choices in a row run out of time.")]
    [InlineData("match.result.time.clock", true, "You won: your opponent's game clock ran out.")]
    [InlineData("match.result.time.unheard", true, "You won: your opponent ran out of time.")]
    public void The_end_of_the_game_is_its_own_finished_sentence(string reason, bool won, string text)
    {
        log.AddMatchResult(reason, won);
        Assert.Equal(text, log.TextOf(0));
    }

    /// <summary>
    /// The player's time ran out and the server moves for them: the log says so, and the lines of their moves say they were made for
    /// them, until they are offered a choice again. What the opponent does meanwhile is the opponent's own.
    /// </summary>
    [Theory]
    [InlineData("en_US", "Wren's time to act ran out.", "Wren evolves Cindercub into Cinderhound. (made for them)")]
    [InlineData(
        "ru_RU",
        "У Wren вышло время на ход.",
        "Wren превращает векслинга «Cindercub» в векслинга «Cinderhound». (ход сделан за игрока)"
    )]
    public void Moves_made_for_a_player_whose_time_ran_out_read_as_made_for_them(string locale, string ranOut, string evolved)
    {
        SpeakIn(locale);
        var mine = Card(entities.Player1Zones.ActiveVexling!, "Cindercub");
        var theirs = Card(entities.Player2Zones.ActiveVexling!, "Clodhop");

        log.TimeRanOut();
        Assert.Equal(ranOut, Last());
        log.Evolve(mine, Card(entities.Player1Zones.Hand!, "Cinderhound"));
        Assert.Equal(evolved, Last());
        log.Damage(theirs, mine, 20, "Mud Slap");
        Assert.False(log.Entries[^1].MadeForThePlayer, "the opponent's own attack");

        log.MovesMadeForThePlayer = false;
        log.Damage(mine, theirs, 30, "Ember Nip");
        Assert.False(log.Entries[^1].MadeForThePlayer, "the player's own attack once they choose again");
    }

    [Fact]
    public void Sudden_death_reads_as_its_own_line()
    {
        log.SuddenDeath();
        Assert.Equal(GameLogActions.Heal, log.Entries[0].Type);
        Assert.Equal("Sudden death! A new game begins.", log.TextOf(0));
    }

    /// <summary>
    /// Over the board the player's lines lean to the left and the opponent's to the right, the sides on which the record at the end of
    /// the game sets their bubbles under the players' names.
    /// </summary>
    [Fact]
    public void The_players_lines_stand_on_the_same_side_over_the_board_as_in_the_record()
    {
        var board = GameLogView.Build().Panel.GetComponentOrThrow<GameLogPanel>().rows[0];
        var record = GameLogListView
            .Build("Record", 700f, 400f)
            .GetComponentInChildren<ScalingItemInstantiator>()!
            .Template.GetComponentOrThrow<GameLogListRenderer>()
            .gameLogBubble;
        float frameOf(SceneObject side) => side.FindChild("Frame")!.Transform.LocalPosition.X;

        Assert.True(frameOf(record.P1Renderer) < 0f && frameOf(record.P2Renderer) > 0f, "the record sets the player's bubbles left");
        Assert.Equal((TextAnchor.MiddleLeft, TextAnchor.MiddleRight), (board.P1Text.Anchor, board.P2Text.Anchor));
    }
}
