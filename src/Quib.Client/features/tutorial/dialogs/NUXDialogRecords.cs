using System.Globalization;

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

/// <summary>One line of a small tutorial dialog or a callout: its text, who says it and how, and a picture it may show meanwhile.</summary>
public sealed class NUXSpeechStep(string speechID, FteTrainer trainer, NUXCharacterEmotions emotion, string image)
{
    private string emoteTexPath = "";

    public NUXSpeechStep(string speechID, FteTrainer trainer, NUXCharacterEmotions emotion)
        : this(speechID, trainer, emotion, "") { }

    public LocalizableText SpeechText { get; } = new(speechID);

    public FteTrainer Trainer { get; } = trainer;

    public NUXCharacterEmotions Emotion { get; } = emotion;

    /// <summary>A built-in picture that a small dialog shows while the line is said; empty for none.</summary>
    public string Image { get; } = image;

    /// <summary>The portrait of the line's guide in its mood, built once; the line's picture plays no part in it.</summary>
    public string EmoteTexPath
    {
        get
        {
            if (emoteTexPath.Length == 0)
                emoteTexPath = string.Format(
                    CultureInfo.InvariantCulture,
                    TutorArt.PortraitFormat,
                    Trainer.ToString().ToLowerInvariant(),
                    Emotion.ToString().ToLowerInvariant()
                );
            return emoteTexPath;
        }
    }
}

/// <summary>One line of a training dialogue: who says it, by a speaker key that the scene maps to a side, and the worded text.</summary>
public sealed record TutorialDialogLine(string speaker, string message);
