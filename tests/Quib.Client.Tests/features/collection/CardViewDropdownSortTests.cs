using System.Globalization;
using Sort = jux.collection.QuibSortUtil.CardSortMethods;

namespace Quib.Client.Tests.features.collection;

/// <summary>The sort drop-down of a card view, for a signed-in player whose choices are kept under the account.</summary>
public sealed class CardViewDropdownSortTests : ThemedFixture
{
    private static readonly AccountID Ash = new(Guid.Parse("00000000-0000-4000-8000-00000000a511"));
    private static readonly AccountID Bryn = new(Guid.Parse("00000000-0000-4000-8000-00000000b229"));

    private readonly ServerSessionInfo session = new() { AccountID = Ash };

    public CardViewDropdownSortTests()
    {
        Managers.AddComponent<JuxPrefFormatter>();
        Managers.AddComponent(new KontagentManager { Enabled = false });
        var models = Finder.FindOrThrow<FHWDataManager>();
        models.Add(new UserModel { ServerSessionInfo = session });
        // Changes of a remembered choice are reported to analytics, which drop them here for want of a collector.
        models.Add(new GlobalConfigModel(ConfigFile.FromFileContents("")));
    }

    private static string label(string key) => L.LT(key)!;

    private CardViewDropdownSort open(bool isCollectionSort = true, IAdvancedFilterSet? host = null)
    {
        var list = Ui.PopupList("Sort", 300f).Get(out FTPPopupList dropDown);
        var sort = new CardViewDropdownSort
        {
            dropDown = dropDown,
            isCollectionSort = isCollectionSort,
            tradePanel = host as Behaviour,
        };
        Show(list.With(sort));
        Step(2);
        return sort;
    }

    [Fact]
    public void A_drop_down_hidden_before_it_filled_offers_its_options_once_shown_again()
    {
        var list = Ui.PopupList("Sort", 300f).Get(out FTPPopupList dropDown);
        var sort = new CardViewDropdownSort { dropDown = dropDown };
        Show(list.With(sort));
        // Hidden while it waits its frame before it fills, as a panel that the player switches away from at once.
        list.SetActive(false);
        Step(2);
        Assert.Empty(dropDown.Items);

        list.SetActive(true);
        Step();
        Assert.Equal(label("collection.sort.nameAZ"), dropDown.Selection);
        Assert.Contains(label("collection.sort.nameZA"), dropDown.Items);
    }

    [Fact]
    public void Each_account_keeps_its_own_choice_per_tab_and_reads_it_back_from_the_stored_preferences()
    {
        var sort = open();
        // A tab with no remembered choice starts at the first option and remembers it at once.
        Assert.Equal(Sort.AlphabeticalAZAndNewestToOldest, sort.SortBy);
        Assert.Equal(label("collection.sort.nameAZ"), GamePrefs.CardViewSortVexling.Value);

        sort.UpdateSortOptions(CollectionDataType.Trainer);
        sort.ChangeSelection(label("collection.sort.nameZA"));
        Assert.Equal(Sort.AlphabeticalZAAndNewestToOldest, sort.SortBy);

        // Another account on the same machine has chosen nothing yet.
        session.AccountID = Bryn;
        Assert.Equal("", GamePrefs.CardViewSortTrainer.Value);
        sort.SceneObject.Destroy();
        var other = open();
        other.UpdateSortOptions(CollectionDataType.Trainer);
        Assert.Equal(Sort.AlphabeticalAZAndNewestToOldest, other.SortBy);
        other.SceneObject.Destroy();

        // What is held in memory is dropped, as a new start of the game does; the first account's choice comes back from storage.
        Preferences.Forget();
        session.AccountID = Ash;
        var again = open();
        again.UpdateSortOptions(CollectionDataType.Trainer);
        Assert.Equal(Sort.AlphabeticalZAAndNewestToOldest, again.SortBy);
        Assert.Equal(label("collection.sort.nameZA"), again.dropDown.Selection);
        Assert.Equal(label("collection.sort.nameAZ"), GamePrefs.CardViewSortVexling.Value);
    }

    [Fact]
    public void Switching_tabs_applies_the_new_tabs_method_even_when_its_label_is_the_one_shown()
    {
        var sort = open();
        sort.ChangeSelection(label("collection.sort.fewest"));
        GamePrefs.CardViewSortEnergy.Set(label("collection.sort.fewest"));
        sort.SetSortBy(Sort.Rarity);

        // The same tab again changes nothing.
        sort.UpdateSortOptions(CollectionDataType.Vexling);
        Assert.Equal(Sort.Rarity, sort.SortBy);

        // The energy tab remembers the label that is shown already: its method is applied all the same.
        sort.UpdateSortOptions(CollectionDataType.Energy);
        Assert.Equal(Sort.LowestQuantityFirst, sort.SortBy);
        Assert.Equal(
            [
                label("collection.sort.nameAZ"),
                label("collection.sort.nameZA"),
                label("collection.sort.fewest"),
                label("collection.sort.most"),
                label("collection.sort.type"),
            ],
            sort.dropDown.Items
        );

        // A value that is no tab keeps the options offered and goes back to the first of them.
        sort.UpdateSortOptions((CollectionDataType)9);
        Assert.Equal(5, sort.dropDown.Items.Count);
        Assert.Equal(Sort.AlphabeticalAZAndNewestToOldest, sort.SortBy);
    }

    [Fact]
    public void Choosing_the_remembered_option_again_saves_nothing_and_only_the_shown_tab_is_saved()
    {
        var sort = open();
        sort.UpdateSortOptions(CollectionDataType.Avatars);
        Assert.Equal(label("collection.sort.nameAZ"), GamePrefs.CardViewSortAvatars.Value);
        Assert.Equal(label("collection.sort.outfit"), sort.dropDown.Items[2]);

        sort.ChangeSelection(label("collection.sort.type"));
        Assert.Equal(Sort.AvatarItemGroup, sort.SortBy);
        Assert.Equal(label("collection.sort.type"), GamePrefs.CardViewSortAvatars.Value);
        Assert.Equal("", GamePrefs.CardViewSortPacks.Value);
    }

    [Fact]
    public void Outside_the_collection_the_chosen_method_goes_to_the_view_it_sorts()
    {
        var host = new SceneObject("Panel").With<SortedPanel>().Spawn().GetComponent<SortedPanel>()!;
        var sort = open(isCollectionSort: false, host);
        Assert.Equal(Sort.AlphabeticalAZAndNewestToOldest, host.SortBy);

        sort.ChangeSelection(label("collection.sort.family"));

        Assert.Equal((Sort.Family, Sort.Family), (host.SortBy, sort.SortBy));
    }

    /// <summary>A card view that the drop-down sorts from outside the collection screen.</summary>
    private sealed class SortedPanel : Behaviour, IAdvancedFilterSet
    {
        public Sort SortBy { get; set; } = Sort.UNSET;

        public CollectionFilterModel? AdvancedCardVexlingFilter() => null;

        public CollectionFilterModel? AdvancedCardTrainerFilter() => null;

        public CollectionFilterModel? AdvancedCardEnergyFilter() => null;

        public CollectionFilterModel? AdvancedPacksFilter() => null;

        public CollectionFilterModel? AdvancedGameplayFilter() => null;

        public CollectionFilterModel? AdvancedAvatarFilter() => null;
    }

    [Fact]
    public void A_method_names_its_text_key_alike_under_a_language_that_lowers_letters_its_own_way()
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("tr-TR");
        try
        {
            Assert.Equal(
                "collection.sortMethod.avataritemgroup",
                QuibSortUtil.NameKey(Sort.AvatarItemGroup, CollectionTexts.SortMethodPattern)
            );
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }
}
