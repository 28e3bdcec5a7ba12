namespace jux.playmat;

/// <summary>
/// The two pieces of ground that lie beside the mat, each a picture of ferns behind a brass rail; the right one is mirrored.
/// </summary>
public static class PlaymatSides
{
    public const string LeftPath = "playmat/sides/Left";
    public const string RightPath = "playmat/sides/Right";

    private const float Width = 4f;

    [Template(LeftPath)]
    private static SceneObject left() => side("Left", -1f);

    [Template(RightPath)]
    private static SceneObject right() => side("Right", 1f);

    /// <summary>
    /// Beside the mat's edge on the given side, drawn by the mat's own camera, so that nothing of the board sorts under it.
    /// </summary>
    private static SceneObject side(string name, float direction) =>
        BoardPrint
            .Flat(
                name,
                Ui.Picture(ArtNames.PlaymatSide, Width * BoardPrint.PixelsPerUnit, PlaymatScene.MatDepth * BoardPrint.PixelsPerUnit)
                    .Scaled(-direction * Width * BoardPrint.PixelsPerUnit, PlaymatScene.MatDepth * BoardPrint.PixelsPerUnit, 1f)
            )
            .At(direction * (PlaymatScene.MatWidth + Width) / 2f, 0f, 0f)
            .OnLayer(PlaymatScene.MatLayer);
}
