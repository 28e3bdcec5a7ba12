/*
 * Builds the tile from three tinted quads and a text, and hands the parts to a
 * TournamentRewardRenderer by reference. The registered template method only calls Build, which
 * makes its coloured rectangles through Quad. The count starts with no words of its own.
 */
namespace jux.tournaments;

/// <summary>A tournament prize's tile: a plate, the prize's picture on it, and a round count plate at its lower right corner.</summary>
public static class TournamentRewardTemplate
{
    public const string Path = TournamentTemplates.Folder + "/Reward";

    public static readonly Vector2 Size = new(200f, 240f);

    private const float Picture = 176f;
    private const float Multiplier = 64f;

    [Template(Path)]
    private static SceneObject template() => Build();

    public static SceneObject Build()
    {
        var plate = Quad("Background", Size.X, Size.Y, Palette.Panel, out var background);
        var picture = Quad("RewardImage", Picture, Picture, Color.White, out var image).At(0f, Space.Small);
        // Half the tile less half the disc: (200 - 64, -240 + 64) / 2 gives (68, -88), so the disc
        // reaches 100 and -120, the tile's right and lower edges measured from its centre.
        var corner = new Vector2(Size.X - Multiplier, -Size.Y + Multiplier) / 2f;
        var disc = Quad("MultiplierBackground", Multiplier, Multiplier, Palette.Brass, out var multiplier).At(corner.X, corner.Y);
        var count = Ui.Text(null, TextLook.Heading, Multiplier).Get(out JuxFTPTextArea label).Named("Count").At(corner.X, corner.Y);
        label.Color = Palette.Ink;
        return new SceneObject("TournamentReward", plate, picture, disc, count)
            .Taking(Size.X, Size.Y)
            .With(
                new TournamentRewardRenderer
                {
                    background = background,
                    rewardImage = image,
                    multiplierBackground = multiplier,
                    countLabel = label,
                }
            )
            .OnLayer(Ui.Layer);
    }

    private static SceneObject Quad(string name, float width, float height, Color tint, out MeshRenderer renderer)
    {
        // A new material for each quad keeps its tint and name from changing the others; the unit
        // mesh can be shared because the scale gives the size.
        renderer = new MeshRenderer
        {
            SharedMesh = Mesh.UnitQuad,
            SharedMaterial = new Material(Shader.Tinted) { Color = tint, Name = name },
        };
        return new SceneObject(name).Scaled(width, height).With(renderer);
    }
}
