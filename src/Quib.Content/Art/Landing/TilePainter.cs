/*
 * Paints one tile per public call, with its top left corner at the canvas origin, so the caller
 * moves the canvas first. Tall tiles pass their picture to TallTile, which lays fireflies and a
 * dark foot over it. Flat tiles pass a callback to FlatTile, which calls it once per thing with
 * the origin at that thing's place in the fan. Both go through Framed for the rounded clip and the
 * outline. Things in a fan must therefore be drawn about the origin, which Centred and Sketch take
 * care of.
 */
using Quib.Content.Art.Goods;
using Quib.Content.Art.Kit;
using static Quib.Contract.LandingTiles;

namespace Quib.Content.Art.Landing;

/// <summary>
/// Paints the landing screen's shortcuts, in screen units. Each leaves a dark place for its words; the names on the boxes, packs and
/// sketched cards are in the language of <paramref name="words"/>.
/// </summary>
public sealed class TilePainter(SKCanvas canvas, Fonts fonts, GoodsWords words)
{
    private const float Corner = 8;

    /// <summary>Where the middle thing of a flat tile's fan stands.</summary>
    private const float FanMiddle = 220;

    private static readonly SKRect Tall = SKRect.Create(TallWidth, TallHeight);
    private static readonly SKRect Flat = SKRect.Create(FlatWidth, FlatHeight);
    private static readonly SKColor OwnSide = new(0xFF3F8FB5);
    private static readonly SKColor OtherSide = new(0xFFB5563F);

    public void Duel(CreatureCard left, CreatureCard right) =>
        TallTile(() =>
        {
            canvas.Box(Tall, 0, OwnSide, OwnSide.Darker(0.6f));
            // The slanted side runs from (176, 0) to (116, 222). The flame line below has the same
            // ends and hides the seam, so move them together.
            canvas.Shape("M176 0H296V222H116Z", OtherSide, OtherSide.Darker(0.6f));
            canvas.Rays(Tall.MidX, 92, 240, SKColors.White.WithAlpha(50));
            canvas.Line(176, 0, 116, 222, Hues.Flame, 2.5f);
            canvas.Glow(Tall.MidX + 3, 92, 70, Hues.Flame.WithAlpha(150));
            canvas.Portrait(new(150, 18, 300, 168), right);
            canvas.Save();
            // Mirrors about the tile's middle, so the same rectangle lands on the left with its
            // creature turned round. Being drawn second, this portrait lies over the other where
            // they meet. Without the restore, the fireflies and the foot would be mirrored too.
            canvas.Scale(-1, 1, Tall.MidX, 0);
            canvas.Portrait(new(150, 18, 300, 168), left);
            canvas.Restore();
        });

    public void Encounter(CreatureCard creature) =>
        TallTile(() =>
        {
            canvas.Home(Tall, creature);
            // Dims the habitat so that the rays, the lantern and the creature stand out from it.
            canvas.Box(Tall, 0, Hues.Night.WithAlpha(70));
            canvas.Rays(190, 92, 220, Hues.Flame.WithAlpha(90));
            // The lantern is 68 high about y 74, so its top is near 40. The cord ends at 44 and is
            // drawn first, so that the lantern's ring covers its end.
            canvas.Line(58, 0, 58, 44, Hues.Brass.Darker(0.4f), 2);
            canvas.Lantern(58, 74, 68);
            canvas.Portrait(new(104, 6, 282, 184), creature);
        });

    public void Boxes(IReadOnlyList<Product> decks) =>
        FlatTile(
            new(0xFF2F7A62),
            decks.Count,
            33,
            0,
            at => Centred(Packaging.BoxSize, Packaging.BoxSize, 118, () => new Packaging(canvas, fonts, words).Box(decks[at]))
        );

    public void Packs(IReadOnlyList<Pack> packs) =>
        FlatTile(
            new(0xFF9A6B2C),
            packs.Count,
            33,
            11,
            at => Centred(Packaging.PackWidth, Packaging.PackHeight, 110, () => new Packaging(canvas, fonts, words).Wrapper(packs[at]))
        );

    public void Sketches(IReadOnlyList<CreatureCard> creatures) =>
        FlatTile(new(0xFF4B5AA0), creatures.Count, 30, 12, at => Sketch(creatures[at]));

    /// <summary>
    /// Two creatures traded, the one given first, with the sign of an exchange between them; without them, the bare tile.
    /// </summary>
    public void Swap(IReadOnlyList<CreatureCard> traded)
    {
        // Two cards stand 29 left and right of the fan's middle, tilted by -8 and 8 degrees.
        FlatTile(new(0xFF8A4668), traded.Count, 58, 16, at => Sketch(traded[at]));
        if (traded.Count == 0)
            return;
        // The sign is drawn about x 214 and shifted by FanMiddle - 214, here 6, so it follows the
        // fan if that moves. It comes after FlatTile because it must lie over both cards.
        canvas.Placed(
            FanMiddle - 214,
            0,
            1,
            () =>
            {
                canvas.Disc(214, 72, 17, Hues.Flame, Hues.Brass.Darker(0.15f));
                canvas.Ring(214, 72, 17, Hues.Ink, 1.5f);
                canvas.Shape("M204 65H217V61L225 67 217 73V69H204ZM224 75H211V71L203 77 211 83V79H224Z", Hues.Ink);
            }
        );
    }

    private void TallTile(Action paint) =>
        Framed(
            Tall,
            () =>
            {
                paint();
                // The fixed seed puts the fireflies in the same places on each tall tile.
                canvas.Fireflies(Tall, 5, seed: 7);
                // This fade ends at alpha 215 where the next box starts with 215, so no seam shows
                // at y 172. The words lie on the darkness below.
                canvas.Box(new(0, 112, Tall.Right, 172), 0, Hues.Night.WithAlpha(0), Hues.Night.WithAlpha(215));
                canvas.Box(new(0, 172, Tall.Right, Tall.Bottom), 0, Hues.Night.WithAlpha(215), Hues.Night);
            }
        );

    /// <summary>
    /// Fans some things out on the right, the middle one in front, and keeps them right of <see cref="FlatWordsRoom"/>, where the
    /// tile's words are.
    /// </summary>
    private void FlatTile(SKColor hue, int count, float step, float turn, Action<int> paint) =>
        Framed(
            Flat,
            () =>
            {
                canvas.Box(Flat, 0, Hues.Ground, Hues.Night.Mix(Hues.Ground, 0.4f));
                canvas.Glow(220, 70, 210, hue);
                canvas.Rays(214, 76, 150, SKColors.White.WithAlpha(34));
                canvas.Fern(8, 150, 120, 30, 40, SKColors.White.WithAlpha(10));
                // Half a step for even counts: three things have their middle at 1, two at 0.5.
                // Three packs at step 33 and turn 11 stand at x 187, 220 and 253, tilted by -11, 0
                // and 11 degrees. The outer ones sit 5 lower.
                var middle = (count - 1) / 2f;
                // The farthest from the middle are painted first, so the middle ends up in front.
                // The sort is stable, so of two equally far the later one lies on top. A count of
                // 0 leaves the bare background.
                foreach (var at in Enumerable.Range(0, count).OrderByDescending(at => MathF.Abs(at - middle)))
                    canvas.Placed(
                        FanMiddle + (at - middle) * step,
                        68 + MathF.Abs(at - middle) * 5,
                        1,
                        () => paint(at),
                        (at - middle) * turn
                    );
            }
        );

    private void Framed(SKRect tile, Action paint)
    {
        canvas.Clipped(tile, Corner, paint);
        // Drawn after the clip has ended, so the stroke is not cut. The inset of half its width
        // keeps it just inside the tile.
        canvas.Outline(tile.Inset(0.5f), Corner, Hues.Teal.Lighter(0.1f), 1);
    }

    private void Centred(float width, float height, float shownHeight, Action paint)
    {
        // Fits a thing drawn from its top left corner to the shown height and centres it: 140 by
        // 220 shown 110 high is scaled by 0.5 and starts at (-35, -55).
        var scale = shownHeight / height;
        canvas.Placed(-width * scale / 2, -shownHeight / 2, scale, paint);
    }

    private void Sketch(CreatureCard creature)
    {
        // Centred on the origin, as FlatTile expects, so the card tilts about its middle.
        var card = new SKRect(-35, -49, 35, 49);
        var window = new SKRect(-30, -36, 30, 18);
        canvas.Box(card.Inset(-1.5f), 6, Hues.Night.WithAlpha(130));
        canvas.Box(card, 5, Hues.Of(creature.Type));
        canvas.Box(card.Inset(2.5f), 3, Hues.Parchment);
        // The clip rounds the window's corners and cuts off whatever the scene paints beyond it.
        canvas.Clipped(window, 2, () => canvas.Scene(window, creature));
        // Long names shrink to 58 units, which ends them as far from the right edge as they start
        // from the left.
        fonts.Display.Write(canvas, words.CardName(creature.Name), -29, -38.5f, 7, Hues.Ink, room: 58);
        foreach (var y in (ReadOnlySpan<float>)[27, 38])
        {
            Symbols.Energy(canvas, creature.Type, -25, y, 4);
            canvas.Line(-17, y, 26, y, Hues.Ink.WithAlpha(70), 2);
        }
    }
}
