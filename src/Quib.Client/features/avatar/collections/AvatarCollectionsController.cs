/*
 * Holds the state of the outfits dialog. OnCreate takes the builder from the popup's model, counts
 * every named outfit with computeProgress, and then applies the "all" filter, which needs those
 * counts. After that the filter and outfit choices come in through SetCollectionsToShow and
 * SetSelectedCollection, which update labels, pieces and the equip button. Items belong to an
 * outfit by the collection key in their avatar data, which is the outfit's name followed by a
 * marker for the figure.
 */
using System.Globalization;

namespace jux.avatar;

/// <summary>
/// The outfits dialog: how complete each outfit is, which of them the filter shows, and the items of the chosen one. The figures
/// are counted once, when the dialog opens.
/// </summary>
public sealed class AvatarCollectionsController : Behaviour
{
    public const string AllCollections = "all";
    public const string CompleteCollections = "complete";
    public const string IncompleteCollections = "incomplete";
    public const string NoSelection = "";

    /// <summary>An outfit's title, after its name.</summary>
    public const string TitleFormat = "avatar.{0}";

    [Authored]
    public JuxFTPTextArea selectedCollectionLabel = null!;

    [Authored]
    public AvatarCollectionsPiecesItemsDataSource piecesDataSource = null!;

    [Authored]
    public AvatarCollectionGetMoreButtonBehaviour getMoreButton = null!;

    [Authored]
    public SceneObject FilterResultsLabel = null!;

    [Authored]
    public ButtonBase EquipAllOwnedButton = null!;

    /// <summary>The line in the pieces' place that asks for an outfit while none is chosen and the filter shows some.</summary>
    [Authored]
    public SceneObject? ChooseHint;

    public AvatarBuilderController? BuilderController { get; private set; }

    /// <summary>What the dialog was opened with, if it was opened with its model.</summary>
    public AvatarCollectionsDialogModel? DialogModel { get; private set; }
    public Dictionary<string, bool> CollectionCompletionStatus { get; } = [];
    /// <summary>
    /// The owned share of each outfit from 0 to 1, under the same names as
    /// CollectionCompletionStatus.
    /// </summary>
    public Dictionary<string, float> CollectionCompletedDifference { get; } = [];
    public int completeCollections { get; private set; }
    public int incompleteCollections { get; private set; }
    public string filterType { get; private set; } = AllCollections;
    public int CollectionsToShow { get; private set; }
    public bool CollectionSelected { get; private set; }
    public string maleCollectionName { get; private set; } = NoSelection;
    public string femaleCollectionName { get; private set; } = NoSelection;
    public List<ArchetypeID> SelectedCollectionItemsList { get; private set; } = [];
    public bool CalculatingProgress { get; private set; }

    /// <summary>The outfit's name: its key without the marker of the figure.</summary>
    public static string CollectionName(string key)
    {
        // For the male key "stormm" the last "m" is at 5, which leaves "storm"; searching from the
        // end spares the "m" inside the name. A key without the letter sought is returned whole.
        var marker = key.EndsWith(AvatarTexts.FemaleCollectionMarker, StringComparison.Ordinal) ? 'f' : 'm';
        var cut = key.LastIndexOf(marker);
        return cut < 0 ? key : key[..cut];
    }

    public void SetCollectionsToShow(string filterName)
    {
        filterType = filterName;
        // With 2 complete and 5 incomplete outfits the filters give 7, 2 and 5. An unknown filter
        // name gives 0, which shows the label for no results.
        CollectionsToShow = filterName switch
        {
            AllCollections => completeCollections + incompleteCollections,
            CompleteCollections => completeCollections,
            IncompleteCollections => incompleteCollections,
            _ => 0,
        };
        FilterResultsLabel.SetActive(CollectionsToShow == 0);
        showHint();
    }

    public void SetSelectedCollection(string collectionName)
    {
        // Clearing the choice and having no builder end the same way: no pieces, and nothing to
        // equip.
        if (collectionName == NoSelection || BuilderController is not { } builder)
        {
            (CollectionSelected, selectedCollectionLabel.Text) = (false, "");
            SelectedCollectionItemsList = [];
            piecesDataSource.SceneObject.SetActive(false);
            EquipAllOwnedButton.IsEnabled = false;
            showHint();
            return;
        }

        CollectionSelected = true;
        selectedCollectionLabel.Text = L.LT(string.Format(CultureInfo.InvariantCulture, TitleFormat, collectionName));
        (maleCollectionName, femaleCollectionName) = (collectionName + "m", collectionName + AvatarTexts.FemaleCollectionMarker);
        // Both figures' keys match, so the list holds the male and the female pieces together,
        // owned or not, in the builder's alphabetical order. Code that dresses the figure must
        // pick the gender itself.
        SelectedCollectionItemsList =
        [
            .. builder
                .CollectionItemsList.Where(item =>
                    collectionKey(item) is { } key && (key == maleCollectionName || key == femaleCollectionName)
                )
                .Order(Comparer<ArchetypeID>.Create(builder.SortAlphabetical)),
        ];
        piecesDataSource.SceneObject.SetActive(true);
        piecesDataSource.SetCollectionPiecesData();
        // Read only after SetCollectionPiecesData, so that the count belongs to this outfit; with
        // no piece owned there is nothing to equip.
        EquipAllOwnedButton.IsEnabled = piecesDataSource.numberOwned > 0;
        showHint();
    }

    protected override void OnCreate()
    {
        // If the current popup has another model, or there is no popup, the builder stays null: no
        // outfit is counted, and choosing one only clears the selection.
        if (Finder.TryFind<PopupManagerBehaviour>()?.CurrentPopup?.Model is AvatarCollectionsDialogModel model)
        {
            DialogModel = model;
            AvatarCollectionsDialogModel.UseTile(piecesDataSource.AvatarCollectionPiecesCarousel, model.CollectionItemsRenderer);
            BuilderController = model.BuilderController;
            getMoreButton.BuilderController = BuilderController;
        }

        CalculatingProgress = true;
        foreach (var name in BuilderController?.NamedItemCollections ?? [])
            computeProgress(name);
        CalculatingProgress = false;
        // Must follow the loop, because the number to show is the sum of the two counters.
        SetCollectionsToShow(AllCollections);
    }

    /// <summary>
    /// Depends on both the choice and the filter's count, so each setter calls it after changing
    /// its own part.
    /// </summary>
    private void showHint() => ChooseHint?.SetActive(!CollectionSelected && CollectionsToShow > 0);

    private void computeProgress(string name)
    {
        // Called only from the loop over the builder's own names, so the builder is present here.
        var builder = BuilderController!;
        var (total, owned) = (0, 0);
        foreach (var item in builder.CollectionItemsList)
        {
            // Male and female keys reduce to the same name, so an outfit's progress covers the
            // pieces of both figures.
            if (collectionKey(item) is not { } key || CollectionName(key) != name)
                continue;
            total++;
            if (builder.OwnedItemsList.Contains(item))
                owned++;
        }
        // A name that comes twice keeps its first result and is not added to the counters again.
        if (CollectionCompletionStatus.ContainsKey(name))
            return;

        // Owning 3 of 4 pieces gives incomplete and 0.75; owning 4 of 4 gives complete and 1.
        var complete = owned == total;
        CollectionCompletionStatus[name] = complete;
        // An outfit without items counts as nothing owned, not as a division of nothing by nothing.
        CollectionCompletedDifference[name] = total == 0 ? 0f : MathF.Min((float)owned / total, 1f);
        if (complete)
            completeCollections++;
        else
            incompleteCollections++;
    }

    /// <summary>
    /// Null for an unknown archetype or one without avatar data; both callers then leave the item
    /// out.
    /// </summary>
    private static string? collectionKey(ArchetypeID item) =>
        Finder.FindOrThrow<ArchetypesUtil>().GetArchetype(item)?.TryGetOne<AvatarItemData>()?.Collection.DisplayText;
}
