namespace jux.shop;

/// <summary>The rarity rows of a pack in its information view: how many cards of each rarity it holds. Unused rows are hidden.</summary>
public sealed class PackRarityListDataSource : Subscriber<PackRarityListData>
{
    [Authored]
    public PackRarityListItemRenderer[] list = [];

    protected override void modelChanged()
    {
        for (var i = 0; i < list.Length; i++)
        {
            var shown = i < Model.Rows.Count;
            list[i].SceneObject.SetActive(shown);
            if (!shown)
                continue;
            list[i].Index = i;
            list[i].Data = Model.Rows[i];
        }
    }
}
