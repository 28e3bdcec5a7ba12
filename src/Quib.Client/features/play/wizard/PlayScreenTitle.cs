namespace jux.play;

/// <summary>
/// The wizard's title and hint, which follow the kind of opponent chosen: the trainer challenge's until another kind is chosen, then
/// that of a practice game, of a game against the queue or of a friend's challenge.
/// </summary>
public sealed class PlayScreenTitle : Behaviour
{
    [Authored]
    public LocalizedTextArea titleLabel = null!;

    [Authored]
    public LocalizedTextArea hintLabel = null!;

    /// <summary>The choice of a practice game against the computer, which shares its kind of opponent with the trainer challenge.</summary>
    [Authored(Optional = true)]
    public CheckBox? practice;

    private PlayScreenModel? model;

    protected override void OnCreate() => model = PlayScreenModel.Find();

    protected override void OnFrame()
    {
        model ??= PlayScreenModel.Find();
        // The labels' localizers show the keys' texts, and again whenever the language changes.
        (titleLabel.Key, hintLabel.Key) = Keys(model?.OpponentType ?? MatchSetupTypes.Opponent.NONE, practice?.IsChecked == true);
    }

    /// <summary>The title's and the hint's text keys for a kind of opponent, and whether it is a practice game.</summary>
    public static (string Title, string Hint) Keys(MatchSetupTypes.Opponent opponent, bool practising = false) =>
        opponent switch
        {
            MatchSetupTypes.Opponent.PvE when practising => (ChallengeTexts.PracticeTitle, ChallengeTexts.PracticeHint),
            MatchSetupTypes.Opponent.PvP => (ChallengeTexts.VersusTitle, ChallengeTexts.VersusHint),
            MatchSetupTypes.Opponent.Friend => (ChallengeTexts.FriendTitle, ChallengeTexts.FriendHint),
            _ => (ChallengeTexts.Title, ChallengeTexts.Hint),
        };
}
