namespace jux.playmat;

/// <summary>
/// Keeps a number printed on a card the right way up for the player at the screen. It turns in the card's face by whole quarter
/// turns, the nearest to level: half round on a card that lies turned towards the other side of the table, as the opponent's do, and
/// a quarter round on a card that a condition lays on its side, as sleep does, where the card's pips stay upright too.
/// </summary>
public sealed class FacesTheReader : Behaviour
{
    private const float QuarterTurn = 90f;
    private const int TurnsInACircle = 4;

    private int quarterTurns;

    protected override void OnLateFrame()
    {
        if (Transform.Parent is not { } face)
            return;

        // The player reads along the camera's right; without a camera, along the table's.
        var across = Camera.Main?.Transform.Right ?? Vector3.Right;
        var degrees = MathF.Atan2(Vector3.Dot(across, face.Up), Vector3.Dot(across, face.Right)) * Scalar.RadiansToDegrees;
        var turns = ((int)MathF.Round(degrees / QuarterTurn) % TurnsInACircle + TurnsInACircle) % TurnsInACircle;
        if (turns == quarterTurns)
            return;

        quarterTurns = turns;
        Transform.LocalRotation = Quaternion.AngleAxis(turns * QuarterTurn, Vector3.Forward);
        foreach (var label in GetComponentsInChildren<JuxFTPTextArea>(includeInactive: true))
            label.MarkDirty();
    }
}
