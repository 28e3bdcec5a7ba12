/*
 * A click hands this button's gender to the controller, which changes the figure, and then has the
 * list show the items again.
 */
using fhw.core.ui.audio;

namespace jux.avatar;

/// <summary>Switches the figure to one gender, and lists that gender's items.</summary>
public sealed class AvatarItemGenderButton : Behaviour
{
    [Authored]
    public AvatarBuilderController builderController = null!;

    [Authored]
    public ListView itemsList = null!;

    [Authored]
    public GenderTypes gender;

    protected override void OnStart()
    {
        if (GetComponent<UICheckboxControlledCollider>() is { } collider)
        {
            // The audio component is off only while Refresh runs, so setting up the collider makes
            // no click sound.
            var sound = GetComponent<UICheckboxAudioController>();
            sound?.Enabled = false;
            collider.Refresh();
            sound?.Enabled = true;
        }
    }

    public void OnClick()
    {
        // Clicking the gender already shown must end here, or it would mark unsaved changes
        // without any change.
        if (builderController.CurrentItemGender == gender)
            return;

        builderController.GenderChanged(gender);
        builderController.MarkUnsavedChanges();
        builderController.CurrentItemGender = gender;
        builderController.GetCurrentItems();
        itemsList.ReloadData();
    }
}
