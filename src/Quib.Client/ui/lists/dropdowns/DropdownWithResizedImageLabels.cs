using System.Globalization;
using System.Text.RegularExpressions;

namespace jux.ui;

/// <summary>The base of popup lists that are filled from a model and whose labels hold small pictures.</summary>
public abstract class DropdownWithResizedImageLabels<T> : Subscriber<T>
    where T : class
{
    protected FTPPopupList popupList => this.GetComponentOrThrow<FTPPopupList>();

    /// <summary>Takes the size and a tag: the tag shown at that size.</summary>
    protected const string imageResizeHackFormatStr = "<size={0}>{1}</size>";

    /// <summary>Wraps every symbol token and image tag, each once, in a tag that sets its size.</summary>
    protected static string imageResizeHack(string text, float size) =>
        Regex.Replace(
            text,
            @"\{[^}]*\}|<img=[^>]*>",
            tag => string.Format(CultureInfo.InvariantCulture, imageResizeHackFormatStr, size, tag.Value)
        );

    private bool listening;

    /// <summary>Hears the list's choices from now on; once, however often it is called.</summary>
    protected void listenToSelections()
    {
        if (listening)
            return;
        popupList.OnSelectionChange += selectionChange;
        listening = true;
    }

    /// <summary>Stops hearing the list's choices, if it did.</summary>
    protected void stopListening()
    {
        if (listening)
            popupList.OnSelectionChange -= selectionChange;
    }

    protected override void modelChanged()
    {
        populateDropDownDictionary();
        setListItems();
        setInitialSelection();
    }

    protected abstract void populateDropDownDictionary();

    protected abstract void setInitialSelection();

    protected abstract void selectionChange(string item);

    protected abstract void setListItems();
}
