namespace jux.code.jux.ui.prompt.rendering;

/// <summary>
/// Lets Return press the sole choice of a prompt's dialog, as it presses the one button of the stock notices, so that a prompt whose
/// one way on is its choice, such as the start-up's notice that the game cannot start, is answered from the keyboard too.
/// </summary>
public sealed class ChooseOnKey : Behaviour
{
    private static readonly Key[] Keys = [Key.Return, Key.KeypadEnter];

    // The choice is made as the key is let go, as a bound key presses its button, so that one stroke cannot also press a button of
    // the screen beneath, which the prompt uncovers as it closes. Only the overlay's prompter shows a prompt's dialog, one at a time,
    // over everything else, so the key need not ask whether this dialog is the top one.
    private Key? held;

    protected override void OnEnabled() => held = null;

    protected override void OnFrame()
    {
        foreach (var key in Keys)
            held ??= Keyboard.WentDown(key) ? key : null;
        if (held is not { } pressed || Keyboard.IsHeld(pressed))
            return;

        held = null;
        RequireComponent<DialogChoice>().Event_Choose();
    }
}
