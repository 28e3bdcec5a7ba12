namespace jux.playmat;

/// <summary>
/// The two buttons of the dialog of the opening coin flip and of the choice to go first: the left answers 0, the right 1.
/// </summary>
public sealed class InitialCoinFlipDialogProvider : Behaviour
{
    [Authored]
    public CommandListenableButton leftButton = null!;

    [Authored]
    public CommandListenableButton rightButton = null!;
}
