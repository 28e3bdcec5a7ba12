using System.Globalization;

namespace jux.collection;

/// <summary>One row of the collection's list view: name, set and number, rarity, and the copies owned.</summary>
public sealed class CollectionListRow : EzListItemRenderer
{
    [Authored]
    public JuxFTPTextArea NameLabel = null!;

    [Authored]
    public JuxFTPTextArea SetLabel = null!;

    [Authored]
    public JuxFTPTextArea RarityLabel = null!;

    [Authored]
    public JuxFTPTextArea CountLabel = null!;

    [Authored]
    public SceneObject NewMark = null!;

    public override void Init(int index, object? renderData, bool selected)
    {
        base.Init(index, renderData, selected);
        if (renderData is not ArchetypeComponent archetype)
            return;

        NameLabel.Text = archetype.TryGetOne<NameLookup>()?.Name ?? "";
        // An avatar item comes in a form for each figure, under one name: the column says whose this one is.
        SetLabel.Text =
            archetype.IsAvatarItem() ? ItemLabels.FigureOf(archetype)
            : archetype.TryGetOne<CardSetData>() is { } set ? setAndNumber(set)
            : "";
        RarityLabel.Text = archetype.TryGetOne<RarityData>() is { Rarity: not Rarities.UNSET } rarity
            ? L.LT(string.Format(CultureInfo.InvariantCulture, CollectionTexts.RarityPattern, rarity.Rarity)) ?? ""
            : "";
        var stack = archetype.TryGetOne<CardStack>();
        var count = stack?.CardCount ?? 0;
        CountLabel.Text = count.ToString(CultureInfo.InvariantCulture);
        // A card or item that the player does not own yet is written in grey, as its picture is drawn in grey.
        NameLabel.Color = CountLabel.Color = count == 0 ? Palette.MutedText : Palette.Text;
        NewMark.SetActive(Finder.TryFind<NewCollectionItems>()?.IsNew(archetype.ArchetypeID) ?? false);
    }

    /// <summary>
    /// A card's set and its number in it, as the card prints it. A product belongs to a set but has no number there, so it shows the set's
    /// name alone; a treasure box or another item of a kind that no set of cards holds shows none.
    /// </summary>
    private static string setAndNumber(CardSetData set)
    {
        var key = string.Format(CultureInfo.InvariantCulture, CollectionTexts.SetNamePattern, set.Set.ToLowerInvariant());
        if (!L.Has(key))
            return "";
        var name = L.LT(key) ?? "";
        return set.CollectionNumber > 0 || set.UsesFancyCollectionNumberString
            ? L.LT(CollectionTexts.SetAndNumber, name, set.PrintedNumber) ?? ""
            : name;
    }

    public override void OnClick()
    {
        if (RenderData.Value is ArchetypeComponent archetype)
            Finder.TryFind<NewCollectionItems>()?.Remove(archetype.ArchetypeID);
        NewMark.SetActive(false);
        base.OnClick();
    }
}
