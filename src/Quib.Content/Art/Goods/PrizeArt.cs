using Quib.Content.Art.Kit;

namespace Quib.Content.Art.Goods;

/// <summary>
/// The prizes of tournaments that are not items: an entry ticket, and boosters whose set is drawn by lot. Their words are the game's
/// texts of one language, under the keys below.
/// </summary>
public static class PrizeArt
{
    public const string TicketTitle = "tournament.prize.art.ticket";
    public const string TicketCaption = "tournament.prize.art.ticket.caption";
    public const string BoosterCaption = "tournament.prize.art.booster";
    public const string AnySet = "tournament.prize.art.booster.any";
    public const string Standard = "tournament.prize.art.booster.standard";
    public const string Expanded = "tournament.prize.art.booster.expanded";
    public const string Legacy = "tournament.prize.art.booster.legacy";

    public const int TicketWidth = 480;
    public const int TicketHeight = 300;
    public const int BoosterWidth = 352;
    public const int BoosterHeight = 600;

    private const float Notch = 26;
    private const float Stub = 132;
    private const int Crimp = 36;

    public static void Ticket(SKCanvas canvas, Fonts fonts, string title, string caption)
    {
        var body = new SKRect(4, 4, TicketWidth - 4, TicketHeight - 4);
        var middle = Stub + (TicketWidth - Stub) / 2;
        canvas.Clipped(
            body,
            18,
            () =>
            {
                canvas.Box(body, 0, Hues.Parchment, Hues.Parchment.Darker(0.08f));
                canvas.Box(new SKRect(0, 0, Stub, TicketHeight), 0, Hues.Brass.Lighter(0.2f), Hues.Brass.Darker(0.25f));
                canvas.Rays(middle, TicketHeight / 2f, TicketHeight, Hues.Flame.WithAlpha(40), 16);
            }
        );
        canvas.Outline(body, 18, Hues.Brass.Darker(0.35f), 4);
        // The notches of the tear line are cut out of the finished ticket, and their edges drawn again inside it.
        using (var cut = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear })
            foreach (var y in (float[])[body.Top, body.Bottom])
                canvas.DrawCircle(Stub, y, Notch, cut);
        canvas.Clipped(
            body,
            18,
            () =>
            {
                foreach (var y in (float[])[body.Top, body.Bottom])
                    canvas.Ring(Stub, y, Notch, Hues.Brass.Darker(0.35f), 4);
            }
        );
        for (var y = body.Top + Notch + 8; y < body.Bottom - Notch - 8; y += 18)
            canvas.Line(Stub, y, Stub, y + 9, Hues.Ink.WithAlpha(120), 3);
        canvas.Lantern(Stub / 2, TicketHeight / 2f + 12, 150);
        fonts.Display.Write(canvas, title, middle, 140, 62, Hues.Ink, SKTextAlign.Center, TicketWidth - Stub - 40);
        fonts.Bold.Write(canvas, caption, middle, 196, 24, Hues.Ink.Lighter(0.2f), SKTextAlign.Center, TicketWidth - Stub - 40);
    }

    /// <summary>A sealed wrapper with a question mark where a pack shows its creature, in the colour of its format.</summary>
    public static void Booster(SKCanvas canvas, Fonts fonts, string format, string caption, SKColor hue)
    {
        var body = new SKRect(8, Crimp - 4, BoosterWidth - 8, BoosterHeight - Crimp + 4);
        canvas.Clipped(
            body,
            6,
            () =>
            {
                canvas.Box(body, 0, hue.Lighter(0.1f), hue.Darker(0.55f));
                canvas.Rays(body.MidX, 280, 380, Hues.Flame.WithAlpha(70));
                canvas.Fireflies(body, 18, format.Length);
                canvas.Box(new(20, 0, 34, BoosterHeight), 0, SKColors.White.WithAlpha(34));
            }
        );
        foreach (var top in (int[])[0, BoosterHeight - Crimp])
        {
            canvas.Box(SKRect.Create(2, top, BoosterWidth - 4, Crimp), 5, Hues.Brass.Lighter(0.3f), Hues.Brass.Darker(0.25f));
            for (var x = 10; x < BoosterWidth - 4; x += 10)
                canvas.Line(x, top + 5, x, top + Crimp - 5, Hues.Ink.WithAlpha(60), 3);
        }

        canvas.Disc(body.MidX, 270, 112, Hues.Night.WithAlpha(150), Hues.Night.WithAlpha(200));
        canvas.Ring(body.MidX, 270, 112, Hues.Brass, 6);
        fonts.Display.Write(canvas, "?", body.MidX, 322, 150, Hues.Flame, SKTextAlign.Center, 200, Hues.Night);
        fonts.Display.Write(canvas, format, body.MidX, 470, 44, Hues.Parchment, SKTextAlign.Center, BoosterWidth - 60, Hues.Night);
        fonts.Bold.Write(canvas, caption, body.MidX, 512, 24, Hues.Flame, SKTextAlign.Center, BoosterWidth - 60);
    }
}
