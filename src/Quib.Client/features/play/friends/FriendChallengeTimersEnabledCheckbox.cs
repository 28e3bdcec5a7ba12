namespace jux.play;

/// <summary>
/// Whether a challenge asks for clocks, kept in a preference from one challenge
/// to the next. The box's changes are wired to <see cref="OnToggle"/>.
/// </summary>
public sealed class FriendChallengeTimersEnabledCheckbox : Behaviour
{
    [Authored]
    public CheckBox checkbox = null!;

    private bool started;

    public bool IsChecked => checkbox.IsChecked;

    // Before the box starts, this only chooses the state that it reports then.
    protected override void OnCreate() => checkbox.IsChecked = GamePrefs.FriendChallengeTimersEnabled.Value;

    protected override void OnStart() => started = true;

    public void OnToggle(bool isChecked)
    {
        if (started)
            GamePrefs.FriendChallengeTimersEnabled.Set(isChecked);
    }
}
