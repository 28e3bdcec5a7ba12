/*
 * Holds the lookup keys, not the wording, of the training scene's texts, so a changed value must
 * be changed in the text tables too.
 */
namespace Quib.Contract;

/// <summary>The texts of the training scene.</summary>
public static class TrainingTexts
{
    public const string Title = "training.title";
    public const string Hint = "training.hint";
    public const string Play = "training.play";
    public const string Reset = "training.reset";
    public const string ResetAbout = "training.reset.about";
    public const string Match = "training.match";
    public const string YourDeck = "training.yourdeck";
    public const string YourDeckAbout = "training.yourdeck.about";
    public const string WardenAbout = "training.warden.about";
    public const string Guide = "training.guide";
    public const string RewardTitle = "training.reward.title";
    /// <summary>
    /// The key ends in "cards" although the constant says Several, so search the text tables by
    /// value, not by name.
    /// </summary>
    public const string SeveralTitle = "training.reward.cards";
    public const string Earned = "training.reward.earned";
}
