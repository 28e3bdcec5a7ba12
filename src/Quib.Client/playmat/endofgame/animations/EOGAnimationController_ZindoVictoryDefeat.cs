namespace jux.playmat;

/// <summary>
/// The creature-themed result of a game won or lost in the special way: its animator plays the state of the player's language, and
/// the template's last event ends it.
/// </summary>
public sealed class EOGAnimationController_ZindoVictoryDefeat : EOGAnimationController
{
    [Authored]
    public Animator animator = null!;

    /// <summary>The trigger of the languages that have no state of their own.</summary>
    [Authored]
    public string defaultTriggerToUse = "Default";

    public HashSet<TextLocalization.Locale> blacklistedZindoLocales { get; } = [TextLocalization.Locale.ru_RU];

    protected override void start()
    {
        var locale = TextLocalization.CurrentLocale;
        animator.SetTrigger(blacklistedZindoLocales.Contains(locale) ? defaultTriggerToUse : locale.ToString());
    }
}
