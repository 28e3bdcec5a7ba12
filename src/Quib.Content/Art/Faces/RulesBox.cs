/*
 * Fits a card's text into the fixed rules area by measuring before painting. Layout tries the
 * scales from large to small, calling Flow without a canvas, and Draw then calls Flow again with
 * the canvas, the chosen scale and the spare height shared out as padding. Because one method both
 * measures and paints, any change to the spacing in Flow reaches the fit as well. Heading paints
 * only, and Flow reserves its height.
 */
using Quib.Content.Art.Kit;

namespace Quib.Content.Art.Faces;

/// <summary>Sets a card's abilities and rules as large as they fit, with the creature's note below them where it fits too.</summary>
internal sealed class RulesBox(Fonts fonts, Card card, SKColor hue, FaceWords words)
{
    private const float TextSize = 23;
    private const float TitleSize = 31;
    private const float NoteSize = 20;
    private const float Gap = 12;

    /// <summary>
    /// Must run from large to small, since Layout takes the first that fits, and must not hold 0,
    /// which there means that none did.
    /// </summary>
    private static readonly float[] Scales = [1f, 0.94f, 0.88f, 0.82f, 0.76f];

    /// <summary>The smallest text that a card takes so as to keep its note.</summary>
    private const float SmallestWithNote = 0.88f;
    private static readonly SKRect Area = CardLayout.Rules;

    private string Note => card is CreatureCard creature ? words.Note(creature) : "";

    /// <summary>The size of the text, and whether the note fits below it.</summary>
    /// <exception cref="Reading.ContentException">The text overflows even at the smallest size.</exception>
    internal (float Scale, bool WithNote) Layout()
    {
        // A null canvas measures the paragraph without painting it. The note keeps its own size
        // whatever the scale of the text.
        var noteHeight = fonts.Italic.Paragraph(null, Note, 0, 0, Area.Width, NoteSize, default);
        // The note is worth a slightly smaller text, as a longer language may need; not a text much smaller than the other cards'.
        var scale = Array.Find(Scales, scale => scale >= SmallestWithNote && Flow(null, scale, 0, 0) + noteHeight + Gap <= Area.Height);
        // Array.Find gives 0 when nothing fits. A card without a note is measured again too,
        // because the first search held back the gap for one.
        if (Note.Length == 0 || scale == 0)
            scale = Array.Find(Scales, scale => Flow(null, scale, 0, 0) <= Area.Height);
        if (scale == 0)
            throw card.Source.Mistake(
                $"the text of {card.Name} overflows its frame{(words.Locale == Languages.English ? "" : $" in {words.Locale}")}"
            );
        // Checked afresh, because the second search ignores the note: text that only fits at 0.82
        // may still leave enough height for it.
        return (scale, Note.Length > 0 && Area.Height - Flow(null, scale, 0, 0) >= noteHeight + Gap);
    }

    /// <exception cref="Reading.ContentException">The text overflows even at the smallest size.</exception>
    public void Draw(SKCanvas canvas)
    {
        var (scale, withNote) = Layout();
        var spare = Area.Height - Flow(null, scale, 0, 0);
        if (withNote)
        {
            var noteHeight = fonts.Italic.Paragraph(null, Note, 0, 0, Area.Width, NoteSize, default);
            fonts.Italic.Paragraph(canvas, Note, Area.Left, Area.Bottom - noteHeight, Area.Width, NoteSize, Hues.Ink.WithAlpha(175));
            spare -= noteHeight;
        }

        // Each ability gets one share above and one below, so 80 spare over two abilities gives 20
        // each. The floor of 1 avoids a division by zero for a card without abilities.
        var padding = spare / (Math.Max(1, card.Abilities.Count) * 2);
        Flow(canvas, scale, Area.Top, padding);
    }

    /// <summary>
    /// Returns the height used, which includes the padding only when abilities are set one by one;
    /// callers that measure pass a padding of 0.
    /// </summary>
    private float Flow(SKCanvas? canvas, float scale, float top, float padding)
    {
        var y = top;
        // A card that is no creature prints its whole text as one paragraph in the larger title
        // size. If its only ability is an attack, or its text is empty, it goes through the
        // abilities below instead.
        if (card is not CreatureCard && words.Text(card) is { Length: > 0 } text && card.Abilities is not [{ Kind: AbilityKind.Attack }])
            return fonts.Regular.Paragraph(canvas, text, Area.Left, y + padding, Area.Width, TitleSize * scale, Hues.Ink);

        foreach (var (index, ability) in card.Abilities.Index())
        {
            if (index > 0)
            {
                canvas?.Line(Area.Left, y + Gap / 2, Area.Right, y + Gap / 2, hue.WithAlpha(90), 1.5f);
                y += Gap;
            }

            y += padding;
            if (canvas is not null)
                Heading(canvas, ability, y, TitleSize * scale);
            // Stands for the heading's height even when only measuring, 40.3 at full scale, so
            // that the measured and the painted heights agree.
            y += TitleSize * scale * 1.3f;
            y += fonts.Regular.Paragraph(canvas, words.Text(ability), Area.Left, y, Area.Width, TextSize * scale, Hues.Ink) + padding;
        }

        return y - top;
    }

    private void Heading(SKCanvas canvas, Ability ability, float top, float size)
    {
        // Here x is a cursor that moves right past each cost symbol and the tab, so that the title
        // starts after whatever came before it.
        var (x, middle, baseline) = (Area.Left, top + size * 0.6f, top + size * 0.92f);
        foreach (var type in ability.Cost)
        {
            Symbols.Energy(canvas, type, x + size * 0.54f, middle, size * 0.54f);
            x += size * 1.14f;
        }

        if (ability.Kind != AbilityKind.Attack)
        {
            // Each kind other than an attack needs its own text, cardface.tab. followed by the
            // kind in lower case; Label throws if it is missing.
            var label = words.Label($"tab.{ability.Kind.ToString().ToLowerInvariant()}");
            var tab = SKRect.Create(x, middle - size * 0.45f, fonts.Bold.Width(label, size * 0.55f) + 22, size * 0.9f);
            canvas.Box(tab, 6, hue.Darker(0.45f));
            fonts.Bold.Write(canvas, label, tab.MidX, middle + size * 0.2f, size * 0.55f, Hues.Parchment, SKTextAlign.Center);
            x = tab.Right;
        }

        // Starting 10 after x with this room, the title ends 90 short of the right edge, which
        // keeps that space for the damage.
        fonts.Display.Write(canvas, words.Title(card, ability), x + 10, baseline, size, Hues.Ink, room: Area.Right - x - 100);
        if (ability.PrintedDamage > 0)
            fonts.Display.Write(
                canvas,
                $"{ability.PrintedDamage}{ability.DamageSign}",
                Area.Right,
                baseline + 2,
                size * 1.25f,
                hue.Darker(0.5f),
                SKTextAlign.Right
            );
    }
}
