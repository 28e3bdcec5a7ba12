/*
 * Sets the ground sprite and the check mark from the status and selection passed in, keeping
 * neither.
 */
namespace jux.training;

/// <summary>Draws a match's ground for its state, and its check mark once it is beaten.</summary>
public sealed class PvEMatchAvailabilityRenderer : Behaviour
{
    [Authored]
    public SpriteWidget background = null!;

    [Authored]
    public SceneObject checkmark = null!;

    [Authored(Optional = true)]
    public string unavailableSpriteName = "";

    [Authored(Optional = true)]
    public string availableSpriteName = "";

    [Authored(Optional = true)]
    public string selectedSpriteName = "";

    public void UpdateAvailability(PvEOpponent.OpponentStatus status, bool selected)
    {
        // Selection wins over status: a selected match shows the selected sprite even when
        // Unavailable, and an unselected Completed one shares the available sprite.
        background.SpriteName =
            selected ? selectedSpriteName
            : status == PvEOpponent.OpponentStatus.Unavailable ? unavailableSpriteName
            : availableSpriteName;
        checkmark.SetActive(status == PvEOpponent.OpponentStatus.Completed);
    }
}
