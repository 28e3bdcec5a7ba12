namespace jux.tutorial;

/// <summary>One step of a scenario: what each side shows, the dialogue that plays and the buttons that follow it.</summary>
public sealed class NUXFullScreenStep
{
    public enum ButtonDisplay
    {
        /// <summary>The buttons show as they are made.</summary>
        NONE = 0,

        /// <summary>The buttons pop in once the dialogue has been said.</summary>
        HideUntilReady = 1,

        /// <summary>No button shows; half a second after the dialogue every button's transition runs, in order.</summary>
        StayHidden = 2,
    }

    /// <summary>A speaker state on either side is also the dialogue, the left one first.</summary>
    public NUXFullScreenStep(
        NUXStepState? leftState,
        NUXStepState? rightState,
        ButtonDisplay buttonDisplay,
        NUXButtonTransition[] buttonTransitions
    )
    {
        (this.leftState, this.rightState, this.buttonDisplay, this.buttonTransitions) = (
            leftState,
            rightState,
            buttonDisplay,
            buttonTransitions
        );
        if (rightState is NUXSpeakerState right)
            animState = right;
        if (leftState is NUXSpeakerState left)
            animState = left;
    }

    public NUXFullScreenStep(NUXSpeakerState? animState, ButtonDisplay buttonDisplay, NUXButtonTransition[] buttonTransitions) =>
        (this.animState, this.buttonDisplay, this.buttonTransitions) = (animState, buttonDisplay, buttonTransitions);

    public NUXStepState? rightState { get; }
    public NUXStepState? leftState { get; }
    public ButtonDisplay buttonDisplay { get; }
    public NUXButtonTransition[] buttonTransitions { get; }
    public NUXSpeakerState? animState { get; }
}
