using fhw.core.selection.selectionNodeCommands;

namespace jux.playmat;

/// <summary>
/// Shows one of the two opening choices in the coin dialog: the left button answers 0 and the right 1. Both poll the buttons once a
/// frame until one was clicked, and stop once a successor stands for the next choice, so that a click meant for that one is not theirs.
/// </summary>
public abstract class InitialCoinFlipDialogCommand(SelectionCommand? previous, bool fromCancel)
    : PlaymatSelectionCommand(previous, fromCancel)
{
    protected readonly PlaymatProvider provider = PlaymatProvider.Find();
    protected ButtonChoiceNode? node;
    protected InitialCoinFlipDialogProvider? dialog;

    protected Animator? dialogAnimator => provider.initialCoinFlipAnimator.GetComponent<Animator>();

    /// <summary>Takes the node and labels the buttons; a click made before counts for nothing.</summary>
    protected void fillButtons()
    {
        node = selection.CurrentChoice as ButtonChoiceNode;
        dialog = provider.initialCoinFlipAnimator.GetComponentOrThrow<InitialCoinFlipDialogProvider>();
        if (node is null)
            return;

        dialog.leftButton.SetText(node.Buttons[0].DisplayText);
        dialog.rightButton.SetText(node.Buttons[1].DisplayText);
        dialog.leftButton.ResetClick();
        dialog.rightButton.ResetClick();
    }

    protected override IEnumerator idle()
    {
        while (!Finished && node is not null && dialog is not null)
        {
            if (dialog.leftButton.Clicked || dialog.rightButton.Clicked)
            {
                node.Select(dialog.leftButton.Clicked ? 0 : 1);
                (dialog.leftButton.Clicked ? dialog.leftButton : dialog.rightButton).ResetClick();
                node.Root.Advance();
                yield break;
            }
            yield return null;
        }
    }
}

/// <summary>Heads or tails: after a moment the dialog comes up under the coin with the player's coin beside it.</summary>
public sealed class CoinFlipChoiceCommand(SelectionCommand? previous, bool fromCancel) : InitialCoinFlipDialogCommand(previous, fromCancel)
{
    private const float DelaySeconds = 1f;

    protected override IEnumerator enterFromAdvance()
    {
        yield return new WaitForSeconds(DelaySeconds);
        yield return null;

        // The command outlives its scene, and a player who signs out during the wait has left the playmat behind; a game that ended
        // during it has put the toss away for good.
        if (!provider.Exists || provider.model?.gameCompleted == true)
            yield break;
        provider.initialCoinFlipAnimator.SceneObject.SetActive(true);
        OpeningCoin.Show(provider, true);
        fillButtons();
        CoinParameters.Set(provider.player1Coin, CoinParameters.CoinShown, true);
        // A sudden death asks for the toss again, of a dialog that the first game's toss has answered and dismissed.
        dialogAnimator?.SetBool(ActivePlayerSetSequence.CoinFlipDoneParameter, false);
        dialogAnimator?.SetBool(CoinParameters.CoinChoiceMade, false);
        dialogAnimator?.SetBool(CoinDialog.GoFirstChoice, false);
        dialogAnimator?.SetBool(CoinParameters.GoFirstChoiceMade, false);
        dialogAnimator?.SetBool(CoinDialog.CoinChoice, true);
        tellTheCallShows();
    }

    /// <summary>
    /// The server holds the player's clock through the opening, while the board still loads and plays what comes before the toss, until
    /// the board says that the call shows. No clock has run on the board yet, so none has been told a rate: a board that shows the
    /// player's clock standing still says so now. One that rejoined after the clock began is told that it runs, and says nothing.
    /// </summary>
    private void tellTheCallShows()
    {
        if (provider.view.ShownClock is { Player1Clock: not null, Player1TimerLabel.Show: true, player1Rate: >= 0 })
            CommandUtil.Execute(new SendUserTimeoutStatusCommand());
    }

    protected override IEnumerator exitFromAdvance()
    {
        dialogAnimator?.SetBool(CoinParameters.CoinChoiceMade, true);
        yield break;
    }
}

/// <summary>The winner of the toss chooses to go first or second in the same dialog.</summary>
public sealed class GoFirstChoiceCommand(SelectionCommand? previous, bool fromCancel) : InitialCoinFlipDialogCommand(previous, fromCancel)
{
    protected override IEnumerator enterFromAdvance()
    {
        // A board that comes after the toss, as one rejoined while its winner chooses, has not put the dialog up yet.
        if (!provider.initialCoinFlipAnimator.SceneObject.ActiveSelf)
            provider.initialCoinFlipAnimator.SceneObject.SetActive(true);
        fillButtons();
        dialogAnimator?.SetBool(CoinDialog.GoFirstChoice, true);
        dialogAnimator?.SetBool(CoinParameters.CoinChoiceMade, false);
        yield break;
    }

    protected override IEnumerator exitFromAdvance()
    {
        dialogAnimator?.SetBool(CoinParameters.GoFirstChoiceMade, true);
        yield break;
    }
}
