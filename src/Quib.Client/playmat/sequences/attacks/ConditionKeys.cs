/*
 * Holds the constants that the special-condition sequences share, so that the text keys, the path
 * keys pushed onto motion stacks and the pauses stand in one place.
 */
namespace jux.playmat;

/// <summary>The texts of the special-condition sequences: path keys, captions and hints.</summary>
public static class ConditionKeys
{
    /// <summary>
    /// The captions are localization keys, not display text: the flip sequences pass them through
    /// L.LT before giving them to a flip.
    /// </summary>
    public const string BurnCaption = "match.condition.burnflip";
    public const string ConfusionCaption = "match.condition.confusionflip";
    public const string WakeUpCaption = "match.condition.wakeupflip";

    /// <summary>
    /// The confusion flip pushes one of these two as the start of the card's path, this one when
    /// the ability-select area shows a card and PlainStart otherwise.
    /// </summary>
    public const string AbilitySelectStart = "FromAbilitySelect";
    public const string PlainStart = "FromBoard";
    /// <summary>
    /// Pushed before ReturnStep for the way back from the select area.
    /// </summary>
    public const string FromTargetSelect = "FromTargetSelect";
    public const string ReturnStep = "Return";
    public const string FromConditionPrefix = "From";
    public const string ToConditionPrefix = "To";

    public const float RemovalPause = 1f;
    public const float AddingPause = 1.5f;

    public const string AsleepHintTitle = "match.hint.asleep.title";
    public const string AsleepHint = "match.hint.asleep";
    public const string BurnedHintTitle = "match.hint.burned.title";
    public const string BurnedHint = "match.hint.burned";
    public const string ConfusedHintTitle = "match.hint.confused.title";
    public const string ConfusedHint = "match.hint.confused";
    public const string ParalyzedHintTitle = "match.hint.paralyzed.title";
    public const string ParalyzedHint = "match.hint.paralyzed";
    public const string PoisonedHintTitle = "match.hint.poisoned.title";
    public const string PoisonedHint = "match.hint.poisoned";
}
