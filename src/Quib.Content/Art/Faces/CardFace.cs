/*
 * Paints a card's front in layers, each over the last: frame, art, title, text page and imprint,
 * in the order Draw calls them. Positions are in the units of CardLayout, where a card is 600 by
 * 840. The kind of card steers the steps: creatures get hit points and a row of statistics, a
 * basic energy has a taller picture and no text page, and a full-art creature fills the face
 * behind the text. One colour, hue, is chosen from the card when the painter is made and tints
 * most parts. DrawPip is a separate entry that paints only the small round picture.
 */
using Quib.Content.Art.Illustrations;
using Quib.Content.Art.Kit;
using static Quib.Content.Art.Faces.CardLayout;

namespace Quib.Content.Art.Faces;

/// <summary>Paints the front of one card, in the language of its <paramref name="words"/>.</summary>
public sealed class CardFace(SKCanvas canvas, Fonts fonts, Card card, FaceWords words)
{
    private const float FooterLine = 779;
    private const float PictureAspect = 0.7f;

    // How dark a full-art card's name band is at its top and at its foot, above its fade.
    private const byte NameBandAlpha = 215;
    /// <summary>
    /// Serves as the band's foot and as the top of the fade, so that no step shows where they meet
    /// at 100.
    /// </summary>
    private const byte NameBandFootAlpha = 165;

    /// <summary>Where a full-art card paints its creature's home.</summary>
    private static readonly SKRect FullArtHome = new(12, 12, 588, 560);

    // A full-art card's name band, behind the name and the hit points, and the fade beneath it.
    private static readonly SKRect NameBand = new(12, 12, 588, 100);
    private static readonly SKRect NameBandFade = new(12, 100, 588, 140);

    /// <summary>
    /// Arms are tried from the top, so the last takes the trainer kinds not named above it, tools
    /// and techniques among them.
    /// </summary>
    private readonly SKColor hue = card switch
    {
        CreatureCard creature => Hues.Of(creature.Type),
        EnergyCard energy => Hues.Of(energy.Type),
        TrainerCard { Kind: TrainerTypes.Supporter } => new(0xFF8E4048),
        TrainerCard { Kind: TrainerTypes.Stadium } => new(0xFF56703E),
        TrainerCard { Kind: TrainerTypes.Item or TrainerTypes.Trainer } => Hues.Teal,
        _ => new(0xFF5A5288),
    };

    /// <summary>
    /// Relies on the order of Rarities: only values above RareHolo are gilded, so a rarity inserted
    /// into the enum can change which cards get the brass frame.
    /// </summary>
    private bool IsGilded => card.Rarity > Rarities.RareHolo;

    /// <exception cref="Reading.ContentException">The card's art recipe is wrong or its text does not fit.</exception>
    public void Draw()
    {
        try
        {
            Frame();
            Illustration();
            Title();
            // A basic energy's picture already runs down over the page's place, to 796 instead of
            // 468, and Text would cover it.
            if (card is not EnergyCard { IsSpecial: false })
                Text();
            Imprint();
        }
        catch (FormatException exception)
        {
            // Only a FormatException is turned into a mistake tied to the card's source; other
            // exceptions pass through as they are.
            throw card.Source.Mistake(exception.Message);
        }
    }

    /// <summary>The round picture that stands for the card while it is attached.</summary>
    public void DrawPip(float size)
    {
        var whole = SKRect.Create(size, size);
        if (card is EnergyCard energy)
            EnergySigns(energy, whole.MidX, whole.MidY, size / 2 - 2);
        else
            canvas.Clipped(whole.Inset(3), size, () => Illustrator.Trainer(canvas, whole, card.Art, Seed));
        canvas.Ring(whole.MidX, whole.MidY, size / 2 - 4, Hues.Brass, 6);
    }

    /// <summary>
    /// Comes from the untranslated name, so a card keeps the same seed in each language.
    /// </summary>
    private int Seed => StableId.Number(card.Name) % 1_000_000;

    private void Frame()
    {
        canvas.Box(Whole, Corner, IsGilded ? Hues.Brass.Lighter(0.3f) : hue.Darker(0.72f), IsGilded ? Hues.Brass.Darker(0.25f) : null);
        canvas.Box(Whole.Inset(8), Corner - 7, hue.Darker(IsGilded ? 0.45f : 0.12f), hue.Darker(IsGilded ? 0.7f : 0.45f));
        canvas.Clipped(Whole.Inset(8), Corner - 7, () => canvas.Fern(560, 70, 380, -84, -20, SKColors.White.WithAlpha(18)));
    }

    private void Illustration()
    {
        if (card is CreatureCard { IsFullArt: true } star)
        {
            canvas.Clipped(
                FullWindow,
                Corner - 10,
                () =>
                {
                    InPiece(FullArtHome, star, () => canvas.Home(FullArtHome, star));
                    // Fades the home from clear at 470 to dark at 560. The next box starts in that
                    // same dark at 559, and the unit of overlap hides any seam.
                    canvas.Box(new(12, 470, 588, 560), 0, hue.Darker(0.5f).WithAlpha(0), hue.Darker(0.5f));
                    canvas.Box(new(12, 559, 588, 828), 0, hue.Darker(0.5f), hue.Darker(0.75f));
                    canvas.Rays(300, 280, 460, Hues.Flame.Lighter(0.4f).WithAlpha(210));
                    // The art box is the home's, not the portrait's, so that on a card in pieces
                    // the creature and its home are enlarged and shifted alike.
                    InPiece(FullArtHome, star, () => canvas.Portrait(new(20, 78, 580, 492), star));
                    // Over the creature, which a card in pieces draws at twice its size up to the top edge: the light name stands
                    // on a dark band however bright the art behind it, and the band fades out below the name.
                    canvas.Box(NameBand, 0, Hues.Night.WithAlpha(NameBandAlpha), Hues.Night.WithAlpha(NameBandFootAlpha));
                    canvas.Box(NameBandFade, 0, Hues.Night.WithAlpha(NameBandFootAlpha), Hues.Night.WithAlpha(0));
                }
            );
            return;
        }

        var window = card is EnergyCard { IsSpecial: false } ? Window with { Bottom = Page.Bottom } : Window;
        canvas.Clipped(
            window,
            WindowCorner,
            () =>
            {
                if (card is CreatureCard creature)
                {
                    // Sized from the width, not the window's height: 556 × 0.7 = 389.2, so the
                    // picture ends at 481.2 and the clip cuts its last 13.2 units.
                    var picture = window with { Bottom = window.Top + window.Width * PictureAspect };
                    InPiece(picture, creature, () => canvas.Scene(picture, creature));
                }
                else if (card is EnergyCard energy)
                    EnergyPlate(window, energy);
                else
                    Illustrator.Trainer(canvas, window, card.Art, Seed);
            }
        );
        canvas.Outline(window, WindowCorner, Hues.Brass, 3);
    }

    /// <summary>
    /// A creature in pieces is one picture at twice the size, cut as its diagram is: two pieces are its left and right
    /// halves, four its quarters. Each card paints only its own part into the art, so the pieces are told apart and laid
    /// side by side make the whole picture.
    /// </summary>
    private void InPiece(SKRect art, CreatureCard creature, Action paint)
    {
        if (creature.PieceCount <= 1)
        {
            paint();
            return;
        }
        var rows = creature.PieceCount / 2;
        var (column, row) = ((creature.Piece - 1) % 2, (creature.Piece - 1) / 2);
        canvas.Save();
        // Moves the wanted part of the doubled picture into the art box. In the full-art home, 576
        // by 548, piece 4 of 4 is column 1, row 1, and shifts left 576 and up 548. Two pieces make
        // one row of a picture two boxes tall, so the last term lifts it half a box, 274, and both
        // show the middle of its height. What spills over is left to the caller's clip.
        canvas.Translate(art.Left - column * art.Width, art.Top - row * art.Height - (2 - rows) * art.Height / 2);
        canvas.Scale(2);
        canvas.Translate(-art.Left, -art.Top);
        paint();
        canvas.Restore();
    }

    private void EnergyPlate(SKRect window, EnergyCard energy)
    {
        // A basic energy's window is 704 tall, so the cap of 170 applies; a special one's is 376,
        // giving about 135.
        var radius = MathF.Min(170, window.Height * 0.36f);
        canvas.Box(window, 0, hue.Lighter(0.3f), hue.Darker(0.3f));
        canvas.Rays(window.MidX, window.MidY, 480, Hues.Parchment.WithAlpha(200));
        canvas.Fern(70, window.Bottom + 20, window.Height * 0.55f, -8, 50, hue.Darker(0.5f));
        canvas.Fern(530, window.Bottom + 20, window.Height * 0.55f, 8, -50, hue.Darker(0.5f));
        canvas.Disc(window.MidX, window.MidY, radius + 12, Hues.Brass.Lighter(0.4f), Hues.Brass.Darker(0.25f));
        EnergySigns(energy, window.MidX, window.MidY, radius);
    }

    private void EnergySigns(EnergyCard energy, float x, float y, float radius)
    {
        var units = energy.Provides.SelectMany(option => option).ToList();
        canvas.Disc(x, y, radius, Hues.Ground);
        // Sets the symbols in a ring where they touch both their neighbours and the rim: two units
        // give half the radius for both reach and symbol, four about 0.59 and 0.41 of it. A lone
        // unit needs its own case, as the sine of π is 0 and would leave a symbol of no size. With
        // no units the loop does not run and the bare disc remains.
        var reach = units.Count == 1 ? 0 : radius / (1 + MathF.Sin(MathF.PI / units.Count));
        foreach (var (index, type) in units.Index())
        {
            // The first symbol stands at the left and the rest follow clockwise, since y grows
            // downwards.
            var (sin, cos) = MathF.SinCos(MathF.Tau * index / units.Count);
            Symbols.Energy(canvas, type, x - cos * reach, y - sin * reach, radius - reach);
        }
    }

    private void Title()
    {
        var edge = hue.Darker(0.78f);
        if (card is not CreatureCard creature)
        {
            fonts.Display.Write(canvas, words.CardName(card.Name), Whole.MidX, 67, 46, Hues.Parchment, SKTextAlign.Center, 530, edge);
            return;
        }

        canvas.Disc(54, 51, 33, Hues.Brass.Lighter(0.3f), Hues.Brass.Darker(0.2f));
        Symbols.Energy(canvas, creature.Type, 54, 51, 30);
        // Has 366 units of room and so ends by 464, ten short of the hit points' pennant, which
        // spans 474 to 578.
        fonts.Display.Write(canvas, words.CardName(card.Name), 98, 66, 46, Hues.Parchment, room: 366, edge: edge);
        canvas.Placed(
            526,
            8,
            1,
            () =>
            {
                canvas.Shape("M-52 0H52V108L0 92-52 108Z", edge);
                canvas.Shape("M-48 0H48V102L0 88-48 102Z", Hues.Parchment.Lighter(0.4f), Hues.Brass.Lighter(0.3f));
                fonts.Display.Write(canvas, $"{creature.HitPoints}", 0, 54, 52, Hues.Ink, SKTextAlign.Center, 84);
                fonts.Bold.Write(canvas, words.Label("hp"), 0, 77, 18, Hues.Ink, SKTextAlign.Center, 84);
            }
        );
    }

    private void Text()
    {
        var alpha = (byte)(card.IsFullArt ? 228 : 255);
        canvas.Box(Page, WindowCorner, Hues.Parchment.Lighter(0.3f).WithAlpha(alpha), Hues.Parchment.Mix(hue, 0.14f).WithAlpha(alpha));
        Tab(KindLabel(), Page.Left + 14, Page.Top - 8);
        new RulesBox(fonts, card, hue, words).Draw(canvas);
        canvas.Clipped(Page, WindowCorner, () => canvas.Box(Page with { Top = Rules.Bottom + 4 }, 0, hue.WithAlpha(48)));

        var reminder = words.Reminder(card);
        if (card is not CreatureCard creature)
        {
            fonts.Italic.Write(
                canvas,
                card is EnergyCard ? words.Label("energyrule") : reminder,
                Whole.MidX,
                FooterLine,
                20,
                Hues.Ink,
                SKTextAlign.Center,
                Rules.Width
            );
            return;
        }

        if (creature.PieceCount > 1)
            PieceDiagram(creature);
        // Sits above the kind's tab: middles at 436 and 470, with tabs 30 tall, leave 4 units
        // between them.
        if (reminder.Length > 0)
            Tab(reminder, Page.Left + 14, Page.Top - 42);
        Statistic(words.Label("weak"), Rules.Left, creature.Weakness is { } weakness ? [weakness] : [], $"×{CreatureCard.WeaknessFactor}");
        Statistic(
            words.Label("resist"),
            200,
            creature.Resistance is { } resistance ? [resistance] : [],
            $"−{CreatureCard.ResistanceAmount}"
        );
        // The cost is drawn as that many symbols, so there is no amount to print; a cost of 0
        // gives an empty array, which Statistic shows as a dash, as it does a missing weakness or
        // resistance.
        Statistic(words.Label("retreat"), 384, [.. Enumerable.Repeat(VexlingTypes.Colorless, creature.RetreatCost)], "");
    }

    private void PieceDiagram(CreatureCard creature)
    {
        for (var piece = 0; piece < creature.PieceCount; piece++)
        {
            // Follows the column and row rule of InPiece, so the lit tile matches the part
            // painted: the third piece lies at left 26, top 158.
            var tile = SKRect.Create(26 + piece % 2 * 44, 100 + piece / 2 * 58, 40, 54);
            var isThis = piece + 1 == creature.Piece;
            canvas.Box(tile, 6, isThis ? Hues.Flame : Hues.Night.WithAlpha(170));
            canvas.Outline(tile, 6, Hues.Ink, 2);
            if (isThis)
                fonts.Display.Write(canvas, $"{creature.Piece}", tile.MidX, tile.Bottom - 14, 38, Hues.Ink, SKTextAlign.Center);
        }
    }

    private string KindLabel() =>
        card switch
        {
            CreatureCard { PieceCount: > 1 } piece => words.Label("kind.pieces", Stage(piece), piece.Piece, piece.PieceCount),
            CreatureCard { EvolvesFrom: { } earlier } creature => words.Label("kind.from", Stage(creature), words.CardName(earlier)),
            CreatureCard => words.Label("kind.basic"),
            TrainerCard { Kind: TrainerTypes.VexlingTool or TrainerTypes.VexlingToolF } => words.Label("kind.tool"),
            TrainerCard { Kind: TrainerTypes.SoldravinPettrok } => words.Label("kind.technique"),
            TrainerCard { Kind: var kind } => words.Label($"kind.{kind.ToString().ToLowerInvariant()}"),
            _ => words.Label("kind.specialenergy"),
        };

    private string Stage(CreatureCard creature) => words.Label($"stage.{creature.Stage.ToString().ToLowerInvariant()}");

    private void Tab(string text, float left, float middle)
    {
        const float Size = 19;
        // The text's width is capped at 500, the same room it is written in below, with 14 units
        // to spare at each end.
        var tab = SKRect.Create(left, middle - 15, MathF.Min(fonts.Bold.Width(text, Size), 500) + 28, 30);
        canvas.Box(tab, 15, hue.Darker(0.68f));
        canvas.Outline(tab, 15, Hues.Brass, 2);
        fonts.Bold.Write(canvas, text, tab.MidX, middle + 6.5f, Size, Hues.Parchment, SKTextAlign.Center, 500);
    }

    private void Statistic(string label, float x, VexlingTypes[] types, string amount)
    {
        fonts.Regular.Write(canvas, label, x, FooterLine, 19, Hues.Ink);
        x += fonts.Regular.Width(label, 19) + 8;
        // Moving x along with each symbol, 26 wide in a step of 28, lets the amount follow however
        // many there are.
        foreach (var type in types)
        {
            Symbols.Energy(canvas, type, x + 13, FooterLine - 7, 13);
            x += 28;
        }

        fonts.Bold.Write(canvas, types.Length > 0 ? amount : "–", x + 2, FooterLine, 21, Hues.Ink);
    }

    private void Imprint()
    {
        Symbols.Set(canvas, card.Set.Symbol, 42, 813, 11, Hues.Brass);
        fonts.Bold.Write(canvas, words.SetName(card.Set), 60, 819, 16, Hues.Parchment);
        // Aligned right at 538, so a longer text grows leftwards, away from the rarity sign
        // centred at 558.
        fonts.Bold.Write(canvas, $"{card.Set.Abbreviation} {card.ImageName}", 538, 819, 16, Hues.Parchment, SKTextAlign.Right);
        Symbols.Rarity(canvas, card.Rarity, 558, 813, 12, Hues.Brass);
    }
}
