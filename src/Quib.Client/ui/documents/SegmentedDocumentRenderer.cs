namespace jux.ui;

/// <summary>
/// Scrolls a long document while only the lines around the viewport exist as texts. Every line is measured once; the lines out of
/// sight are stood for by the column's room above and below the live ones, so the scroll bar never feels the swap.
/// </summary>
public sealed class SegmentedDocumentRenderer : Behaviour
{
    /// <summary>What a line holds while it is not shown.</summary>
    private const string Blank = "";

    /// <summary>The column of the live lines.</summary>
    [Authored]
    public RectTransform body = null!;

    /// <summary>Copied for each live line; hidden from the start.</summary>
    [Authored]
    public CanvasText linePrototype = null!;

    /// <summary>Runs from 1 at the top of the document to 0 at its end.</summary>
    [Authored]
    public CanvasScrollBar scrollbar = null!;

    [Authored]
    public StackLayout documentLayoutGroup = null!;

    [Authored]
    public RectTransform viewport = null!;

    /// <summary>On phones and small devices the lines are measured a few at a time, with unused resources let go between.</summary>
    public bool minimizeMemoryUsage;

    public int maxCreationCharacterCount = 2000;

    private readonly List<CanvasText> items = [];
    private readonly Queue<CanvasText> disabledText = new();
    private readonly List<TextSegmentLayout> textData = [];
    private List<string> lines = [];
    private Routine? initializer;
    private float documentRenderablePortion;
    private bool listening;

    /// <summary>The live line objects, in the order of their lines.</summary>
    public IReadOnlyList<CanvasText> Items => items;

    /// <summary>Where every line of the document lies, once measured.</summary>
    public IReadOnlyList<TextSegmentLayout> TextData => textData;

    public bool IsMeasuring => initializer is { IsDone: false };

    /// <summary>Clears the renderer and measures the lines; the routine that it returns ends when they can be scrolled.</summary>
    public Routine Initialize(IReadOnlyList<string> document)
    {
        clear();
        initializer = StartRoutine(measure(document));
        return initializer;
    }

    public void Clear()
    {
        clear();
        if (minimizeMemoryUsage)
            StartRoutine(waitAndUnload());
    }

    protected override void OnCreate()
    {
        linePrototype.SceneObject.SetActive(false);
        minimizeMemoryUsage = Device.IsMobile || Finder.TryFind<MinSpecUtil>()?.IsLowRAMMinSpecDevice() == true;
    }

    protected override void OnDestroyed() => stopListening();

    private void clear()
    {
        if (initializer is { IsDone: false })
            initializer.Stop();
        initializer = null;
        while (disabledText.TryDequeue(out var spare))
            items.Add(spare);
        foreach (var text in items)
            text.SceneObject.Destroy();
        items.Clear();
        stopListening();
        (documentLayoutGroup.Leading, documentLayoutGroup.Trailing) = (0f, 0f);
    }

    private IEnumerator measure(IReadOnlyList<string> document)
    {
        if (minimizeMemoryUsage)
            yield return waitAndUnload();
        lines = [.. document];
        if (minimizeMemoryUsage)
            yield return waitAndUnload();

        // An empty document has no first and last line to scroll between, and shows nothing.
        if (lines.Count == 0)
        {
            textData.Clear();
            initializer = null;
            yield break;
        }

        foreach (var text in items)
            hide(text);
        while (items.Count < lines.Count)
            items.Add(createLine());
        if (minimizeMemoryUsage)
            yield return waitAndUnload();

        textData.Clear();
        var (batchStart, characters) = (0, 0);
        for (var b = 0; b < lines.Count; b++)
        {
            show(items[b], lines[b]);
            characters += lines[b].Length;
            var endsBatch = b == lines.Count - 1 || (minimizeMemoryUsage && characters + lines[b + 1].Length > maxCreationCharacterCount);
            if (!endsBatch)
                continue;

            // The layout sizes the lines in the frame; each keeps its height once blanked.
            yield return null;
            for (var i = batchStart; i <= b; i++)
            {
                sizeOf(items[i]).Preferred = new Vector2(ILayoutSize.NoOpinion, items[i].RectTransform.Size.Y);
                items[i].Text = Blank;
            }
            yield return waitAndUnload();
            (batchStart, characters) = (b + 1, 0);
        }

        // Positions are read once all lines have their heights, in the frame after the last batch was laid out.
        textData.Clear();
        foreach (var text in items)
        {
            var size = sizeOf(text);
            textData.Add(new TextSegmentLayout(text.RectTransform.LocalPosition, size.Preferred.Y));
            size.Preferred = Vector2.One * ILayoutSize.NoOpinion;
        }
        foreach (var text in items)
            text.SceneObject.Destroy();
        items.Clear();

        documentRenderablePortion = viewport.Size.Y / MathF.Abs(textData[^1].LocalPosition.Y - textData[0].LocalPosition.Y);
        scrollbar.Changed.AddListener(updateTextMeshes);
        listening = true;
        updateTextMeshes(scrollbar.Value);
        initializer = null;
    }

    private void updateTextMeshes(float value)
    {
        if (textData.Count == 0)
            return;

        var (y0, yN) = (textData[0].LocalPosition.Y, textData[^1].LocalPosition.Y);
        var scale = yN == y0 ? 0f : 1f / MathF.Abs(yN - y0);
        var (windowStart, windowEnd) = (1f - value - documentRenderablePortion, 1f - value + documentRenderablePortion);
        int? first = null;
        int? last = null;
        for (var i = 0; i < textData.Count; i++)
        {
            var (yi, hi) = (textData[i].LocalPosition.Y, textData[i].MinHeight);
            var top = MathF.Abs(scale * (MathF.Abs(yi) - hi / 2f - MathF.Abs(y0)));
            var bottom = MathF.Abs(scale * (MathF.Abs(yi) + hi / 2f - MathF.Abs(y0)));
            var inside =
                (top >= windowStart && top <= windowEnd)
                || (bottom >= windowStart && bottom <= windowEnd)
                || (top <= windowStart && bottom >= windowEnd);
            if (inside)
                first ??= i;
            else if (first is { } found)
            {
                last = Math.Max(i - 1, found + 1);
                break;
            }
        }
        var (from, to) = (first ?? 0, last ?? (first is null ? 0 : textData.Count - 1));

        var wanted = to - from + 1;
        while (items.Count > wanted)
        {
            var spare = items[^1];
            items.RemoveAt(items.Count - 1);
            hide(spare);
            disabledText.Enqueue(spare);
        }
        while (items.Count < wanted)
        {
            var text = disabledText.TryDequeue(out var spare) ? spare : createLine();
            text.Text = Blank;
            items.Add(text);
            text.SceneObject.SetActive(true);
        }
        for (var line = from; line <= to && line < lines.Count; line++)
        {
            var text = items[line - from];
            show(text, lines[line]);
            text.Transform.SiblingIndex = line - from;
        }
        updateScrollPadding(from, to);
    }

    private void updateScrollPadding(int first, int last)
    {
        var spacing = documentLayoutGroup.Spacing;
        documentLayoutGroup.Leading = (int)heightOf(0, first - 1, spacing);
        documentLayoutGroup.Trailing = (int)heightOf(last + 1, textData.Count - 1, spacing);
        CanvasLayout.MarkDirty();
    }

    /// <summary>The lines from one to another, and the spacing between each two of them.</summary>
    private float heightOf(int from, int to, float spacing)
    {
        var height = 0f;
        for (var i = from; i <= to; i++)
            height += textData[i].MinHeight + (i < to ? spacing : 0f);
        return height;
    }

    private CanvasText createLine()
    {
        var text = linePrototype.Instantiate(body);
        text.Text = Blank;
        sizeOf(text);
        return text;
    }

    private static void show(CanvasText text, string line)
    {
        text.Text = line;
        text.SceneObject.SetActive(true);
    }

    private static void hide(CanvasText text)
    {
        text.Text = Blank;
        text.SceneObject.SetActive(false);
    }

    private static LayoutSize sizeOf(CanvasText text) => text.RequireComponent<LayoutSize>();

    private void stopListening()
    {
        if (!listening)
            return;
        scrollbar.Changed.RemoveListener(updateTextMeshes);
        listening = false;
    }

    private static IEnumerator waitAndUnload()
    {
        yield return null;
        yield return new FreeMemoryCommand(FreeMemoryCommand.FreeMemoryOptions.UnloadUnusedResources);
    }
}
