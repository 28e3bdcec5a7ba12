namespace jux.avatar;

/// <summary>
/// Moves a player's picture with the conversation: the first time the player speaks it greets once and holds its last pose; after
/// that it steps forward while the player is the one speaking and back while the other is.
/// </summary>
public sealed class AvatarAnimatorView : Behaviour
{
    /// <summary>Twice as fast as authored, so that the turns of a quick exchange keep up.</summary>
    private const float FocusSpeed = 2f;

    [Authored]
    public ClipPlayer animator = null!;

    [Authored]
    public string initializeAnimation = "";

    /// <summary>Runs from the speaker's pose to the listener's.</summary>
    [Authored]
    public string focusAnimation = "";

    /// <summary>Which side's picture this is, so that the chat can tell the speaker.</summary>
    [Authored]
    public bool isPlayer;

    public bool isInitiatlized { get; private set; }

    public void UpdateConversationFocus(bool isFocused)
    {
        if (isFocused && !isInitiatlized)
        {
            Initialize();
            return;
        }
        if (!isInitiatlized)
            return;

        animator.Replay(focusAnimation, isFocused ? -FocusSpeed : FocusSpeed);
    }

    /// <summary>The pictures of both sides, of which the speaker's steps forward.</summary>
    public static void Speaking(bool player)
    {
        foreach (var view in World.FindComponents<AvatarAnimatorView>())
            view.UpdateConversationFocus(view.isPlayer == player);
    }

    private void Initialize()
    {
        animator.PlayQueued(initializeAnimation);
        StartRoutine(holdLastFrame());
    }

    private IEnumerator holdLastFrame()
    {
        var clip = animator[initializeAnimation]!;
        yield return new WaitForSeconds(clip.Length);
        animator.Play(initializeAnimation);
        clip.Time = clip.Length;
        animator.Sample();
        isInitiatlized = true;
    }
}
