using System.Collections;

namespace jux.decks;

/// <summary>
/// Prints the registration sheet of the deck in the save dialog: groups its cards, refuses a deck with more different cards than
/// the sheet holds, shows the sheet to a camera of its own, reads the picture back a few frames later and hands it to the printer.
/// </summary>
public sealed class PrintDeckRegistrationController : Behaviour
{
    private const int FramesBeforeSnapshot = 3;
    private const int BytesPerPixel = 3;

    /// <summary>How many frames the snapshot waits, at most, for the set symbols that are still coming from the bundles.</summary>
    private const int MostFramesForPictures = 300;

    [Authored]
    public Transform regFormAnchor = null!;

    /// <summary>
    /// Looks at the anchor and draws into <see cref="registrationViewport"/>; it is switched on only while a sheet is photographed.
    /// </summary>
    [Authored]
    public OrthoViewportCamera registrationCamera = null!;

    /// <summary>Owns the texture the sheet is drawn into, one pixel for each unit of the sheet.</summary>
    [Authored]
    public Viewport registrationViewport = null!;

    public SaveDeckModel? model { get; set; }

    public DeckRegistrationFormController? registrationForm { get; private set; }

    /// <summary>The last snapshot: red, green and blue for each pixel, the bottom row first.</summary>
    public byte[]? regFormSnapshotData { get; private set; }

    private bool sheetLoaded;

    /// <summary>Takes the deck of the dialog on top, which names it by a save model or carries it as its data.</summary>
    protected override void OnCreate()
    {
        model ??= Finder.Find<PopupManagerBehaviour>()?.CurrentPopup switch
        {
            { Model: SaveDeckModel save } => save,
            { View: { } view } when view.GetComponent<SubscriptionProvider>()?.Data?.TryGetOne<DeckValueComponent>() is { } deck =>
                new SaveDeckModel(deck.DeckValue),
            _ => null,
        };
    }

    /// <summary>The running snapshot, or null when nothing is printed.</summary>
    public Routine? initPrint()
    {
        if (model?.Deck is not { } deck)
            return null;

        var grouping = new DeckRegistrationGrouping(deck.ToCardStacks());
        if (grouping.TooManyCards)
        {
            StandardDialog.DefaultDialog(
                L.LT(RegistrationTexts.TooManyTitle),
                L.LT(RegistrationTexts.TooManyBody),
                (_, _) => ClosePrintRegistraction()
            );
            return null;
        }

        if (registrationForm is null)
        {
            registrationForm = new(new(grouping.DeckData, regFormAnchor, deck.DeckID, grouping.DeckCounts));
            registrationForm.RegistrationFormLoaded += (_, _) => sheetLoaded = true;
        }
        sheetLoaded = false;
        registrationForm.Pop();
        // Drawing a page each frame while no sheet is shown would cost the whole dialog's life.
        registrationCamera.SceneObject.SetActive(true);
        return new ExecuteLazyEnumerator(takeRegistrationFormSnapshot).Execute();
    }

    public IEnumerator takeRegistrationFormSnapshot()
    {
        for (var frame = 0; frame < FramesBeforeSnapshot; frame++)
            yield return null;
        // The rows come from the list's next update and the key's symbols from the bundles, which may take longer than those
        // frames; a sheet printed without them is wrong.
        for (var frame = 0; frame < MostFramesForPictures && !sheetLoaded && registrationForm?.view is { Exists: true }; frame++)
            yield return null;

        try
        {
            // The camera draws with the frame; this draw is of the sheet as it stands now, whole.
            var camera = registrationCamera.Camera;
            var target = camera.Target ?? throw new InvalidOperationException("The registration sheet has no texture to be drawn into.");
            camera.Render();
            var rgba = target.RawData;
            var data = new byte[target.Width * target.Height * BytesPerPixel];
            for (var pixel = 0; pixel < target.Width * target.Height; pixel++)
                rgba.Slice(pixel * 4, BytesPerPixel).CopyTo(data.AsSpan(pixel * BytesPerPixel));
            regFormSnapshotData = data;
            print(data, target.Width, target.Height);
        }
        finally
        {
            // A print that fails still closes the sheet and lets go of the picture.
            stopDrawing();
            registrationForm?.Close();
        }
    }

    /// <summary>
    /// Where the system has nothing that opens the picture, the player is told where it was saved, to print it from there.
    /// </summary>
    private static void print(byte[] data, int width, int height)
    {
        try
        {
            OSUtils.PrintImage(data, width, height);
        }
        catch (NotSupportedException)
        {
            StandardDialog.DefaultDialog(
                L.LT(RegistrationTexts.SavedTitle),
                L.LT(RegistrationTexts.SavedBody, OSUtils.PrintedImagePath),
                null
            );
        }
    }

    public void ClosePrintRegistraction() => SceneObject.Destroy();

    protected override void OnDestroyed()
    {
        stopDrawing();
        if (registrationForm?.open == true)
            registrationForm.Close();
    }

    private void stopDrawing()
    {
        if (registrationCamera.Exists)
            registrationCamera.SceneObject.SetActive(false);
        if (registrationViewport.Exists && registrationViewport.Texture is { Exists: true } texture)
            texture.Discard();
    }
}
