using Quib.Content.Art.Illustrations;
using Quib.Content.Art.Kit;
using static Quib.Content.Art.Illustrations.Outlines;

namespace Quib.Content.Art.Avatars;

/// <summary>
/// Hair and hats, drawn about the one head that both figures share in size. The hair's front lies over the face and the clothes,
/// its back behind the whole figure; a hat hides the hair above its brim by its mask, so that no lock rises through the crown.
/// </summary>
internal sealed class AvatarHair(SKCanvas canvas)
{
    private readonly Brush brush = new(canvas);

    /// <summary>The tousled crop, its fringe falling in points above the brows and its sides over the tops of the ears.</summary>
    public void TousledFront(SKColor colour)
    {
        var hair = Svg(
            "M70 128C62 92 70 54 98 42C116 34 142 34 160 43C188 56 196 92 186 128C182 114 178 102 172 92C166 98 160 98 154 88"
                + "C148 96 140 96 134 86C128 95 118 95 114 85C108 94 98 94 94 86C88 94 82 106 78 116C76 120 72 124 70 128Z"
        );
        brush.Solid(
            hair,
            colour,
            () =>
            {
                brush.Line(
                    Svg("M116 58Q110 72 116 84M142 56Q150 70 148 84M96 62Q86 80 84 104M164 62Q174 80 176 104"),
                    colour.Darker(0.3f),
                    2f
                );
                brush.Line(Svg("M100 52Q116 44 130 56M140 46Q158 50 166 64"), colour.Lighter(0.35f), 3f);
            }
        );
    }

    /// <summary>The braid's front: the hair parted at one side and swept across, and the braid laid forward over one shoulder.</summary>
    public void BraidFront(SKColor colour)
    {
        var plaits = new (float X, float Y, float Degrees)[]
        {
            (179, 146, 20),
            (184, 166, -20),
            (185, 186, 20),
            (183, 206, -20),
            (180, 226, 20),
            (176, 245, -20),
        };
        foreach (var (x, y, degrees) in plaits.Reverse())
            brush.Solid(Oval(x, y, 10, 12.5f, degrees), colour.Darker(0.05f));
        brush.Solid(Box(175, 258, 14, 7, 3), Hues.Brass.Darker(0.15f));
        foreach (var degrees in (float[])[-14, 0, 14])
            brush.Solid(Leaf(175, 261, 18, 6, 180 + degrees), colour.Darker(0.1f));
        var hair = Svg(
            "M74 134C66 94 74 58 102 45C118 38 144 38 160 45C186 58 192 94 184 136C180 120 176 106 166 96C150 80 126 72 104 72"
                + "C94 82 84 102 74 134Z"
        );
        brush.Solid(
            hair,
            colour,
            () =>
            {
                brush.Line(Svg("M108 46Q106 58 104 72M120 74Q140 80 158 94M112 80Q92 96 84 118"), colour.Darker(0.3f), 2f);
                brush.Line(Svg("M118 48Q140 46 156 58"), colour.Lighter(0.3f), 3f);
            }
        );
    }

    /// <summary>The braid's back: the long hair behind the head and neck, seen beside the neck above the shoulders.</summary>
    public void BraidBack(SKColor colour) =>
        brush.Solid(
            Svg("M76 108C72 60 100 40 128 40C156 40 184 60 180 108L182 170Q178 186 160 188Q128 192 96 188Q78 186 74 170Z"),
            colour.Darker(0.25f)
        );

    /// <summary>A soft field cap, its crown in six panels with a button, its peak over the brow.</summary>
    public void Cap(SKColor felt)
    {
        var crown = Svg("M78 90C76 52 98 30 128 30C158 30 180 52 178 90Z");
        brush.Solid(
            crown,
            felt,
            () =>
            {
                brush.Line(Svg("M128 32L128 90M104 36Q96 62 100 90M152 36Q160 62 156 90"), felt.Darker(0.3f), 1.8f);
                brush.Flat(Polygon(60, 80, 200, 80, 200, 92, 60, 92), felt.Darker(0.25f));
            }
        );
        brush.Solid(Disc(128, 31, 5.5f), Hues.Brass);
        brush.Solid(Svg("M70 84Q128 74 186 84Q192 93 178 96Q128 87 78 96Q64 93 70 84Z"), felt.Darker(0.35f));
        brush.Line(Svg("M76 87Q128 78 180 87"), felt.Lighter(0.2f), 1.8f);
    }

    /// <summary>The lantern hat: a wide brim seen a little from below, a dented crown and a band of brass.</summary>
    public void Wide(SKColor felt)
    {
        brush.Solid(Svg("M34 84C34 74 80 68 128 68C176 68 222 74 222 84C222 93 176 96 128 94C80 96 34 93 34 84Z"), felt.Darker(0.15f));
        brush.Solid(
            Svg("M86 84C84 50 98 24 128 24C158 24 172 50 170 84Q128 90 86 84Z"),
            felt.Lighter(0.1f),
            () =>
            {
                brush.Flat(Svg("M80 68Q128 76 176 68L176 82Q128 90 80 82Z"), Hues.Brass);
                brush.Line(Svg("M80 69Q128 77 176 69"), Hues.Brass.Darker(0.4f), 1.5f);
                brush.Line(Svg("M108 30Q128 42 148 30"), felt.Darker(0.35f), 2.2f);
            }
        );
        brush.Line(Svg("M44 86Q128 100 212 86"), felt.Darker(0.45f).WithAlpha(150), 2f);
    }

    /// <summary>Clear above a hat's brim, across its width, so that no hair rises through the crown or beside it.</summary>
    public static void Mask(SKCanvas canvas, string hat)
    {
        canvas.Clear(SKColors.White);
        var hidden = hat switch
        {
            "HatCap" => new SKRect(60, 0, 196, 88),
            "HatWide" => new SKRect(34, 0, 222, 86),
            _ => SKRect.Empty,
        };
        using var clear = new SKPaint { BlendMode = SKBlendMode.Clear };
        canvas.DrawRect(hidden, clear);
    }
}
