/*
 * Checks the data that drawing works from: pictures encoded, decoded and scaled, materials copied
 * on first use, and meshes that stay consistent. The memory tests measure what the current thread
 * allocates around a single decode, so their inputs are encoded beforehand by Png. Texture rows
 * run from the bottom up, while image files start with the top row.
 */
using System.Buffers.Binary;
using Quib.Engine.Maths;
using Quib.Engine.Rendering;
using Quib.Engine.Scenes;
using Quib.Engine.Widgets;
using SkiaSharp;

namespace Quib.Engine.Tests.Rendering;

public sealed class AssetTests : Stage
{
    [Fact]
    public async Task A_picture_survives_png_with_its_bottom_row_first()
    {
        // The first pixel is the bottom row, so in the encoded file the blue one comes first, at
        // (0, 0). Decoding runs on a worker thread here and must not need the test's own.
        Color32[] pixels = [new(200, 100, 50, 128), new(0, 0, 255)];
        var texture = new Texture(1, 2);
        texture.SetPixels(pixels);
        var png = texture.EncodePng();

        using var file = SKBitmap.Decode(png);
        Assert.Equal(SKColors.Blue, file.GetPixel(0, 0));
        Assert.Equal(pixels, (await Task.Run(() => ImageCodec.Decode(png, "two"))).GetPixels());
    }

    [Fact]
    public void A_destroyed_picture_gives_its_pixels_to_the_next_of_its_size_and_keeps_none_of_them()
    {
        // A size of its own, so that no other test's pictures take or give the same arrays.
        const int Width = 301,
            Height = 299;
        var (first, second) = (Png(Width, Height, red: 200), Png(Width, Height, red: 10));

        var shown = ImageCodec.Decode(first, "cards/moth.png");
        shown.DestroyNow();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var next = ImageCodec.Decode(second, "cards/wren.png");
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The pixels take 301 × 299 × 4 = 359,996 bytes. Staying under half of that proves the
        // destroyed picture's array was taken again.
        Assert.InRange(allocated, 0, Width * Height * 4 / 2);
        Assert.All(next.GetPixels(), pixel => Assert.Equal(new Color32(10, 40, 80), pixel));
        // The destroyed picture must read as transparent, not show the pixels now in the array it
        // gave up.
        Assert.Equal(new Color32(0, 0, 0, 0), shown.GetPixel(0, 0));
        Assert.Equal(new Color32(10, 40, 80), next.GetPixel(Width - 1, Height - 1));
    }

    [Fact]
    public void A_scaled_copy_keeps_its_own_pixels_once_the_whole_picture_is_destroyed_and_its_array_taken_by_another()
    {
        // A size of its own, so that no other test's pictures take or give the same arrays.
        const int Width = 311,
            Height = 283;
        var (first, second) = (Png(Width, Height, red: 200), Png(Width, Height, red: 10));
        var whole = ImageCodec.Decode(first, "cards/moth.png");

        // As the card image renderer keeps a card's picture at the card's size and lets the whole one go.
        var small = ImageCodec.Scaled(whole, 31, 28);
        whole.DestroyNow();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var next = ImageCodec.Decode(second, "cards/wren.png");
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The next picture was decoded into the whole one's array, which the copy does not share.
        Assert.InRange(allocated, 0, Width * Height * 4 / 2);
        Assert.Equal(new Color32(10, 40, 80), next.GetPixel(0, 0));
        Assert.All(small.GetPixels(), pixel => Assert.Equal(new Color32(200, 40, 80), pixel));
    }

    [Fact]
    public void A_picture_scaled_down_blends_what_each_pixel_covers_and_keeps_its_rows_and_settings()
    {
        // Left half red and right half blue, and the top row of each half lighter: four blocks of 4 by 2 pixels.
        var picture = new Texture(8, 4, mipmaps: true) { Name = "cards/moth", Filter = TextureFilter.Smooth };
        // Rows count from the bottom, so the two lower rows get 200 and the two upper ones 250.
        picture.SetPixels([
            .. Enumerable
                .Range(0, 32)
                .Select(i => (X: i % 8, Y: i / 8))
                .Select(p =>
                    p.X < 4 ? new Color32(p.Y < 2 ? (byte)200 : (byte)250, 0, 0) : new Color32(0, 0, p.Y < 2 ? (byte)200 : (byte)250)
                ),
        ]);

        var small = ImageCodec.Scaled(picture, 2, 1);
        var smaller = ImageCodec.Scaled(picture, 2, 2);

        Assert.Equal(
            (2, 1, true, TextureFilter.Smooth, "cards/moth"),
            (small.Width, small.Height, small.Mipmaps, small.Filter, small.Name)
        );
        // The single row covers both shades, and their mean is 225. The range leaves room for the
        // filter's rounding.
        Assert.InRange(small.GetPixel(0, 0).R, 215, 235);
        Assert.InRange(small.GetPixel(1, 0).B, 215, 235);
        // Each result pixel covers four columns of one colour, so nothing may bleed over from the
        // other half.
        Assert.Equal((0, 0), (small.GetPixel(0, 0).B, small.GetPixel(1, 0).R));
        Assert.True(smaller.GetPixel(0, 1).R > smaller.GetPixel(0, 0).R);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    [InlineData(90)]
    public void A_damaged_image_logs_one_error_that_names_it_and_gives_a_fallback(int bytesLeft)
    {
        // Random pixels hardly compress, so the encoded file is longer than 90 bytes and the cut
        // falls inside its pixel data. 12 bytes leave the PNG signature and a chunk length, and 0
        // leaves nothing.
        var noise = new Texture(16, 16);
        noise.SetRawData(System.Security.Cryptography.RandomNumberGenerator.GetBytes(16 * 16 * 4));

        var texture = ImageCodec.Decode(noise.EncodePng().AsSpan(0, bytesLeft), "cards/moth.png");

        Assert.Contains("cards/moth.png", Assert.Single(TakeErrors()).Message);
        // The fallback is opaque, so a broken picture remains visible.
        Assert.Equal(255, texture.GetPixel(0, 0).A);
    }

    [Fact]
    public void An_image_whose_header_claims_more_pixels_than_any_of_ours_is_refused_before_they_are_allocated()
    {
        using var small = new SKBitmap(8, 8);
        using var encoded = small.Encode(SKEncodedImageFormat.Jpeg, 90);
        var jpeg = encoded.ToArray();
        // FF C0 marks the frame header of a baseline JPEG. Two bytes of marker, two of length and
        // one of precision precede the height at +5 and the width at +7, both big-endian.
        var frame = jpeg.AsSpan().IndexOf([(byte)0xFF, (byte)0xC0]);
        BinaryPrimitives.WriteUInt16BigEndian(jpeg.AsSpan(frame + 5), 16_000);
        BinaryPrimitives.WriteUInt16BigEndian(jpeg.AsSpan(frame + 7), 16_000);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.False(ImageCodec.TryDecode(jpeg, out _));
        // Pixels of the claimed size would take 16,000 × 16,000 × 4 bytes, about a gigabyte; the
        // limit here is one mebibyte.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
    }

    [Fact]
    public void A_renderer_copies_its_material_once_and_leaves_the_shared_one_alone()
    {
        var shared = new Material(Shader.Foil) { Name = "Rainbow" };
        shared.SetFloat(ShaderProperty.Time, 0.25f);
        var renderer = Quad(Rect.Unit, shared);

        // Reading Material is what makes the copy. Later reads, also through Materials, must
        // return that same copy, or this change would be lost.
        renderer.Material.SetFloat(ShaderProperty.Time, 0.5f);

        Assert.Same(renderer.Material, renderer.Materials[0]);
        Assert.Equal(("Rainbow", 0.5f), (renderer.Material.Name, renderer.Material.GetFloat(ShaderProperty.Time)));
        // CycleDuration was never set, so the 6 is the shader's own default.
        Assert.Equal((0.25f, 6f), (shared.GetFloat(ShaderProperty.Time), shared.GetFloat(ShaderProperty.CycleDuration)));
        Assert.Equal((true, false), (shared.HasProperty(ShaderProperty.FoilPattern), shared.HasProperty(ShaderProperty.Mask)));
    }

    [Fact]
    public void A_widget_copies_its_material_once_and_shares_again_when_given_one()
    {
        var shared = new Material(Shader.CardFoil) { Name = "Shine" };
        var picture = new SceneObject("Picture").With(new TextureWidget { Material = shared }).Spawn().GetComponent<TextureWidget>()!;
        // Instantiated before OwnMaterial is read, this copy still refers to the shared material
        // and must keep it.
        var copy = picture.SceneObject.Instantiate().GetComponent<TextureWidget>()!;

        var own = picture.OwnMaterial;
        own.SetFloat(ShaderProperty.Shininess, 64f);

        Assert.Equal((false, true, "Shine"), (ReferenceEquals(own, shared), ReferenceEquals(own, picture.Material), own.Name));
        Assert.Same(own, picture.OwnMaterial);
        Assert.Same(shared, copy.Material);
        Assert.Equal(16f, shared.GetFloat(ShaderProperty.Shininess));
        // Assigning a material drops the widget's own one, so the next read of OwnMaterial makes a
        // fresh copy.
        picture.Material = shared;
        Assert.NotSame(own, picture.OwnMaterial);
    }

    [Fact]
    public void A_mesh_never_keeps_triangles_without_their_vertices()
    {
        var mesh = Mesh.Quad(Rect.Unit);
        // The quad has four vertices, so 3 is the highest valid index and 4 is refused.
        Assert.Throws<ArgumentException>(() => mesh.Triangles = [0, 1, 4]);

        // With three vertices left the quad's old triangles could point past the end, so setting
        // positions clears them. The bounds follow the new positions, 4 wide and 2 high.
        mesh.Positions = [new(0, 0), new(4, 0), new(0, 2)];

        Assert.Empty(mesh.Triangles);
        Assert.Equal(new Vector3(4, 2), mesh.Bounds.Size);
    }

    /// <summary>A picture of one colour, its red as given, encoded as a file of the game's pictures is.</summary>
    private static byte[] Png(int width, int height, byte red)
    {
        var source = new Texture(width, height);
        source.SetPixels(Enumerable.Repeat(new Color32(red, 40, 80), width * height).ToArray());
        return source.EncodePng();
    }
}
