using Quib.Content.Art.Avatars;
using Quib.Contract;
using SkiaSharp;

namespace Quib.Content.Tests.Building;

public sealed class GuideArtTests
{
    /// <summary>Where the eyes, brows, nose, mouth and cheeks lie on a figure's layer.</summary>
    private static readonly SKRect Face = new(80, 88, 176, 182);

    /// <summary>
    /// A guide in any mood is the same figure in the same clothes on the same ground, as a trainer's portrait is: the moods differ
    /// from one another, and only in the face.
    /// </summary>
    [Fact]
    public void A_guides_moods_each_change_the_face_and_nothing_else()
    {
        var pieces = TutorPortraits.All().ToDictionary(piece => piece.Name);
        foreach (var guide in TutorArt.Guides)
        {
            using var plain = painted(pieces[TutorArt.Portrait(guide, TutorArt.Moods[0])]);
            var scale = plain.Width / FigurePortrait.Region.Width;
            bool inFace(int x, int y) =>
                Face.Contains(FigurePortrait.Region.Left + (x + 0.5f) / scale, FigurePortrait.Region.Top + (y + 0.5f) / scale);
            var faces = new HashSet<string>();
            foreach (var mood in TutorArt.Moods)
            {
                using var picture = painted(pieces[TutorArt.Portrait(guide, mood)]);
                var elsewhere = 0;
                for (var y = 0; y < picture.Height; y++)
                for (var x = 0; x < picture.Width; x++)
                    if (!inFace(x, y) && picture.GetPixel(x, y) != plain.GetPixel(x, y))
                        elsewhere++;
                Assert.True(elsewhere == 0, $"{guide} {mood} differs from {guide}'s plain portrait in {elsewhere} pixels outside the face");
                faces.Add(Convert.ToBase64String(picture.Bytes));
            }
            Assert.Equal(TutorArt.Moods.Length, faces.Count);
        }
    }

    private static SKBitmap painted(Art.Skin.SkinPiece piece)
    {
        var bitmap = new SKBitmap(piece.Width, piece.Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        piece.Paint(canvas, SKRect.Create(piece.Width, piece.Height));
        return bitmap;
    }
}
