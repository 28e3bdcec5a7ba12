/*
 * Builds the popup that BoosterPackChoiceCommand enqueues by its template key: two choice buttons
 * above a toggle, all tied to one BoosterPackChoiceDataSource that reads the toggle when a button
 * reports its choice.
 */
namespace jux.shop;

/// <summary>The dialog in which the player chooses how their boosters of a set are filled.</summary>
public static class BoosterChoiceTemplates
{
    public const string Dialog = "shop/BoosterChoice";

    /// <summary>
    /// The two buttons side by side take 2 × 250 = 500 of this, which leaves 120 for the gap
    /// between them and the margins.
    /// </summary>
    private const float Width = 620f;
    private const float ChoiceWidth = 250f;
    private const float ToggleWidth = 420f;

    [Template(Dialog)]
    public static SceneObject Build()
    {
        var forAll = Ui.Toggle(null, ToggleWidth).Named("ForAll").Get(out CheckBox box);
        var label = forAll.GetComponentInChildren<JuxFTPTextArea>()!;
        // Made before the buttons, which need it as their root. The room is the toggle's height
        // plus the column's gap, so a change of the column's spacing below must be made here too.
        var source = new BoosterPackChoiceDataSource
        {
            doThisForAll = box,
            doThisForAllLabel = label,
            doThisForAllRoom = Ui.SizeOf(forAll).Y + Space.Large,
        };
        var creatures = choice("Creatures", "shop.choice.creatures", Icons.Leaf, ShopWire.CreaturesChoice, source);
        var trainers = choice("Trainers", "shop.choice.trainers", Icons.Bolt, ShopWire.TrainersAndEnergiesChoice, source);
        return Ui.GrowingDialog("BoosterChoice", Width, Ui.Column(Space.Large, Ui.Row(Space.Medium, creatures, trainers), forAll))
            .With(source)
            .OnLayer(Ui.Layer);
    }

    /// <summary>
    /// Both buttons close with the same dialog result, so only the id passed to the source tells
    /// the choices apart.
    /// </summary>
    private static SceneObject choice(string name, string key, string icon, int id, BoosterPackChoiceDataSource source) =>
        Ui.PrimaryButton(key, ChoiceWidth, icon)
            .Named(name)
            .With(new BoosterPackChoiceDialogButtonBehaviour { root = source, ChoiceID = id })
            .Closing(DialogResults.Confirm);
}
