namespace jux.avatar;

/// <summary>A dialog about an achievement, which it carries along for the dialog's view.</summary>
public sealed class AchievementDialogModel : DialogModel
{
    /// <summary>A dialog whose texts and buttons are still to be given.</summary>
    public AchievementDialogModel(AchievementDefinition achievement) => Achievement = achievement;

    public AchievementDialogModel(AchievementDefinition achievement, string? title, string? message, params IEnumerable<string> labels)
        : base(title, message, labels) => Achievement = achievement;

    public AchievementDefinition Achievement { get; }
}
