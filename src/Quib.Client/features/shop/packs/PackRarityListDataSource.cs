using System.Globalization;

namespace jux.shop;

/// <summary>The rarity rows of a pack in its information view: how many cards of each rarity it holds. Unused rows are hidden.</summary>
public sealed class PackRarityListDataSource : Subscriber<PackRarityListData>
{
    public const string RowFormat = "{0} × {1}";

    [Authored]
    public JuxFTPTextArea[] rows = [];

    protected override void modelChanged()
    {
        for (var i = 0; i < rows.Length; i++)
        {
            var shown = i < Model.Rows.Count;
            rows[i].SceneObject.SetActive(shown);
            if (shown)
                rows[i].Text = string.Format(CultureInfo.CurrentCulture, RowFormat, Model.Rows[i].Count, Model.Rows[i].Label.DisplayText);
        }
    }
}
