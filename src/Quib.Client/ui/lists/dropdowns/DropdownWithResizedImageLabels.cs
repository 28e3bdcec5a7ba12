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
