/*
 * Checks that a cancelled close request leaves the dialog alive, and that the next request, left
 * uncancelled, raises Close twice, first unforced and then forced, before the dialog is gone.
 */
namespace Quib.Client.Tests.ui.fui;

public sealed class FuiDialogTests : ThemedFixture
{
    [Fact]
    public void A_dialog_control_can_be_kept_open_and_otherwise_closes_twice()
    {
        Show(Ui.Gap(1f).With(out FuiDialog dialog));
        List<bool> forced = [];
        dialog.Close += (_, closing) =>
        {
            forced.Add(closing.IsForceClose);
            closing.Cancel = forced.Count == 1;
        };

        dialog.RaiseClose();
        Step();
        Assert.True(dialog.Exists);

        dialog.RaiseClose();
        Step();
        Assert.False(dialog.Exists);
        Assert.Equal([false, false, true], forced);
    }
}
