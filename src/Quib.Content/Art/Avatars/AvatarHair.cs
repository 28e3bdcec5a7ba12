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
            Svg(
                "M76 108C72 60 100 40 128 40C156 40 184 60 180 108"
                    + "C183 140 181 166 170 182Q150 192 128 190Q106 192 86 182C75 166 73 140 76 108Z"
            ),
            colour.Darker(0.25f)
        );

    /// <summary>A soft field cap, its crown in six panels with a button, its peak over the brow.</summary>
    public void Cap(SKColor felt)
    {
        var crown = Svg("M78 87C76 49 98 27 128 27C158 27 180 49 178 87Z");
        brush.Solid(
            crown,
            felt,
            () =>
            {
                brush.Line(Svg("M128 29L128 87M104 33Q96 59 100 87M152 33Q160 59 156 87"), felt.Darker(0.3f), 1.8f);
                brush.Flat(Polygon(60, 77, 200, 77, 200, 89, 60, 89), felt.Darker(0.25f));
            }
        );
        brush.Solid(Disc(128, 28, 5.5f), Hues.Brass);
        brush.Solid(Svg("M70 81Q128 71 186 81Q192 90 178 93Q128 84 78 93Q64 90 70 81Z"), felt.Darker(0.35f));
        brush.Line(Svg("M76 84Q128 75 180 84"), felt.Lighter(0.2f), 1.8f);
    }

    /// <summary>The lantern hat: a wide brim seen a little from below, a dented crown and a band of brass.</summary>
    public void Wide(SKColor felt)
    {
        brush.Solid(Svg("M34 80C34 70 80 64 128 64C176 64 222 70 222 80C222 89 176 92 128 90C80 92 34 89 34 80Z"), felt.Darker(0.15f));
        brush.Solid(
            Svg("M86 80C84 46 98 20 128 20C158 20 172 46 170 80Q128 86 86 80Z"),
            felt.Lighter(0.1f),
            () =>
            {
                brush.Flat(Svg("M80 64Q128 72 176 64L176 78Q128 86 80 78Z"), Hues.Brass);
                brush.Line(Svg("M80 65Q128 73 176 65"), Hues.Brass.Darker(0.4f), 1.5f);
                brush.Line(Svg("M108 26Q128 38 148 26"), felt.Darker(0.35f), 2.2f);
            }
        );
        brush.Line(Svg("M44 82Q128 96 212 82"), felt.Darker(0.45f).WithAlpha(150), 2f);
    }

    /// <summary>Clear above a hat's brim, across its width, so that no hair rises through the crown or beside it.</summary>
    public static void Mask(SKCanvas canvas, string hat)
    {
        canvas.Clear(SKColors.White);
        var hidden = hat switch
        {
            "HatCap" => new SKRect(60, 0, 196, 85),
            "HatWide" => new SKRect(34, 0, 222, 82),
            _ => SKRect.Empty,
        };
        using var clear = new SKPaint { BlendMode = SKBlendMode.Clear };
        canvas.DrawRect(hidden, clear);
    }
}
