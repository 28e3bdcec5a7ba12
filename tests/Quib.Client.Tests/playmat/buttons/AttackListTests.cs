/*
 * Shows made-up actions in the scene's attack list and reads back the rows it builds: their icons,
 * badges, templates, backgrounds and sizes, and the frame that fits itself around them. Most tests
 * go through showAll, which sets the actions for the active creature, runs a step and returns the
 * row displays in list order. The bench card is set on the list directly where a card without a
 * type is wanted. The panel button is tested apart from the list, on an instance of its own
 * template.
 */
using jux.playmat;
using Quib.Client.Tests.playmat.sequences;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.buttons;

/// <summary>The attack list and the action panel's buttons, as the match scene holds them.</summary>
public sealed class AttackListTests : MatchBoardFixture
{
    /// <summary>
    /// Searched among inactive objects too, so the list is found even while the scene keeps it
    /// hidden.
    /// </summary>
    private readonly AttackSelect list;

    public AttackListTests()
    {
        Managers.AddComponent<MouseManager>();
        // Card 40 gets an empty attribute list, which leaves it without a type for the background
        // test. Being on the bench, it also serves to show that the arrow stays off.
        Lay(EmptyBoard((ZoneNames.Active, Creature(70, Player1)), (ZoneNames.Bench, Card(40, EntityNames.Vexling, Player1, []))));
        list = Scene.GetComponentInChildren<AttackSelect>(includeInactive: true)!;
    }

    [Theory]
    [InlineData(CardConstants.AbilityTypes.NONE, AttackActionDisplay.AttackIcon, false)]
    [InlineData(CardConstants.AbilityTypes.Attack, AttackActionDisplay.AttackIcon, false)]
    [InlineData(CardConstants.AbilityTypes.ZamoBody, AttackActionDisplay.AbilityIcon, true)]
    [InlineData(CardConstants.AbilityTypes.ZamoPower, AttackActionDisplay.AbilityIcon, true)]
    [InlineData(CardConstants.AbilityTypes.TrainerAbility, AttackActionDisplay.AbilityIcon, false)]
    [InlineData(CardConstants.AbilityTypes.DenrikTovash, AttackActionDisplay.DefaultIcon, false)]
    public void Each_kind_of_action_has_its_icon_and_only_abilities_and_powers_wear_a_badge(
        CardConstants.AbilityTypes type,
        string icon,
        bool badge
    )
    {
        // Title, cost and damage are the same in each case, so only the ability type can decide
        // icon and badge.
        var row = show(new AttackInfo("Gust", "", 0, "", [], type, 0));

        Assert.Equal(icon, row.Icon!.SpriteName);
        Assert.Equal(badge, row.ability!.SceneObject.ActiveSelf);
        if (type == CardConstants.AbilityTypes.ZamoPower)
            Assert.Equal(AttackActionDisplay.PowerBadge, row.ability.SpriteName);
    }

    [Fact]
    public void The_retreat_entry_takes_its_own_look_even_with_game_text_and_damage_shows_with_what_follows_it()
    {
        var rows = showAll(
            new AttackInfo("Retreat", "Move aside.", 0, "", [], CardConstants.AbilityTypes.NONE, 0),
            new AttackInfo("Gust", "", 20, "×", [VexlingTypes.Colorless], CardConstants.AbilityTypes.Attack, 1),
            new AttackInfo("Rake", "Flip a coin.", 0, "", [], CardConstants.AbilityTypes.Attack, 2)
        );

        // Game text is what sets Rake's complex row apart from Gust's simple one. The retreat
        // entry has game text as well, yet keeps its own template.
        Assert.Equal(["RetreatAction", "SimpleAction", "ComplexAction"], rows.Select(row => row.SceneObject.Name));
        Assert.Equal("20×", rows[1].Damage!.Text);
        // A damage of 0 with nothing after it leaves the label empty instead of printing a zero.
        Assert.Equal("", rows[2].Damage!.Text);
    }

    [Fact]
    public void A_card_of_no_known_type_is_drawn_on_the_psychic_background()
    {
        // Doesn't use showAll, since that helper always shows creature 70, which stands on the
        // active spot.
        list.SetAttacks(Entities[Id(40)], [new AttackInfo("Gust", "", 0, "", [], CardConstants.AbilityTypes.Attack, 0)], false, _ => { });
        Step();

        var shown = list.Buttons[0].displayInstance!.Backgrounds.Where(background => background.SceneObject.ActiveSelf);
        // Comparing the full sequence also proves that no background of another type is left
        // active beside these three.
        Assert.Equal(["psychic", "psychic face", "psychic disc"], shown.Select(background => background.SceneObject.Name));
        Assert.False(list.SelectionArrow.ActiveSelf, "the arrow marks only a creature on the active spot");
    }

    [Fact]
    public void A_rows_band_and_face_grow_around_its_text_while_the_disc_behind_its_icon_keeps_its_size()
    {
        var rows = showAll(
            new AttackInfo("Gust", "", 20, "", [VexlingTypes.Colorless], CardConstants.AbilityTypes.Attack, 1),
            new AttackInfo("Rake", "Flip a coin.", 0, "", [], CardConstants.AbilityTypes.Attack, 2)
        );

        float heightOf(AttackActionDisplay row, string name) =>
            row.Backgrounds.Single(background => background.SceneObject.Name == name).LocalScale.Y;
        var text = WidgetTools.BoundsOf(rows[1].encapsulater!.Target.Value!).Size.Y;
        // The band is the measured text plus one small space above and one below, compared to
        // three decimals because the bounds are computed floats.
        Assert.Equal(text + 2f * Space.Small, heightOf(rows[1], "psychic"), 3);
        Assert.Equal(heightOf(rows[1], "psychic"), heightOf(rows[1], "psychic face"));
        Assert.True(heightOf(rows[1], "psychic") > heightOf(rows[0], "psychic"), "a row with game text is taller");
        // The disc's height is made of constants only, so the taller text of this row must not
        // show in it.
        Assert.Equal(ControlSize.Icon + Space.Small, heightOf(rows[1], "psychic disc"));
    }

    [Fact]
    public void A_list_of_few_rows_ends_at_its_last_row_and_one_of_more_rows_than_fit_keeps_its_full_height_and_scrolls()
    {
        var fit = list.GetComponent<AttackListFit>()!;
        // Taken before any list is shown, since fitting changes the areas of these same frame
        // pieces. It is the baseline for both halves of the test.
        var built = Array.ConvertAll(fit.Frame, piece => piece.Area);
        var view = fit.View;
        var rake = new AttackInfo(
            "Rake",
            "Flip a coin. If heads, this attack does 30 more damage.",
            30,
            "+",
            [],
            CardConstants.AbilityTypes.Attack,
            0
        );
        var retreat = new AttackInfo("Retreat", "", 0, "", [], CardConstants.AbilityTypes.NONE, 1);

        showAll(rake, retreat);
        Step();
        // Measured relative to the view's transform, so that the rows can be compared with the
        // panel's clip area.
        var rows = WidgetTools.BoundsOf(view.Content, view.Transform);
        Assert.Equal(rows.Min.Y, view.Panel.ClipArea.YMin, 2);
        Assert.Equal(rows.Max.Y, view.Panel.ClipArea.YMax, 2);
        // Without this check a frame that never shrank would pass the loop below, as each piece
        // would equal its built area plus zero.
        Assert.True(fit.Shortfall > 0f);
        // The top edge of each piece stays and only the bottom rises. With a shortfall of 1, for
        // example, a piece built from -3 to 2 would now reach from -2 to 2.
        for (var i = 0; i < built.Length; i++)
        {
            Assert.Equal(built[i].YMax, fit.Frame[i].Area.YMax, 2);
            Assert.Equal(built[i].YMin + fit.Shortfall, fit.Frame[i].Area.YMin, 2);
        }
        Assert.False(view.ShouldMoveVertically);

        // Seven rows follow the short list on the same instance, so this also shows that the
        // earlier shortening is taken back in full and not carried over.
        showAll([.. Enumerable.Repeat(rake, 6), retreat]);
        Step();
        Assert.Equal(0f, fit.Shortfall);
        Assert.Equal(built, fit.Frame.Select(piece => piece.Area));
        Assert.True(view.ShouldMoveVertically, "rows beyond the frame's height scroll");
    }

    [Fact]
    public void A_contracted_panel_button_shows_only_its_icon_and_a_click_calls_back_with_its_action()
    {
        var template = AttackListTemplates.PanelButtonPiece().AsTemplate().GetComponent<ActionPanelButton>()!;
        var button = InstantiateUtil.Instantiate(template, Scene.Transform, true);
        var clicked = new List<PlaymatActionData>();
        var retreat = new PlaymatActionData(PlaymatActionData.Actions.BaseRetreat);
        button.Initialize("Retreat", retreat, clicked.Add);
        Step();
        Assert.Equal(PlaymatActionData.IconSpriteName(retreat), button.Icon.SpriteName);
        Assert.True(button.Label.SceneObject.ActiveSelf);

        // Contracted before the click, so the callback is proven to work in the narrow form, whose
        // collider takes the size of the contracted template.
        button.Expanded.SetValue(false);
        button.OnClick();

        Assert.False(button.Label.SceneObject.ActiveSelf);
        Assert.False(button.LabelBackground.SceneObject.ActiveSelf);
        Assert.Equal(button.ContractedColliderTemplate.Size, button.GetComponent<BoxCollider>()!.Size);
        Assert.Equal([retreat], clicked);
    }

    private AttackActionDisplay show(AttackInfo action) => showAll(action)[0];

    /// <summary>
    /// The step has to run before displayInstance is read from the rows. The callback does nothing,
    /// so these tests can't tell whether a row was clicked.
    /// </summary>
    private List<AttackActionDisplay> showAll(params AttackInfo[] actions)
    {
        list.SetAttacks(Entities[Id(70)], actions, false, _ => { });
        Step();
        return [.. list.Buttons.Select(row => row.displayInstance!)];
    }
}
