/*
 * A click stores this button's group in the controller, and each frame the checkbox is compared
 * with the stored group, so a choice made through another button also moves the check mark here.
 */
namespace jux.avatar;

/// <summary>Chooses the group whose items the list shows, and stays checked while that group is chosen.</summary>
public sealed class AvatarItemCategoryButton : Behaviour
{
    [Authored]
    public AvatarBuilderController builderController = null!;

    [Authored]
    public AvatarTypes.Group buttonCategory;

    [Authored]
    public ListView itemsList = null!;

    [Authored]
    public CheckBox checkbox = null!;

    protected override void OnFrame()
    {
        var chosen = builderController.CurrentItemCategory == buttonCategory;
        if (checkbox.IsChecked == chosen)
            return;

        AvatarBuilderController.checkQuietly(checkbox, chosen);
        // Only the button that becomes chosen writes the label; one that loses its check must not
        // overwrite the new group's name.
        if (chosen)
            writeCategoryName();
    }

    public void OnClick()
    {
        // The group is set first and the list reloads last, after GetCurrentItems.
        builderController.CurrentItemCategory = buttonCategory;
        builderController.GetCurrentItems();
        writeCategoryName();
        itemsList.ScrollToRow(0);
        itemsList.ReloadData();
    }

    private void writeCategoryName() => builderController.ItemCategoryLabel.Text = AvatarBuilderController.GroupName(buttonCategory);
}
