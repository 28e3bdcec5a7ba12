namespace Quib.Contract;

/// <summary>
/// The keys and tokens of the match's game log texts. A text's first colour placeholder takes the colour of the entry's own side,
/// the second the other side's; tokens in square brackets stand for names, numbers and words, since braces would be read as placeholders.
/// </summary>
public static class GameLogTexts
{
    /// <summary>Filled with the lower-case name of the entry's kind.</summary>
    public const string KeyPattern = "playmat.log.{0}";

    public const string Actor = "[actor]";
    public const string Other = "[other]";
    public const string Source = "[source]";
    public const string Target = "[target]";
    public const string Effect = "[effect]";

    /// <summary>Filled with a number's or a word's key.</summary>
    public const string TokenPattern = "[{0}]";

    public const string Turn = "turn";
    public const string Damage = "damage";
    public const string Heal = "heal";
    public const string Flips = "flips";
    public const string Heads = "heads";
    public const string Tails = "tails";
    public const string Energy = "energy";
    public const string Tool = "tool";
    public const string Attack = "attack";
    public const string Condition = "condition";

    /// <summary>The local player's throw of rock, paper or scissors, and the other player's.</summary>
    public const string Throw = "throw";

    public const string OtherThrow = "otherthrow";

    /// <summary>
    /// Which of <see cref="Won"/>, <see cref="Lost"/> and <see cref="Tie"/> a game of rock, paper and scissors came to for the local
    /// player; it follows the kind in the key, and no text shows it.
    /// </summary>
    public const string Outcome = "outcome";

    public const string Tie = "tie";

    /// <summary>The number of cards that one line tells of, when a player drew or found several together.</summary>
    public const string Cards = "cards";

    public const string SuddenDeath = "playmat.log.suddendeath";

    /// <summary>Wraps the sentence of a move that the server made for a player whose time to act ran out.</summary>
    public const string MadeForThePlayer = "playmat.log.madefortheplayer";

    /// <summary>Follows the kind of the turn that opens a game, whose text also tells that its player may not attack.</summary>
    public const string OpeningTurnSuffix = ".first";

    /// <summary>Follows the kind of a line of several cards drawn or found together.</summary>
    public const string SeveralCardsSuffix = ".cards";

    /// <summary>Follows the kind of the line of an opening hand.</summary>
    public const string OpeningHandSuffix = ".opening";

    /// <summary>
    /// Follows the kind of a line about a card that left a hidden deck or hand without this side seeing it, whose text says "a card"
    /// where another names it; <see cref="SeveralCardsSuffix"/> may follow it.
    /// </summary>
    public const string UnseenCardSuffix = ".unseen";

    /// <summary>
    /// A list of card names in a line: each name as the language quotes it, two joined by a comma, and the last two by "and".
    /// </summary>
    public const string ListItem = "playmat.log.list.item";

    public const string ListComma = "playmat.log.list.comma";
    public const string ListLast = "playmat.log.list.last";

    /// <summary>
    /// Follows the kind of a knockout that no creature dealt, as poison's or a burn's, whose text names only the one that fell.
    /// </summary>
    public const string ByNobodySuffix = ".alone";

    /// <summary>
    /// Follows the kind of a hit that came to nothing, as one that resistance took whole, whose text says it did no damage.
    /// </summary>
    public const string NoDamageSuffix = ".none";

    /// <summary>Follows the kind of a heal that a lasting ability gave between turns, whose text names the ability.</summary>
    public const string ByAbilitySuffix = ".ability";

    /// <summary>
    /// Follows the kind of a swap that a player's card made of the other player's creatures, whose text names whose they are.
    /// </summary>
    public const string OthersCardSuffix = ".foe";

    /// <summary>
    /// Follows the kind of a further hit of one attack, whose text tells of the damage taken rather than of the attack's use.
    /// </summary>
    public const string FurtherHitSuffix = ".further";

    /// <summary>The side of the local player and the other's, in keys.</summary>
    public const string PlayerSide = "player";
    public const string OpponentSide = "opponent";

    /// <summary>A draw of a card that this client may not see: the side and the kind.</summary>
    public const string HiddenDrawPattern = "{0}.{1}";

    public const string NamedDrawPattern = "named{0}";

    /// <summary>Filled with the lower-case name of the condition.</summary>
    public const string ConditionPattern = "playmat.log.condition.{0}";

    /// <summary>A card's name in the log: the colour, then the name.</summary>
    public const string CardNamePattern = "[{0}]{1}[-]";

    /// <summary>Why a game ended, as the log knows it; any other reason is logged as the default.</summary>
    public static readonly string[] Reasons = ["prizes", "novexlings", "deckout", DefaultReason, "conceded", "time", "disconnected"];

    public const string DefaultReason = "default";
    public const string DefaultResultPrefix = "playmat.log.end.";
    public const string Won = "won";
    public const string Lost = "lost";
    public const string DefaultResultSuffix = ".default";

    /// <summary>Filled with the side of the winner and the reason.</summary>
    public const string ResultPattern = "playmat.log.end.{0}.{1}";

    public const string CopiedTitle = "playmat.log.copied.title";
    public const string CopiedMessage = "playmat.log.copied";

    /// <summary>
    /// The lines that open and close the log part of a copied log, and the line of an entry without text, in the player's language.
    /// </summary>
    public const string ExportHeader = "playmat.log.export.header";
    public const string ExportFooter = "playmat.log.export.footer";
    public const string ExportNoText = "playmat.log.export.notext";
    public const string Copy = "playmat.log.copy";
    public const string Title = "playmat.log.title";
    public const string Empty = "playmat.log.empty";
}
