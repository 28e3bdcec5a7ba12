/*
 * The chosen item type is kept both in the player preferences, from which the buttons take their
 * check mark at start, and in the controller, which derives the group and the items from it.
 */
using ItemType = jux.avatar.AvatarTypes.ItemType;

namespace jux.avatar;

/// <summary>Chooses between the body's groups and the clothes' groups, and remembers the choice.</summary>
public sealed class AvatarItemTypeButton : Behaviour
{
    [Authored]
    public AvatarBuilderController builderController = null!;

    [Authored]
    public ItemType itemType;

    protected override void OnStart()
    {
        if (GetComponent<CheckBox>() is { } box)
            AvatarBuilderController.checkQuietly(box, AvatarBuilderController.StoredItemType == itemType);
        GetComponent<UICheckboxControlledCollider>()?.Refresh();
    }

    public void OnClick()
    {
        FHWPlayerPrefs.SetInt(AvatarBuilderController.ItemTypeKey, (int)itemType);
        builderController.CurrentItemType = itemType;
        // The group is set from the new type before the items are fetched.
        builderController.SetCategoryForCurrentItemType();
        builderController.GetCurrentItems();
    }
}
