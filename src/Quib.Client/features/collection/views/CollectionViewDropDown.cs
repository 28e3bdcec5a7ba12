/*
 * Lets the player switch between three views of the collection through a drop-down. OnCreate
 * builds maps keyed by each view's localized name, and OnStart fills the drop-down from them, so
 * it has to run second. A choice comes back to OnSelectionChange as item text, which it turns into
 * lookup, the name that later steps compare with. A coroutine then walks the views, hides those
 * that do not match and shows the one that does. While the app is not running, the maps stay empty
 * and the drop-down is left alone.
 */
using System.Globalization;

namespace jux.collection;

/// <summary>
/// Chooses how the collection shows a tab: as a carousel, as tiles or as a list. It always opens on the carousel; the list sorts
/// by its own headers, so the sort drop-down stands aside while it is shown.
/// </summary>
public sealed class CollectionViewDropDown : Behaviour
{
    public const string functionName = "OnViewShown";

    private const string IconFormat = "<size={0}>{1}</size>";

    // Keeps a drop-down item's name clear of its icon.
    private const string IconGap = " ";
    private const string CarouselNameKey = "collection.view.carousel";
    private const string TileNameKey = "collection.view.tiles";
    private const string ListNameKey = "collection.view.list";

    [Authored]
    public int FTPIconSize = 42;

    [Authored]
    public FTPPopupList dropDown = null!;

    [Authored]
    public SceneObject carouselView = null!;

    [Authored]
    public SceneObject listView = null!;

    [Authored]
    public SceneObject tileView = null!;

    [Authored]
    public SceneObject sortBar = null!;

    [Authored]
    public CheckBox[] carouselChildControls = [];

    [Authored]
    public CheckBox[] listChildControls = [];

    [Authored]
    public CheckBox[] tileChildControls = [];

    /// <summary>
    /// Holds all three views, even one that the drop-down does not offer, so that the coroutine
    /// hides that one too. Its order is the order of the coroutine's walk.
    /// </summary>
    private readonly OrderedDictionary<string, (SceneObject View, CheckBox[] Controls)> viewSelectionMap = [];
    /// <summary>
    /// Holds only the views on offer, in menu order; each value is the exact item text by which
    /// OnSelectionChange finds the name.
    /// </summary>
    private readonly OrderedDictionary<string, string> viewFTPIconMap = [];
    private readonly Dictionary<string, string> selectionToIconMap = [];
    private string carouselName = "";
    private string listName = "";
    private string tileName = "";
    private string carouselIcon = "";
    private string listIcon = "";
    private string tileIcon = "";

    /// <summary>The name of the view shown.</summary>
    public string lookup { get; private set; } = "";

    public bool ListShown => lookup == listName;

    public void OnSelectionChange(string itemText)
    {
        // A text that matches no item leaves lookup as it was, and the same view is then applied
        // again.
        foreach (var (name, text) in viewFTPIconMap)
            if (text == itemText)
                lookup = name;
        sortBar.SetActive(!ListShown);
        StartRoutine(contextualFrameWaitThenUpdateView());
    }

    protected override void OnCreate()
    {
        if (!AppStateManager.Running())
            return;

        foreach (var view in (SceneObject[])[carouselView, tileView, listView])
            view.SetActive(true);
        (carouselName, listName, tileName) = (L.LT(CarouselNameKey) ?? "", L.LT(ListNameKey) ?? "", L.LT(TileNameKey) ?? "");
        carouselIcon = icon(TextIcons.CarouselView);
        listIcon = icon(TextIcons.ListView);
        tileIcon = icon(TextIcons.TileView);

        // The localized names are the keys, so they must differ: Add throws on a repeat.
        viewSelectionMap.Add(carouselName, (carouselView, carouselChildControls));
        viewSelectionMap.Add(tileName, (tileView, tileChildControls));
        viewSelectionMap.Add(listName, (listView, listChildControls));

        viewFTPIconMap.Add(carouselName, carouselIcon + IconGap + carouselName);
        // A weak device keeps fewer pictures in memory at once than a page of tiles needs.
        if (!Finder.FindOrThrow<MinSpecUtil>().IsLowRAMMinSpecDevice())
            viewFTPIconMap.Add(tileName, tileIcon + IconGap + tileName);
        viewFTPIconMap.Add(listName, listIcon + IconGap + listName);

        selectionToIconMap[carouselName] = carouselIcon;
        selectionToIconMap[tileName] = tileIcon;
        selectionToIconMap[listName] = listIcon;
    }

    protected override void OnStart()
    {
        if (!AppStateManager.Running())
            return;

        dropDown.EventReceiver = SceneObject;
        dropDown.FunctionName = FTPPopupList.SelectionMessage;
        dropDown.Items = [.. viewFTPIconMap.Values];
        dropDown.Selection = dropDown.Items[0];
    }

    /// <summary>
    /// Only the carousel and the tiles wait a frame before they show. With tiles chosen, the
    /// carousel is hidden at once, the tiles appear a frame later, and only then is the list
    /// hidden.
    /// </summary>
    private IEnumerator contextualFrameWaitThenUpdateView()
    {
        foreach (var (name, (view, controls)) in viewSelectionMap)
        {
            if (name != lookup)
            {
                view.SetActive(false);
                tellControls(controls);
                continue;
            }

            // Replaces the selection's text with the icon alone, without the name that the menu
            // item carries.
            dropDown.SelectionOverride = selectionToIconMap[name];
            if (view != listView)
                yield return null;
            // Another choice may have come in the meantime.
            if (name != lookup)
                continue;
            view.SetActive(true);
            tellControls(controls);
        }
    }

    /// <summary>
    /// Boxes of hidden views get the message too; its argument is the box's own checked state, not
    /// whether its view is shown.
    /// </summary>
    private static void tellControls(CheckBox[] controls)
    {
        foreach (var box in controls)
            box.SceneObject.SendMessage(functionName, box.IsChecked);
    }

    private string icon(string name) => string.Format(CultureInfo.InvariantCulture, IconFormat, FTPIconSize, SymbolTextUtil.IconTag(name));
}
