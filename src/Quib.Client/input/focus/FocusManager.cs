/*
 * Keeps the registered focusables sorted and at most one of them focused. Keys, clicks and
 * requests all end in the currentFocus setter, which takes the focus from the old holder before it
 * gives it to the new one. A focusable has to be registered before it can be requested.
 */
namespace fhw.core.input;

/// <summary>
/// Gives the keyboard to one field at a time. Tab walks them in reading order; Escape or a click elsewhere drops the focus.
/// </summary>
public sealed class FocusManager : Behaviour, IGameManager
{
    private readonly List<IFocusable> focusList = [];

    public static FocusManager Instance => Finder.FindOrThrow<FocusManager>();

    public bool CurrentlyFocused => currentFocus.Exists();

    private IFocusable? currentFocus
    {
        get;
        set
        {
            if (field.Exists())
                field.ClearFocus();
            field = value;
            Keyboard.IsComposing = value.Exists();
            if (value.Exists())
                value.SetFocus();
        }
    }

    /// <summary>Does nothing for a focusable that is not registered.</summary>
    public void RequestFocus(IFocusable newFocus)
    {
        if (focusList.Contains(newFocus))
            currentFocus = newFocus;
    }

    public void RemoveFocus() => currentFocus = null;

    public void RegisterFocusable(IFocusable focusable)
    {
        if (focusList.Contains(focusable))
            return;

        focusList.Add(focusable);
        // Positions are compared only here, so a focusable that moves keeps its place until
        // another registration sorts again.
        focusList.Sort(sortFocus);
    }

    public void UnregisterFocusable(IFocusable focusable)
    {
        if (focusList.Remove(focusable) && currentFocus == focusable)
            RemoveFocus();
    }

    public void SetNextFocus()
    {
        // Without a focus the index is -1, so this starts at entry 0; with three entries, 2 wraps
        // to 0.
        if (focusList.Count > 0)
            currentFocus = focusList[(currentIndex() + 1) % focusList.Count];
    }

    public void SetPreviousFocus()
    {
        // Index 0 and the -1 of no focus both lead to the last entry.
        if (focusList.Count > 0)
            currentFocus = currentIndex() is > 0 and var index ? focusList[index - 1] : focusList[^1];
    }

    protected override void OnStart() => MouseManager.Instance.AddListener<MouseManager.MouseButtonEvent>(onMouseButton);

    protected override void OnFrame()
    {
        // Shift is tested first, as the plain Tab branch would match too.
        if (Keyboard.WentUp(Key.Tab) && Keyboard.Shift)
            SetPreviousFocus();
        else if (Keyboard.WentUp(Key.Tab))
            SetNextFocus();
        else if (Keyboard.WentUp(Key.Escape))
            RemoveFocus();
    }

    /// <summary>
    /// The arguments are swapped for Y, so the higher one comes first; equal heights go by smaller
    /// X.
    /// </summary>
    private static int sortFocus(IFocusable lhs, IFocusable rhs) =>
        compare(rhs.Position.Y, lhs.Position.Y) is not 0 and var byRow ? byRow : compare(lhs.Position.X, rhs.Position.X);

    private static int compare(float a, float b) => Scalar.Approximately(a, b) ? 0 : a.CompareTo(b);

    private int currentIndex() => currentFocus.Exists() ? focusList.IndexOf(currentFocus) : -1;

    private void onMouseButton()
    {
        if (CurrentlyFocused && MouseManager.VisualHierarchy.GetInterfaceInVisualAncestry<IFocusable>() is null)
            RemoveFocus();
    }
}
