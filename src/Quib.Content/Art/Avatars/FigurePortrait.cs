using Quib.Content.Art.Kit;
using Quib.Content.Avatars;

namespace Quib.Content.Art.Avatars;

/// <summary>
/// The figures of the people the player meets, the computer trainers and the tutorial's guides: a figure of the paper doll tinted in
/// its skin and dressed in its clothes, and its head and shoulders in a brass ring, so that each of them wears one face wherever they
/// stand, and all of them are drawn alike.
/// </summary>
public static class FigurePortrait
{
    /// <summary>
    /// The part of a figure's layer that a portrait shows, in the layer's pixels: head and shoulders, a little more than the avatar's
    /// portrait camera frames of a player's doll, so that a wide hat keeps its brim and its crown.
    /// </summary>
    public static readonly SKRect Region = new(16, 2, 240, 226);

    /// <summary>
    /// The room between the portrait's edge and its ground, half the width of its ring, as a share of the portrait's side.
    /// </summary>
    private const float EdgeShare = 1f / 64f;

    /// <summary>
    /// A figure's head and shoulders, painted by <paramref name="figure"/> on a figure's layer, on its ground in the box.
    /// </summary>
    public static void Paint(SKCanvas canvas, SKRect box, SKColor ground, Action<SKCanvas> figure)
    {
        var size = box.Width;
        var edge = size * EdgeShare;
        var middle = size / 2f;
        var scale = size / Region.Width;
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(box.Left, box.Top);
        canvas.Disc(middle, middle, middle - edge, ground.Lighter(0.12f), ground.Darker(0.2f));
        canvas.Clipped(
            new SKRect(edge, edge, size - edge, size - edge),
            middle - edge,
            () => canvas.Placed(-Region.Left * scale, -Region.Top * scale, scale, () => figure(canvas))
        );
        canvas.Ring(middle, middle, middle - 1.5f * edge, Hues.Brass, 2f * edge);
    }

    /// <summary>
    /// The doll's groups, back to front, as the client stacks their layers: the skin lies under the first, the back of the hair
    /// behind it all.
    /// </summary>
    private static readonly string[] DollOrder =
    [
        "Shape",
        "Trousers",
        "Shoes",
        "Shirt",
        "Jacket",
        "Mouth",
        "Nose",
        "Eyes",
        "Eyebrows",
        "Facial_hair",
        "Face_prop",
        "Hair",
        "Hat",
    ];

    /// <summary>
    /// A figure tinted in its skin, with wardrobe items, named without their gender's letter, worn over it as the doll wears them:
    /// the figure's own shading first, each item in its group's place, the hair behind and in front, and above a hat's brim none.
    /// </summary>
    public static void Dressed(SKCanvas canvas, GenderTypes gender, SKColor skin, IEnumerable<string> outfit)
    {
        var worn = outfit
            .Prepend("Figure")
            .Distinct()
            .Select(asset => Worn(gender, asset))
            .OrderBy(item => Array.IndexOf(DollOrder, item.Group))
            .ToList();
        var hair = worn.FirstOrDefault(item => item.IsHair && item.Draws);
        var hat = worn.FirstOrDefault(item => item.IsHat);
        if (hair is { HasBack: true })
            Masked(canvas, hat?.Asset[1..], () => AvatarPainter.Paint(canvas, hair, AvatarPainter.Part.HairBack));
        // The figure is drawn white for the client to tint; these are tinted here.
        using (var tint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(skin, SKBlendMode.Modulate) })
        {
            canvas.SaveLayer(tint);
            AvatarPainter.Figure(canvas, gender);
            canvas.Restore();
        }
        foreach (var item in worn.Where(item => item.Draws))
        {
            if (item.IsHair)
                Masked(canvas, hat?.Asset[1..], () => AvatarPainter.Paint(canvas, item, AvatarPainter.Part.HairFront));
            else
                AvatarPainter.Paint(canvas, item);
        }
    }

    /// <summary>Paints hair, clear wherever the hat, if any, named without its gender's letter, hides it.</summary>
    public static void Masked(SKCanvas canvas, string? hat, Action paint)
    {
        canvas.SaveLayer();
        paint();
        if (hat is not null)
        {
            using var within = new SKPaint { BlendMode = SKBlendMode.DstIn };
            canvas.SaveLayer(within);
            AvatarHair.Mask(canvas, hat);
            canvas.Restore();
        }
        canvas.Restore();
    }

    /// <summary>The wardrobe's item of that name, without its gender's letter, for the gender.</summary>
    public static AvatarItem Worn(GenderTypes gender, string asset) =>
        Wardrobe.Items.Single(item => item.Asset == (gender == GenderTypes.Male ? "M" : "F") + asset);
}
