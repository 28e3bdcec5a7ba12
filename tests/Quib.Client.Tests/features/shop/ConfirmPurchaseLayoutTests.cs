namespace Quib.Client.Tests.features.shop;

/// <summary>The question before a purchase keeps its picture and its sums inside the dialog's margin.</summary>
public sealed class ConfirmPurchaseLayoutTests : ThemedFixture
{
    [Fact]
    public void The_picture_and_the_sums_beside_it_fit_between_the_dialogs_margins()
    {
        var dialog = ShopScene.ConfirmPurchase();
        var row = dialog.SelfAndDescendants().Single(piece => piece.Name == "ItemRoom").Transform.Parent!.SceneObject;

        Assert.True(
            Ui.SizeOf(row).X + 2f * Space.Huge <= Ui.SizeOf(dialog).X + 0.01f,
            $"{Ui.SizeOf(row).X} wide in a dialog {Ui.SizeOf(dialog).X} wide"
        );
    }
}
