namespace jux.playmat;

/// <summary>
/// Keeps a number printed on a card the right way up for the player at the screen: on a card that lies turned towards the other
/// side of the table, as the opponent's do, it is turned half round in the card's face, where it stays.
/// </summary>
public sealed class FacesTheReader : Behaviour
{
    private static readonly Quaternion halfTurn = Quaternion.AngleAxis(180f, Vector3.Forward);

    private bool turned;

    protected override void OnLateFrame()
    {
        if (Transform.Parent is not { } face)
            return;

        // The player reads along the camera's right; without a camera, along the table's.
        var across = Camera.Main?.Transform.Right ?? Vector3.Right;
        var shouldTurn = Vector3.Dot(face.Right, across) < 0f;
        if (shouldTurn == turned)
            return;

        turned = shouldTurn;
        Transform.LocalRotation = turned ? halfTurn : Quaternion.Identity;
        foreach (var label in GetComponentsInChildren<JuxFTPTextArea>(includeInactive: true))
            label.MarkDirty();
    }
}
