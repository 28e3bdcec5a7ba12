using Sort = jux.collection.QuibSortUtil.CardSortMethods;

namespace jux.collection;

/// <summary>
/// A column header above a list that sorts by its method, or by that method and its reverse in turn, with an arrow for
/// the direction. The choice is kept per tab kind and applied again when the list is shown.
/// </summary>
public abstract class ListViewHeaderSort : Behaviour
{
    [Authored]
    public Sort ButtonSortMethod = Sort.AlphabeticalAZAndNewestToOldest;

    /// <summary>Equal to <see cref="ButtonSortMethod"/> for a header that reverses the list instead.</summary>
    [Authored]
    public Sort reverseSortMethod = Sort.AlphabeticalAZAndNewestToOldest;

    [Authored]
    public Transform sortArrow = null!;

    /// <summary>The collection's drop-down, told each method chosen; the deck builder's list has none to tell.</summary>
    [Authored(Optional = true)]
    public CardViewDropdownSort? dropdownSort;

    [Authored]
    public CollectionDataType listType;

    [Authored]
    public SetListViewSortPrefs sortPref = null!;

    /// <summary>Shows whether this header's method is the one in force.</summary>
    [Authored(Optional = true)]
    public CheckBox? checkbox;

    public bool useReverseMethod { get; protected set; }

    public string sortMethodString { get; private set; } = "";

    public string reverseSortMethodString { get; private set; } = "";

    public bool started { get; private set; }

    public bool HasOneMethod => ButtonSortMethod == reverseSortMethod;

    public StringPrefDefinition? currentSortPref => sortPref.SortTypeToPrefType.GetValueOrDefault(listType);

    public BoolPrefDefinition? currentListInvertedSortPref => sortPref.SortTypeToInvertedSortPrefType.GetValueOrDefault(listType);

    public void OnClick()
    {
        sort(true);
        refreshArrow();
    }

    public void sort(bool shouldUpdateInvert)
    {
        if (shouldUpdateInvert)
            updateSortInvertAndReverse();
        else
            setInvertFromPref();
        var method = useReverseMethod ? reverseSortMethod : ButtonSortMethod;
        currentSortPref?.Set(method.ToString());
        setInvertPref();
        setDataSourceSortBy(method);
        dropdownSort?.SetSortBy(method);
        postSortDataUpdate();
    }

    /// <summary>The method that the list behind sorts by.</summary>
    protected abstract Sort listSort { get; set; }

    /// <summary>Whether the list behind shows its order reversed.</summary>
    protected abstract bool listInverted { get; set; }

    /// <summary>
    /// Turns the direction round, but only when this header's column is the one sorted by: a header with one method reverses
    /// the list, a header with two changes to its other method.
    /// </summary>
    protected virtual void updateSortInvertAndReverse()
    {
        if (listSort != ButtonSortMethod && listSort != reverseSortMethod)
            return;
        if (HasOneMethod)
        {
            listInverted = !listInverted;
            return;
        }
        listInverted = false;
        useReverseMethod = !useReverseMethod;
    }

    protected virtual void setDataSourceSortBy(Sort method) => listSort = method;

    protected virtual void refreshArrow() => turnArrow(listInverted ^ useReverseMethod);

    protected virtual void setInvertFromPref()
    {
        var inverted = currentListInvertedSortPref?.Value ?? false;
        if (HasOneMethod)
        {
            listInverted = inverted;
            return;
        }
        listInverted = false;
        useReverseMethod = inverted;
    }

    protected virtual void setInvertPref() => currentListInvertedSortPref?.Set(HasOneMethod ? listInverted : useReverseMethod);

    protected virtual void postSortDataUpdate() { }

    protected override void OnCreate()
    {
        refreshArrow();
        sortMethodString = ButtonSortMethod.ToString();
        reverseSortMethodString = reverseSortMethod.ToString();
    }

    protected override void OnEnabled() => StartRoutine(applyStoredChoice());

    /// <summary>Applies the stored choice of the list type again, as when the header is shown.</summary>
    protected void restartStoredChoice() => StartRoutine(applyStoredChoice());

    protected override void OnStart()
    {
        started = true;
        refreshArrow();
    }

    /// <summary>The rotation of the arrow: turned over while the list runs the other way.</summary>
    protected void turnArrow(bool reversed) => sortArrow.LocalRotation = Quaternion.Euler(0f, 0f, reversed ? 180f : 0f);

    private IEnumerator applyStoredChoice()
    {
        while (!started)
            yield return null;

        var stored = currentSortPref?.Value ?? "";
        var current =
            stored == sortMethodString
            || stored == reverseSortMethodString
            || (stored.Length == 0 && ButtonSortMethod == Sort.AlphabeticalAZAndNewestToOldest);
        if (current)
        {
            sort(false);
            refreshArrow();
        }
        checkbox?.IsChecked = current;
    }
}
