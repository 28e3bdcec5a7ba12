namespace jux.tutorial;

/// <summary>How a callout enters, which of its two looks it takes, where it stands, and how far its life has come.</summary>
public static class NUXCalloutTypes
{
    /// <summary>The side from which it slides in.</summary>
    public enum AnimationOrigin
    {
        Left = 0,
        Right = 1,
    }

    /// <summary>The portrait on the left, or on the right.</summary>
    public enum LayoutStyle
    {
        Left = 0,
        Right = 1,
    }

    /// <summary>Which of a screen's two callout slots shows it.</summary>
    public enum Location
    {
        Top = 0,
        Bot = 1,
    }

    /// <summary>The callout view moves a callout through these strictly in order, one at a time.</summary>
    public enum State
    {
        Fresh = 0,
        AnimationEntry = 1,
        Typing = 2,
        Waiting = 3,
        AnimationExit = 4,
        Cleanup = 5,
    }
}

/// <summary>One callout: a guide's portrait and a bubble that slides in, types its line, waits and slides out.</summary>
public sealed class NUXCalloutModel : VersionedModel
{
    public NUXCalloutModel(
        NUXCalloutTypes.LayoutStyle layoutStyle,
        NUXCalloutTypes.AnimationOrigin animationOrigin,
        NUXCalloutTypes.Location location,
        NUXSpeechStep step,
        string[] callBackStrings,
        string transitionScene,
        bool autoAdvance
    )
    {
        (this.layoutStyle, this.animationOrigin, this.location) = (layoutStyle, animationOrigin, location);
        message = step.SpeechText.DisplayText;
        (trainer, emotion) = (step.Trainer, step.Emotion);
        state = new(markDirty, NUXCalloutTypes.State.Fresh);
        portraitPath = step.EmoteTexPath;
        (this.callBackStrings, this.transitionScene, this.autoAdvance) = (callBackStrings, transitionScene, autoAdvance);
    }

    public delegate void DoneHandler(NUXCalloutModel model);

    /// <summary>Called once, when the callout has left the screen.</summary>
    public event DoneHandler? done;

    public NUXCalloutTypes.AnimationOrigin animationOrigin { get; }
    public NUXCalloutTypes.LayoutStyle layoutStyle { get; }
    public NUXCalloutTypes.Location location { get; }

    /// <summary>The line as shown, not its key.</summary>
    public string message { get; }

    /// <summary>The captions of the callout's buttons; none for one that leaves by itself.</summary>
    public string[] callBackStrings { get; }

    public VersionedProperty<NUXCalloutTypes.State> state { get; }
    public FteTrainer trainer { get; }
    public NUXCharacterEmotions emotion { get; }
    public string portraitPath { get; }
    public string transitionScene { get; }
    public bool autoAdvance { get; }

    public void NotifyDone() => done?.Invoke(this);
}

/// <summary>A sequence of callouts that an overlay plays one after the other, and then closes.</summary>
public sealed class NUXCalloutSequenceModel : VersionedModel, INamedModel
{
    public const string Name = "NUXCalloutSequenceModel";

    public NUXCalloutSequenceModel(NUXCalloutModel[] callouts, KontagentMessage? completeLogMessage)
    {
        this.callouts = callouts;
        this.completeLogMessage = completeLogMessage;
        index = new(markDirty, -1);
    }

    public NUXCalloutModel[] callouts { get; }
    public VersionedProperty<int> index { get; }
    public NUXCalloutModel? current { get; private set; }
    public KontagentMessage? completeLogMessage { get; }
    public bool Completed { get; set; }
    public bool Initialized => index.Value >= 0;

    public string? ModelName
    {
        get => Name;
        set { }
    }

    /// <summary>Shows the next callout; after the last one the sequence is complete.</summary>
    public void Advance()
    {
        current = null;
        index.Value++;
        if (index.Value > callouts.Length - 1)
            Completed = true;
        else
            current = callouts[index.Value];
    }
}
