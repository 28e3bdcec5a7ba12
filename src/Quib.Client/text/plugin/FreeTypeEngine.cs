/*
 * Joins the text areas to the text engine and the scene. Initialize tears down any earlier
 * instance, starts the engine behind FreeTypePluginInterop and then creates the managers.
 * GetTextObjects has an area's runs laid out and puts the resulting mesh records into chunks,
 * which come from the instantiator for the area's chunk type. Late in the frame, OnLateFrame
 * updates the listed areas, then the instantiators, and then flushes the glyph textures if
 * anything was drawn. Textures and materials are looked up by handle, which is an index into one
 * texture list.
 */
using FreeTypePlugin.Managed;

namespace FreeTypePlugin;

/// <summary>Owns the fonts, styles, glyph textures and chunk makers, and redraws the changed text areas late in every frame.</summary>
public sealed class FreeTypeEngine : Behaviour
{
    private static FreeTypeEngine? instance;

    /// <summary>
    /// Entries must not be removed or moved, because handles index this list; null marks a missing
    /// texture.
    /// </summary>
    private readonly List<Texture?> textures = [];
    /// <summary>
    /// The textures created here, which shutdown destroys; loaded ones are only in the list above.
    /// </summary>
    private readonly List<Texture> ownTextures = [];
    private readonly List<FreeTypePluginTextArea> textAreas = [];
    private readonly Dictionary<uint, Material> materials = [];
    private readonly Dictionary<ChunkType, ITextChunkInstantiator> textChunkInstantiators = [];
    /// <summary>
    /// Set by each drawing and cleared by the late pass, so that a frame without drawing skips the
    /// flush.
    /// </summary>
    private bool signalRenderEvent;

    static FreeTypeEngine() => StaticState.OnReset(() => instance = null);

    public FreeTypeEngine() => LateFrameOrder = WidgetOrder.Display + 1;

    /// <summary>Logs an error and gives null before <see cref="Initialize"/>.</summary>
    public static FreeTypeEngine? Instance
    {
        get
        {
            if (Running is null)
                Log.Error("You must call FreeTypeEngine.Initialize() before using FreeType!");
            return Running;
        }
    }

    /// <summary>The engine, or null without complaint.</summary>
    public static FreeTypeEngine? Running => instance.OrNull();

    public static Shader AlphaShader { get; } = Shader.Text.Alias("GUI/3D Per-vertex Alpha Text Shader");
    public static Shader ColorShader { get; } = Shader.Text.Alias("GUI/3D Per-vertex Colored Text Shader");

    public FontManager FontManager { get; private set; } = null!;
    public StyleManager StyleManager { get; private set; } = null!;
    public ImageManager ImageManager { get; private set; } = null!;
    public long LastLateFrame { get; set; } = -1;
    public uint NextTextureHandle => (uint)textures.Count;
    public IReadOnlyList<FreeTypePluginTextArea> TextAreas => textAreas;

    /// <summary>From the start of this frame's late pass on, changes are drawn at once.</summary>
    public bool LatePassBegun => LastLateFrame == Clock.Frame;

    internal static FreeTypeEngine Required => Running ?? throw new InvalidOperationException("FreeType engine not started");

    public static void Initialize()
    {
        // The old chunks and textures go first, then the engine is stopped, because StartEngine
        // throws while one is running.
        Running?.shutdownEngine();
        FreeTypePluginInterop.StopEngine(warnIfShutdown: false);

        var engine = instance = new FreeTypeEngine();
        new SceneObject(nameof(FreeTypeEngine)).With(engine).Surviving().Spawn();
        engine.SetTextChunkInstantiator(ChunkType.TextChunk, new TextChunkInstantiator(engine.Transform));
        // Must be set before StartEngine, which passes the backend to the new engine as it creates
        // it.
        FreeTypePluginInterop.TextureBackend = new EngineTextureBackend(engine);
        FreeTypePluginInterop.StartEngine(EngineDebug, ExceptionHandler);
        engine.FontManager = new();
        engine.StyleManager = new();
        engine.ImageManager = new();
        // Comes after all three managers are set, just as StyleManager.Reload does it after its
        // styles are loaded.
        engine.FontManager.RegisterBitmapFontStyles();
    }

    public static void EngineDebug(string message) => Log.Info(message);

    public static void ExceptionHandler(string what, string? backTrace) =>
        Log.Error($"FreeTypeEngine ExceptionHandler: {what}\n{backTrace}");

    public void SetTextChunkInstantiator(ChunkType type, ITextChunkInstantiator instantiator) =>
        textChunkInstantiators[type] = instantiator ?? throw new ArgumentNullException(nameof(instantiator));

    public bool HasTextChunkInstantiator(ChunkType type) => textChunkInstantiators.ContainsKey(type);

    public void AddTextArea(FreeTypePluginTextArea area) => textAreas.Add(area);

    public void RemoveTextArea(FreeTypePluginTextArea area)
    {
        textAreas.Remove(area);
        ReleaseTextChunks(area);
    }

    public void ReleaseTextChunks(FreeTypePluginTextArea area)
    {
        if (keepChunks(area, 0))
            area.NotifyChunksChanged();
    }

    /// <summary>Draws runs into an area's chunks. The lengths are in the area's units.</summary>
    public void GetTextObjects(
        FreeTypePluginTextArea requester,
        StyledTextInterop[] runs,
        int count,
        float maxWidth,
        float maxHeight,
        float lineSpacing,
        TextAnchor alignment,
        float minimumScale,
        float scaleFactor
    )
    {
        signalRenderEvent = true;
        // Layout works in unscaled lengths. With a scale factor of 2, a width of 200 is laid out
        // as 100 at twice the pixel density, and a resulting width of 80 is reported to the area
        // as 160. A failed drawing is reported and gives an empty result, which releases the
        // area's chunks.
        var result = FreeTypePluginInterop.RenderTextRuns(
            runs,
            count,
            maxWidth / scaleFactor,
            maxHeight / scaleFactor,
            lineSpacing / scaleFactor,
            (int)alignment,
            minimumScale,
            requester.PixelsPerUnit * scaleFactor
        );
        try
        {
            // The records are read straight from the result's memory, so the result is destroyed
            // only after the chunks have taken them, even if one throws.
            renderTextChunkInterop(requester, result, scaleFactor);
        }
        finally
        {
            FreeTypePluginInterop.DestroyTextChunkInterop(result);
        }

        // A drawing made before the late pass waits for the flush there; one made during or after
        // it cannot count on that, so it flushes now.
        if (LatePassBegun)
            FreeTypePluginInterop.FlushTextures();
    }

    public uint CreateGlyphTexture(int size, PageFormat format)
    {
        var texture = new Texture(size, size, format == PageFormat.Alpha ? TextureFormat.Alpha : TextureFormat.Rgba)
        {
            Wrap = TextureWrap.Clamp,
        };
        ownTextures.Add(texture);
        textures.Add(texture);
        return NextTextureHandle - 1;
    }

    /// <summary>
    /// A handle out of range, or one whose texture is missing, is ignored.
    /// </summary>
    public void UploadGlyphTexture(uint handle, byte[] pixels) => textures.ElementAtOrDefault((int)handle)?.SetRawData(pixels);

    /// <summary>A missing texture still takes its place in the list, because handles are indices.</summary>
    public void AddExternalTexture(uint handle, string textureName)
    {
        var texture = Resources.Load<Texture>(textureName);
        if (texture is null)
            Log.Warning($"The bitmap font page '{textureName}' is missing.");
        // The texture is appended whatever the handle says, so the caller must pass the current
        // NextTextureHandle for the material and the texture to match.
        textures.Add(texture);
        materials[handle] = new(texture?.Format == TextureFormat.Alpha ? AlphaShader : ColorShader, texture);
    }

    /// <summary>
    /// Made at first use and kept by handle. A handle beyond the texture list throws.
    /// </summary>
    public Material GetMaterialFromTextureInterop(TextureInterop texture) =>
        materials.GetValueOrDefault(texture.TextureHandle).OrNull()
        ?? (
            materials[texture.TextureHandle] = new(
                texture.Format == PageFormat.Alpha ? AlphaShader : ColorShader,
                textures[(int)texture.TextureHandle]
            )
        );

    protected override void OnLateFrame()
    {
        // Set before the areas update, so that what they draw or release already counts as within
        // the late pass.
        LastLateFrame = Clock.Frame;
        // Runs backwards, so removing a dead area does not shift those still to be visited.
        for (var i = textAreas.Count - 1; i >= 0; i--)
        {
            if (textAreas[i].StillExists())
                textAreas[i].UpdateText();
            else
                textAreas.RemoveAt(i);
        }

        // Follows the area loop, so that chunks changed by it are brought up to date in the same
        // frame.
        foreach (var instantiator in textChunkInstantiators.Values)
            instantiator.UpdateStaleChunks();
        if (signalRenderEvent)
            FreeTypePluginInterop.FlushTextures();
        signalRenderEvent = false;
    }

    private void renderTextChunkInterop(FreeTypePluginTextArea requester, TextChunkInterop result, float scaleFactor)
    {
        var instantiator = textChunkInstantiators[requester.ChunkType];
        var chunks = requester.TextChunks;
        // Surplus chunks go first and the rest are reused by index: 3 chunks and 2 records release
        // the last chunk, while 1 chunk and 2 records add one in the loop.
        var changed = keepChunks(requester, result.Records.Length);
        for (var i = 0; i < result.Records.Length; i++)
        {
            // The count is tested first, because at that index there is no chunk to ask. A
            // destroyed chunk is replaced in its place.
            if (i == chunks.Count || !chunks[i].StillExists())
            {
                var chunk = instantiator.GetTextChunk(requester);
                if (i == chunks.Count)
                    chunks.Add(chunk);
                else
                    chunks[i] = chunk;
                changed = true;
            }
            chunks[i].SetMeshInterop(result.Records[i], this, requester, result.Width, result.Height, scaleFactor);
            chunks[i].UpdateTextChunk(requester.Transform);
        }
        requester.SetDrawnSize(new(result.Width * scaleFactor, result.Height * scaleFactor));
        // The area hears only of chunks added, replaced or released, not of new contents in the
        // same ones.
        if (changed)
            requester.NotifyChunksChanged();
    }

    /// <summary>Whether any chunk was given back.</summary>
    private bool keepChunks(FreeTypePluginTextArea area, int count)
    {
        var chunks = area.TextChunks;
        if (chunks.Count <= count || !textChunkInstantiators.TryGetValue(area.ChunkType, out var instantiator))
            return false;

        for (var i = chunks.Count - 1; i >= count; i--)
            instantiator.ReleaseTextChunk(chunks[i]);
        chunks.RemoveRange(count, chunks.Count - count);
        // The late pass may already have updated the instantiators in this frame, so a release
        // does it here.
        if (LatePassBegun)
            instantiator.UpdateStaleChunks();
        return true;
    }

    private void shutdownEngine()
    {
        // ToList fixes the set of chunks before the first is destroyed. The engine's own scene
        // object goes last.
        foreach (var chunk in textAreas.SelectMany(area => area.TextChunks).Where(chunk => chunk.StillExists()).ToList())
            chunk.SceneObject.DestroyNow();
        ownTextures.ForEach(texture => texture.DestroyNow());
        SceneObject.DestroyNow();
    }
}
