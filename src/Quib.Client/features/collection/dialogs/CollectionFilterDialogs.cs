/*
 * Builds the object trees of the collection's filter dialogs. Each template method picks a tab, a
 * title key and its sections, and hands them to dialog, which adds the buttons and the
 * CardFilterController at the root. The section helpers turn a list of kinds into a heading over a
 * grid of toggles, each with its own filter component. Apply and cancel call the controller
 * directly, while reset goes through a component that looks the controller up when it starts.
 */
using static jux.collection.FilterClicked.FilterTypes;
using Kind = jux.collection.FilterClicked.FilterTypes;
using Tab = jux.collection.CollectionFilterModel.Filters;

namespace jux.collection;

/// <summary>
/// The filter dialogs, one per tab of the collection: sections of checkboxes, each bound to one filter of the tab's model,
/// over the reset, cancel and apply buttons. Nothing changes in the list behind until apply.
/// </summary>
public static class CollectionFilterDialogs
{
    /// <summary>
    /// The paths are constants because the Template attributes below take them as arguments.
    /// </summary>
    public const string VexlingPath = "collection/filters/Creatures";
    public const string TrainerPath = "collection/filters/Trainers";
    public const string EnergyPath = "collection/filters/Energy";
    public const string PacksPath = "collection/filters/Packs";
    public const string GameplayPath = "collection/filters/Gameplay";
    public const string AvatarPath = "collection/filters/Avatar";

    /// <summary>
    /// KindKey appends the enum member's name in lower case, so TypeGrass gives
    /// collection.filter.kind.typegrass. Renaming a member therefore changes the label key it looks
    /// up.
    /// </summary>
    private const string KindKeyPrefix = "collection.filter.kind.";
    private const float Width = 840f;
    /// <summary>
    /// The width left for content once a Huge margin is taken off both sides; titles, headings and
    /// the button row all span it.
    /// </summary>
    private const float Room = Width - 2f * Space.Huge;
    private const float BoxWidth = 150f;
    /// <summary>
    /// Five boxes of 150 take 750 of the 840, and the rest has to hold the gaps and both margins.
    /// Raise this or BoxWidth only together with Width.
    /// </summary>
    private const int Columns = 5;
    private const float ButtonWidth = 136f;

    private static readonly Kind[] formats = [IsModified, IsExpanded, IsUnlimited, IsLegacy];
    /// <summary>
    /// IsNew is among the tags, so a dialog with this section needs no separate "new" section; the
    /// packs, gameplay and avatar dialogs list IsNew by itself instead.
    /// </summary>
    private static readonly Kind[] tags = [TaggedForTrade, TaggedForWant, TaggedForReview, IsNew];
    private static readonly Kind[] rarities = [RarityCommon, RarityUncommon, RarityRare, RarityRareHolo, RarityRareUltra];

    /// <summary>
    /// Sections stack in argument order, and kinds fill their grid in the order listed: the eleven
    /// colours make rows of five, five and one.
    /// </summary>
    [Template(VexlingPath)]
    public static SceneObject Creatures() =>
        dialog(
            Tab.Vexling,
            "collection.filter.title.creatures",
            section(
                "colours",
                TypeGrass,
                TypeFire,
                TypeWater,
                TypeLightning,
                TypePsychic,
                TypeFighting,
                TypeDragon,
                TypeDarkness,
                TypeMetal,
                TypeFairy,
                TypeColorless
            ),
            section("stages", EvolutionBasic, EvolutionStage1, EvolutionStage2, EvolutionRestored, EvolutionDrask, DRUK, TAMSEL, BROLM),
            formatSection(),
            section("rarities", rarities),
            section("tags", tags)
        );

    [Template(TrainerPath)]
    public static SceneObject Trainers() =>
        dialog(
            Tab.Trainer,
            "collection.filter.title.trainers",
            section("trainers", TrainerItem, TrainerSupporter, TrainerStadium, TrainerTool),
            formatSection(),
            section("rarities", rarities),
            section("tags", tags)
        );

    /// <summary>
    /// Unlike the creature and trainer dialogs, this one offers no rarities.
    /// </summary>
    [Template(EnergyPath)]
    public static SceneObject Energy() =>
        dialog(
            Tab.Energy,
            "collection.filter.title.energy",
            section("energy", EnergyBasic, EnergySpecial),
            formatSection(),
            section("tags", tags)
        );

    [Template(PacksPath)]
    public static SceneObject Packs() =>
        dialog(
            Tab.Packs,
            "collection.filter.title.packs",
            section(
                "packs",
                FiveCardBooster,
                TenCardBooster,
                OtherCardBooster,
                TreasureChestPack,
                ThemeDeckPack,
                BattleDeckPack,
                BundlePack,
                AvatarCollectionBoxPack
            ),
            section("new", IsNew)
        );

    [Template(GameplayPath)]
    public static SceneObject Gameplay() =>
        dialog(
            Tab.Gameplay,
            "collection.filter.title.gameplay",
            section("products", Coin, Deckbox, Sleeve, Playmat),
            section("new", IsNew)
        );

    [Template(AvatarPath)]
    public static SceneObject Avatar() =>
        dialog(
            Tab.Avatar,
            "collection.filter.title.avatar",
            section(
                "wardrobe",
                AvatarHats,
                AvatarHair,
                AvatarFace,
                AvatarFacialHair,
                AvatarMouths,
                AvatarShirts,
                AvatarJackets,
                AvatarTrousers,
                AvatarShoes
            ),
            section("figure", AvatarMale, AvatarFemale),
            section("new", IsNew)
        );

    /// <summary>The label key of a kind of checkbox.</summary>
    public static string KindKey(Kind kind) => KindKeyPrefix + kind.ToString().ToLowerInvariant();

    /// <summary>
    /// The tab only sets the controller's FilterType, which lists in the dialog may read to choose
    /// their rows. The model being edited comes from the current popup when the controller is
    /// created, so the popup must carry the model of the same tab.
    /// </summary>
    private static SceneObject dialog(Tab tab, string titleKey, params SceneObject[] sections)
    {
        // Made before the tree, so that the cancel and apply buttons can bind to its methods; the
        // same instance must then be attached to the root, or the buttons would act on a
        // controller without a model.
        var controller = new CardFilterController { FilterType = tab };
        var reset = Ui.Button("collection.filter.reset", ButtonWidth, Icons.Undo).Named("Reset").With<CardFilterResetClicked>();
        // The handler belongs to the component that With has just attached, so it can be bound
        // only after that call.
        reset.OnClick(reset.RequireComponent<CardFilterResetClicked>().OnClick);
        return Ui.Dialog(
                "Filters",
                Width,
                Ui.Column(
                    Space.Medium,
                    Ui.Title(titleKey, Room, Pivot.Left),
                    Ui.Column(Space.Small, Pivot.Left, sections),
                    Ui.Spread(
                        Room,
                        reset,
                        Ui.Row(
                            Space.Small,
                            Ui.Button("common.cancel", ButtonWidth).Named("Cancel").OnClick(controller.DiscardAndClose),
                            Ui.PrimaryButton("collection.filter.apply", ButtonWidth).Named("Apply").OnClick(controller.CommitAndClose)
                        )
                    )
                )
            )
            .With(controller)
            .Tagged(Finder.TAG)
            .OnLayer(Ui.Layer);
    }

    /// <summary>
    /// Takes kinds written inline or a shared array such as rarities, which is passed on as it is.
    /// </summary>
    private static SceneObject section(string name, params Kind[] kinds) => section<FilterClicked>(name, kinds);

    /// <summary>Only one format at a time: checking one greys the others until it is unchecked.</summary>
    private static SceneObject formatSection() => section<FilterClickedNeighborUpdate>("formats", formats);

    /// <summary>
    /// The name serves twice: "stages" gives the heading key collection.filter.section.stages and
    /// names the column's object. Each toggle is named after its kind and gets a new T, whose
    /// FilterType ties it to that kind, so the choice of T decides how the boxes of a section
    /// behave together.
    /// </summary>
    private static SceneObject section<T>(string name, Kind[] kinds)
        where T : FilterClicked, new() =>
        Ui.Column(
                Space.Small,
                Pivot.Left,
                Ui.Heading($"collection.filter.section.{name}", Room, Pivot.Left),
                Ui.Grid(
                    Columns,
                    Space.Small,
                    kinds.Select(kind => Ui.Toggle(KindKey(kind), BoxWidth).Named(kind.ToString()).With(new T { FilterType = kind }))
                )
            )
            .Named(name);
}
