namespace jux.tutorial;

/// <summary>The tutorial's three guides.</summary>
public enum FteTrainer
{
    Tulk = 0,
    Onya = 1,
    Tasni = 2,
}

/// <summary>The moods in which a guide can speak; each has its portrait.</summary>
public enum NUXCharacterEmotions
{
    Default = 0,
    Happy = 1,
    Blink = 2,
    Sad = 3,
    Mad = 4,
    Serious = 5,
    Crushed = 6,
    Laughing = 7,
    Win = 8,
    Waiting = 9,
}

/// <summary>One line of a small tutorial dialog: its text key, who says it and how.</summary>
public sealed record NUXSpeechStep(string Text, FteTrainer Trainer, NUXCharacterEmotions Emotion, string? PicturePath = null);

/// <summary>One line of a training dialogue: who says it, by a speaker key that the scene maps to a side, and the worded text.</summary>
public sealed record TutorialDialogLine(string speaker, string message);
