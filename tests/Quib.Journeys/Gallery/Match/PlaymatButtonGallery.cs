/*
 * Shows the action panel's buttons together with the cancel, continue and show-the-board buttons
 * on one gallery page, pictures them at each height, and checks that a click reports its action.
 * Page builds the scene and fills lent and show as it goes, so the test can use those fields only
 * after OpenGallery. The test then finds the panel buttons in the scene and pairs them with the
 * actions table by position.
 */
using jux.playmat;
using static Quib.Journeys.Gallery.GalleryPage;

namespace Quib.Journeys.Gallery;

/// <summary>The buttons of the playmat that no match shows on its own: the action panel's and the cancel and continue buttons.</summary>
public sealed class PlaymatButtonGallery
{
    /// <summary>
    /// Page makes one expanded and one contracted button per entry, and the test hands out labels
    /// and actions by index, so an added entry lengthens both columns.
    /// </summary>
    private static readonly (PlaymatActionData.Actions Action, string Label)[] actions =
    [
        (PlaymatActionData.Actions.UseVexlingAttack, "Attack"),
        (PlaymatActionData.Actions.EvolveVexlingPlayAbility, "Evolve"),
        (PlaymatActionData.Actions.DefaultEnergyPlayAbility, "Attach energy"),
        (PlaymatActionData.Actions.BaseRetreat, "Retreat"),
        (PlaymatActionData.Actions.EndTurn, "End turn"),
    ];

    /// <summary>
    /// xUnit makes a new instance for each height, so this list starts empty in every run, as
    /// Assert.Single needs.
    /// </summary>
    private readonly List<PlaymatActionData> clicked = [];
    private PlaymatButtonTemplates.Pieces? lent;
    private PlaymatShowButton? show;

    [Theory]
    [MemberData(nameof(Heights), MemberType = typeof(GalleryPage))]
    public void Action_panel_buttons_contract_to_their_icon_and_report_their_action(int height) =>
        Journey.Play(
            player =>
            {
                player.OpenGallery("Playmat buttons", Page);
                var buttons = World.FindComponents<ActionPanelButton>().ToList();
                foreach (var (button, (action, label)) in buttons.Zip(actions))
                    button.Initialize(label, new PlaymatActionData(action), clicked.Add);
                // The contracted buttons go through the table again: with five actions, the button
                // at index 8 takes entry 8 - 5 = 3, Retreat. This relies on the expanded ones
                // being found first; an eleventh button would run past the table.
                foreach (var button in buttons.Skip(actions.Length))
                {
                    var (action, label) = actions[buttons.IndexOf(button) - actions.Length];
                    button.Initialize(label, new PlaymatActionData(action), clicked.Add);
                    button.Expanded.SetValue(false);
                }
                lent!.Cancel.button.IsEnabled = true;
                show!.Reset(isEnabled: true);
                lent.Continue.RevealCards();
                player.Wait(0.3f);
                player.GalleryShot("playmat-buttons");

                // Both columns have a Retreat button with the same action, so the check holds
                // whichever is clicked; a second report would fail Single.
                player.Click("Retreat");
                Assert.Equal(PlaymatActionData.Actions.BaseRetreat, Assert.Single(clicked).Action);
            },
            GalleryPage.At(height)
        );

    private SceneObject Page()
    {
        lent = PlaymatButtonTemplates.Build();
        // Both queries are lazy: the spreads below build the pieces, and running through a query
        // twice would build more buttons.
        var expanded = actions.Select(_ => AttackListTemplates.PanelButtonPiece().At(-AttackListTemplates.PanelLabelWidth / 2f, 0f));
        var contracted = actions.Select(_ => AttackListTemplates.PanelButtonPiece());
        var size = AttackListTemplates.PanelButtonSize + Space.Small + AttackListTemplates.PanelLabelWidth;
        return Ui.Row(
            Space.Large,
            Pivot.Top,
            Section(
                "Action panel, expanded",
                Ui.Column(
                    Space.Small,
                    Pivot.Left,
                    [.. expanded.Select(button => Ui.Box("Slot", size, AttackListTemplates.PanelButtonSize, button))]
                )
            ),
            Section(
                "Contracted",
                Ui.Column(
                    Space.Small,
                    Pivot.Left,
                    [
                        .. contracted.Select(button =>
                            Ui.Box("Slot", AttackListTemplates.PanelButtonSize, AttackListTemplates.PanelButtonSize, button)
                        ),
                    ]
                )
            ),
            Section(
                "Show the board",
                Ui.Box(
                    "Show",
                    PlaymatButtonTemplates.ButtonWidth,
                    PlaymatButtonTemplates.ButtonHeight,
                    (show = PlaymatButtonTemplates.ShowButton(receiver: null)).SceneObject
                )
            ),
            Section(
                "Cancel and continue",
                Ui.Box(
                    "Row",
                    2f * PlaymatButtonTemplates.ButtonWidth + Space.Small,
                    PlaymatButtonTemplates.ButtonHeight,
                    lent.Row.At(-(PlaymatButtonTemplates.ButtonWidth + Space.Small) / 2f, 0f)
                )
            )
        );
    }
}
