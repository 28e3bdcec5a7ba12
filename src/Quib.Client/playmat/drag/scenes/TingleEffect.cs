namespace jux.playmat;

/// <summary>
/// The glow around a dragged card that would be played if it were let go now: a soft halo under it and a few rising motes.
/// </summary>
public static class TingleEffect
{
    private const float HaloMargin = 1.5f;
    private const float BelowCard = -0.05f;
    private const int Motes = 6;

    [Template(JuxClickAndDragPile.TingleKey)]
    private static SceneObject tingle() =>
        new SceneObject(
            "Tingle",
            BoardPrint
                .Flat(
                    "Glow",
                    Ui.Sprite(
                            Sprites.Halo,
                            BoardPrint.CardWidth * HaloMargin * BoardPrint.PixelsPerUnit,
                            BoardPrint.CardHeight * HaloMargin * BoardPrint.PixelsPerUnit,
                            Palette.Selectable
                        )
                        .Named("Halo")
                )
                .At(0f, BelowCard, 0f),
            new SceneObject("Motes").With(
                new ParticleEmitter
                {
                    PerSecond = Motes,
                    Loops = true,
                    Lifetime = 0.9f,
                    Speed = 0.6f,
                    Size = 0.1f,
                    Color = Palette.Selectable,
                    PlayAutomatically = true,
                }
            )
        );
}
