namespace jux.tutorial;

/// <summary>
/// The tutorial's scripts, one function for each presentation, each building its records afresh. This file holds what is said in the
/// training scene; the one-time dialogs, the full-screen scenarios and the steps that lead the player through a screen keep a file
/// each beside it.
/// </summary>
public static partial class NUXScripts
{
    public const string Prefix = "tutorial.nux.";

    /// <summary>The two sides of the training scene's dialogue: the guide on the left, the selected trainer on the right.</summary>
    public const string LeftSpeaker = "left";
    public const string RightSpeaker = "right";

    private const string TrainingPrefix = Prefix + "training.";

    /// <summary>
    /// What is said before a training match, by the match's index; an index without lines of its own gets the first match's.
    /// </summary>
    public static TutorialDialogLine[] initializeDefaultTutorial(int selectedOpp) =>
        selectedOpp switch
        {
            1 => TrainingInstruction2(),
            2 => TrainingInstruction3(),
            3 => TrainingInstruction4(),
            4 => TrainingInstruction5(),
            _ => TrainingInstruction(),
        };

    public static TutorialDialogLine[] TrainingInstruction() => training(("instruction1", RightSpeaker));

    public static TutorialDialogLine[] TrainingInstruction2() => training(("instruction2", RightSpeaker));

    public static TutorialDialogLine[] TrainingInstruction3() =>
        training(("instruction3", RightSpeaker), ("instruction3.reply", LeftSpeaker));

    public static TutorialDialogLine[] TrainingInstruction4() => training(("instruction4", LeftSpeaker));

    public static TutorialDialogLine[] TrainingInstruction5() => training(("instruction5", LeftSpeaker));

    public static TutorialDialogLine[] TrainingFirstLoss() => training(("firstloss", RightSpeaker));

    public static TutorialDialogLine[] TrainingReEntry() => training(("reentry", RightSpeaker));

    public static TutorialDialogLine[] TrainingPackReceived() => training(("packreceived", RightSpeaker));

    private static TutorialDialogLine[] training(params (string Line, string Speaker)[] lines) =>
        [.. lines.Select(line => new TutorialDialogLine(line.Speaker, L.LT(TrainingPrefix + line.Line) ?? ""))];
}
