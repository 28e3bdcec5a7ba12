/*
 * Holds the shop's flags and a Version that counts changes to them. InitShopFeatureModelCommand
 * adds a model to the data manager under Name, and Find looks it up by that same name.
 */
namespace jux.shop;

/// <summary>The server's switches for the shop and for redeeming codes.</summary>
public sealed class ShopFeatureModel() : NamedModel(Name), IVersionedModel
{
    public const string Name = "ShopFeatureModel";

    public bool ShopEnabled
    {
        get;
        set => change(ref field, value);
    } = true;
    public bool CodeRedemptionEnabled
    {
        get;
        set => change(ref field, value);
    } = true;
    public bool CodeRedemptionHidden
    {
        get;
        set => change(ref field, value);
    }
    public ulong Version { get; private set; }

    /// <summary>Null before the first sign-in.</summary>
    public static ShopFeatureModel? Find() => Finder.FindOrThrow<FHWDataManager>().Get<ShopFeatureModel>(Name);

    private void change(ref bool flag, bool value)
    {
        // Writing the value a flag already has leaves Version alone: on a fresh model, setting
        // ShopEnabled to false takes Version from 0 to 1, and a second false leaves it at 1.
        if (flag != value)
            Version++;
        flag = value;
    }
}

/// <summary>Files fresh shop switches, all open.</summary>
public sealed class InitShopFeatureModelCommand : Command
{
    protected override IEnumerator execute()
    {
        Finder.FindOrThrow<FHWDataManager>().Add(new ShopFeatureModel());
        yield break;
    }
}
