namespace fhw.core.input;

/// <summary>
/// Something that stands under the mouse pointer, as a card held by it, and that the input manager puts there before it samples a
/// frame: otherwise a pointer that moved and pressed in one frame would press on whatever the follower covered a frame ago.
/// </summary>
public interface IPointerFollower
{
    /// <summary>
    /// Stands under the pointer at this screen position; called once a frame, before the frame's presses find what they hit.
    /// </summary>
    void FollowPointer(Vector2 screen);
}
