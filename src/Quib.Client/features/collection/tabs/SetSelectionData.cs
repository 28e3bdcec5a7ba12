using System.Globalization;

namespace jux.collection;

/// <summary>A request to the collection's tabs to show one set, and whether to show its cards that the player does not own.</summary>
public sealed class SetSelectionData(string set, bool showUnowned) : VersionedDataComponent
{
    public string Set { get; private set; } = set;

    public bool ShowUnowned { get; private set; } = showUnowned;

    /// <summary>Changes the set without telling the subscribers; a new composition tells them.</summary>
    public void SetSet(string code) => Set = code;

    public void SetShowUnowned(bool show) => ShowUnowned = show;

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{base.ToString()} set: {Set} show unowned: {ShowUnowned}");
}
