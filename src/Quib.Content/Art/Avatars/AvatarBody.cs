using Quib.Content.Art.Illustrations;
using static Quib.Content.Art.Illustrations.Outlines;

namespace Quib.Content.Art.Avatars;

/// <summary>
/// The outlines of one figure, standing to face the viewer on a layer of the doll: a head with ears, a neck that grows out of the
/// shoulders, tapered arms bent a little at the elbow, hands with a thumb to the front, and legs with knees. The woman is slighter,
/// with clearly narrower shoulders and thinner arms, a drawn-in waist and wider hips, so that the two are told apart by their
/// outline and not by their faces alone. Clothes are cut from the same joints, a little wider, so that they fit every figure.
/// </summary>
internal sealed class AvatarBody
{
    private static readonly AvatarBody Man = new(GenderTypes.Male);
    private static readonly AvatarBody Woman = new(GenderTypes.Female);

    private readonly Lazy<IReadOnlyList<SKPath>> parts;
    private readonly Lazy<SKPath> hands;
    private readonly Lazy<SKPath> arms;

    private AvatarBody(GenderTypes gender)
    {
        Female = gender == GenderTypes.Female;
        parts = new(() => [.. Outlined()]);
        hands = new(() =>
            Union(
                ((bool[])[false, true]).SelectMany(right =>
                    (SKPath[])[Inflated(Palm(right)), Inflated(Thumb(right)), Disc(Wrist.Side(right).X, Wrist.Y, Wrist.Radius + 1)]
                )
            )
        );
        arms = new(() => Union(Tube(Arm, false, 1), Tube(Arm, true, 1), hands.Value));
    }

    /// <summary>The figure of a gender; its outlines are worked out once, as every layer of that figure is drawn about them.</summary>
    public static AvatarBody Of(GenderTypes gender) => gender == GenderTypes.Female ? Woman : Man;

    public bool Female { get; }

    /// <summary>A joint of a limb: where it is on the figure's left (the viewer's left), and how thick the limb is there.</summary>
    public readonly record struct Joint(float X, float Y, float Radius)
    {
        /// <summary>The same joint on the other side, or on this one.</summary>
        public Joint Side(bool right) => right ? this with { X = AvatarArt.LayerWidth - X } : this;
    }

    /// <summary>Shoulder, elbow and wrist of the left arm.</summary>
    public Joint[] Arm =>
        Female ? [new(95, 210, 12f), new(88, 266, 10f), new(84, 318, 7.5f)] : [new(82, 210, 15.5f), new(73, 268, 12f), new(69, 322, 9f)];

    /// <summary>Hip, knee and ankle of the left leg.</summary>
    public Joint[] Leg =>
        Female
            ? [new(103, 338, 23.5f), new(106, 410, 13f), new(106, 468, 8.5f)]
            : [new(108, 338, 21f), new(105, 410, 14f), new(103, 468, 9.5f)];

    /// <summary>Where the hands hang and the feet stand, on the left.</summary>
    public Joint Wrist => Arm[^1];

    public Joint Ankle => Leg[^1];

    /// <summary>The outer edges of the shoulders and of the hips, on the left.</summary>
    public float Shoulder => Female ? 84 : 70;

    public float Hip => Female ? 79 : 88;

    public SKPath Head =>
        Svg(
            Female
                ? "M128 54C160 54 177 78 177 112C177 136 170 154 158 166C148 175 138 179 128 179C118 179 108 175 98 166"
                    + "C86 154 79 136 79 112C79 78 96 54 128 54Z"
                : "M128 50C162 50 180 76 180 110C180 134 175 152 163 165C152 175 140 179 128 179C116 179 104 175 93 165"
                    + "C81 152 76 134 76 110C76 76 94 50 128 50Z"
        );

    public SKPath Ear(bool right) => Oval(right ? AvatarArt.LayerWidth - EarX : EarX, 124, Female ? 8 : 9, Female ? 12 : 14);

    private float EarX => Female ? 80 : 77;

    /// <summary>The trunk with the neck, in one outline so that no seam runs round the neck.</summary>
    public SKPath Torso =>
        Svg(
            Female
                ? "M115 160L114 186Q101 190 93 196Q84 202 84 216L87 238Q96 264 100 288Q83 316 79 342L177 342Q173 316 156 288"
                    + "Q160 264 169 238L172 216Q172 202 163 196Q155 190 142 186L141 160Z"
                : "M111 160L110 186Q94 190 82 196Q70 202 70 216L74 238Q84 272 90 302Q88 324 88 342L168 342Q168 324 166 302"
                    + "Q172 272 182 238L186 216Q186 202 174 196Q162 190 146 186L145 160Z"
        );

    public SKPath ArmOf(bool right) => Tube(Arm, right, 0);

    public SKPath LegOf(bool right) => Tube(Leg, right, 0);

    /// <summary>A limb of joints, thickened by <paramref name="wider"/>.</summary>
    public static SKPath Tube(IEnumerable<Joint> joints, bool right, float wider) =>
        Limb([.. joints.SelectMany(joint => (float[])[joint.Side(right).X, joint.Side(right).Y, joint.Radius + wider])]);

    /// <summary>A hand hanging from the wrist, its thumb in front and towards the body.</summary>
    public SKPath Palm(bool right) => Hand(Svg("M-8 -2C-10 8-11 17-10 25C-9 32-5 36 0 36C6 36 10 32 10 25C10 17 9 8 8 -2Z"), right);

    public SKPath Thumb(bool right) => Hand(Limb(5, 7, 3.8f, 9.5f, 15, 3.6f, 9, 23, 3.2f), right);

    /// <summary>The lines between the fingers at the tips of the hand.</summary>
    public SKPath Fingers(bool right) => Hand(Svg("M-5 27L-5.5 34M-0.5 28L-0.5 35.5M4 28L4 34"), right);

    /// <summary>A bare foot, its toes turned a little outwards.</summary>
    public SKPath Foot(bool right) =>
        Hand(Svg("M-9 -4L9 -4C11 8 13 16 14 22C15 28 10 31 0 31C-10 31-17 28-16 22C-15 16-11 8-9 -4Z"), right, Ankle);

    /// <summary>A path drawn for the left side about a wrist or an ankle, mirrored for the right.</summary>
    public SKPath Hand(SKPath path, bool right, Joint? at = null)
    {
        var joint = (at ?? Wrist).Side(right);
        var size = Female ? 0.88f : 1f;
        using var builder = new SKPathBuilder();
        builder.AddPath(path, SKMatrix.CreateScale(right ? -size : size, size).PostConcat(SKMatrix.CreateTranslation(joint.X, joint.Y)));
        return builder.Detach();
    }

    /// <summary>Every part of the skin, back to front.</summary>
    public IReadOnlyList<SKPath> Parts => parts.Value;

    /// <summary>What lies over a garment's trunk: the hands, a little wider than they are.</summary>
    public SKPath Hands => hands.Value;

    /// <summary>What lies over a shirt's trunk: the arms and hands, a little wider than they are.</summary>
    public SKPath Arms => arms.Value;

    private IEnumerable<SKPath> Outlined() =>
        [
            LegOf(false),
            LegOf(true),
            Foot(false),
            Foot(true),
            Torso,
            Ear(false),
            Ear(true),
            Head,
            ArmOf(false),
            ArmOf(true),
            Palm(false),
            Palm(true),
            Thumb(false),
            Thumb(true),
        ];

    /// <summary>A part's outline grown by a pixel, so that a garment's edge runs just outside the part's own outline.</summary>
    private static SKPath Inflated(SKPath path)
    {
        using var pen = new SKPaint
        {
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 3f,
            StrokeJoin = SKStrokeJoin.Round,
        };
        var rim = pen.GetFillPath(path);
        return rim.Op(path, SKPathOp.Union) ?? path;
    }

    /// <summary>The figure, white but for its shading and its outline, for the skin's colour to tint.</summary>
    public void Paint(SKCanvas canvas)
    {
        var brush = new Brush(canvas);
        foreach (var part in Parts)
            brush.Solid(part, SKColors.White);
        foreach (var right in (bool[])[false, true])
            brush.Line(Fingers(right), Brush.Mix(SKColors.White, Brush.Ink, 0.55f), 1.6f);
        foreach (var right in (bool[])[false, true])
        {
            // The inside of the ear, where the head does not cover it.
            var x = right ? AvatarArt.LayerWidth - EarX + 4 : EarX - 4;
            brush.Line(Svg($"M{x} 116Q{x + (right ? 4 : -4)} 124 {x} 132"), Brush.Mix(SKColors.White, Brush.Ink, 0.5f), 2f);
        }
    }
}
