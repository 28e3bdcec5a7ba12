/*
 * Maps a tier's state to its button's collider, background and icons, and runs the unlock.
 * SetDisplayState applies a state at once, while TriggerUnlock only starts the animator, whose
 * clip calls Event_AllowInteractableTier at its end. That event moves the tier on in the season
 * model, which modelChanged reads to check the matching button.
 */
namespace jux.versus;

/// <summary>One tier's button above the season track: complete, reachable or out of reach, and unlocked by an animation.</summary>
public sealed class AnimatedVersusTierButton : Subscriber<VersusSeasonRewardsModel>
{
    public enum VersusTierButtonDisplayState
    {
        Incomplete = 0,
        Complete = 1,
        Disabled = 2,
    }

    public const string UnlockTrigger = "Unlock";

    [Authored]
    public ImageButton imageButton = null!;

    [Authored]
    public Collider tierButtonCollider = null!;

    [Authored]
    public SpriteWidget[] iconSprites = [];

    [Authored(Optional = true)]
    public string completeSpriteName = "";

    [Authored(Optional = true)]
    public string incompleteSpriteName = "";

    [Authored]
    public VersusRewardTierIndex tierIndex = null!;

    [Authored]
    public Animator animator = null!;

    /// <summary>
    /// Must name a trigger that the animator's controller has; the season track builds its
    /// controller with UnlockTrigger.
    /// </summary>
    public string unlockPParameterName = UnlockTrigger;

    [Authored]
    public CheckBox Checkbox = null!;

    public void SetDisplayState(VersusTierButtonDisplayState state)
    {
        // Complete and Incomplete differ only in the icon; Disabled shares Incomplete's icon but
        // turns the collider off.
        var (enabled, sprite, icon) = state switch
        {
            VersusTierButtonDisplayState.Disabled => (false, imageButton.DisabledSprite, incompleteSpriteName),
            VersusTierButtonDisplayState.Complete => (true, imageButton.NormalSprite, completeSpriteName),
            VersusTierButtonDisplayState.Incomplete => (true, imageButton.NormalSprite, incompleteSpriteName),
            _ => (tierButtonCollider.Enabled, imageButton.Target.SpriteName, (string?)null),
        };
        // A value outside the enum yields a null icon, so the button stays as it was.
        if (icon is null)
            return;
        tierButtonCollider.Enabled = enabled;
        imageButton.Target.SpriteName = sprite;
        foreach (var iconSprite in iconSprites)
            iconSprite.SpriteName = icon;
    }

    public void TriggerUnlock() => animator.SetTrigger(unlockPParameterName);

    protected override void modelChanged()
    {
        // Indexes start at zero: a CurrentTier of 1 checks the second button. Other buttons are
        // not unchecked here.
        if (Model.CurrentTier == tierIndex.Index)
            Checkbox.IsChecked = true;
    }

    /// <summary>Called at the end of the unlock animation: the next tier becomes the current and selected one.</summary>
    public void Event_AllowInteractableTier()
    {
        imageButton.Target.SpriteName = imageButton.NormalSprite;
        Checkbox.IsChecked = true;
        tierButtonCollider.Enabled = Enabled;
        // Adds one per call, so it must run once per unlock. The selection is copied afterwards:
        // from 0, both become 1.
        Model.CurrentTier += 1;
        Model.CurrentlySelectedTier = Model.CurrentTier;
    }
}
