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
    public const int SmallBoosterSize = 256;

    private const float Notch = 26;
    private const float Stub = 132;
    private const int Crimp = 36;
    private const int SmallCrimp = 20;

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
        var body = Sealed(canvas, new SKRect(0, 0, BoosterWidth, BoosterHeight), Crimp, hue, format.Length, (280, 380));
        canvas.Disc(body.MidX, 270, 112, Hues.Night.WithAlpha(150), Hues.Night.WithAlpha(200));
        canvas.Ring(body.MidX, 270, 112, Hues.Brass, 6);
        fonts.Display.Write(canvas, "?", body.MidX, 322, 150, Hues.Flame, SKTextAlign.Center, 200, Hues.Night);
        fonts.Display.Write(canvas, format, body.MidX, 470, 44, Hues.Parchment, SKTextAlign.Center, BoosterWidth - 60, Hues.Night);
        fonts.Bold.Write(canvas, caption, body.MidX, 512, 24, Hues.Flame, SKTextAlign.Center, BoosterWidth - 60);
    }

    /// <summary>
    /// The same booster for a square of a few dozen pixels, such as a day of the daily gift: a narrower wrapper with its question
    /// mark, and across it a band whose words are drawn large enough to read at that size. The caption is left to the words beside
    /// the picture.
    /// </summary>
    public static void SmallBooster(SKCanvas canvas, Fonts fonts, string format, SKColor hue)
    {
        const float Side = SmallBoosterSize;
        const float Words = 46;
        var body = Sealed(canvas, new SKRect(Side * 0.2f, 0, Side * 0.8f, Side), SmallCrimp, hue, format.Length, (74, 160));
        canvas.Disc(body.MidX, 74, 50, Hues.Night.WithAlpha(150), Hues.Night.WithAlpha(200));
        canvas.Ring(body.MidX, 74, 50, Hues.Brass, 4);
        fonts.Display.Write(canvas, "?", body.MidX, 100, 72, Hues.Flame, SKTextAlign.Center, 80, Hues.Night);

        canvas.WordBand(fonts.Display, format, new SKRect(4, 136, Side - 4, Side - SmallCrimp / 2), Words);
    }

    /// <summary>
    /// A wrapper's body with its crimped ends, filling <paramref name="frame"/>, its light spreading from the height and as far as
    /// <paramref name="rays"/> says; gives the body between the crimps.
    /// </summary>
    private static SKRect Sealed(SKCanvas canvas, SKRect frame, int crimp, SKColor hue, int seed, (float Y, float Radius) rays)
    {
        var body = new SKRect(frame.Left + 8, frame.Top + crimp - 4, frame.Right - 8, frame.Bottom - crimp + 4);
        canvas.Clipped(
            body,
            6,
            () =>
            {
                canvas.Box(body, 0, hue.Lighter(0.1f), hue.Darker(0.55f));
                canvas.Rays(body.MidX, rays.Y, rays.Radius, Hues.Flame.WithAlpha(70));
                canvas.Fireflies(body, 18, seed);
                canvas.Box(new(body.Left + 12, frame.Top, body.Left + 26, frame.Bottom), 0, SKColors.White.WithAlpha(34));
            }
        );
        foreach (var top in (float[])[frame.Top, frame.Bottom - crimp])
        {
            canvas.Box(SKRect.Create(frame.Left + 2, top, frame.Width - 4, crimp), 5, Hues.Brass.Lighter(0.3f), Hues.Brass.Darker(0.25f));
            for (var x = frame.Left + 10; x < frame.Right - 4; x += 10)
                canvas.Line(x, top + 5, x, top + crimp - 5, Hues.Ink.WithAlpha(60), 3);
        }
        return body;
    }
}
