/*
 * Drives the info panel through its model and checks what the board then shows: visibility,
 * folding, layout and the OK button. Say writes title, text and button flag to the model and steps
 * once, so the panel has redrawn before an assertion reads it. Clicks go the other way, from the
 * widgets back to the model.
 */
using jux.playmat;

namespace Quib.Client.Tests.playmat.info;

/// <summary>The info panel at the board's edge, drawn from the match's own info panel model.</summary>
public sealed class InfoPanelTests : MatchSceneFixture
{
    /// <summary>
    /// Two lengths of text for the layout tests: the long one must wrap to more lines than the
    /// short one, or the panel would have no reason to grow.
    /// </summary>
    private const string ShortNews = "Sable shows you two cards.";
    private const string LongNews =
        "Sable shows you the top three cards of her deck, then shuffles them back in and puts the deck beside the bench again.";

    private InfoPanel Panel => PlaymatProvider.Find().infoPanel!;

    private void Say(string title, string text, bool okButton = false)
    {
        Model.infoPanel.Title = title;
        Model.infoPanel.Text = text;
        Model.infoPanel.ShowOKButton = okButton;
        Step();
    }

    [Fact]
    public void An_empty_text_hides_the_whole_panel_and_a_text_shows_it_with_its_title()
    {
        // The title is filled in on purpose: the text alone decides whether the panel shows, and
        // the fold button has to go with it.
        Say("Sable", "");
        Assert.False(Panel.ExpandedBackground.ActiveSelf);
        Assert.False(Panel.CollapsedBackground.ActiveSelf);
        Assert.False(Panel.CollapseButtonInstantiator.SceneObject.ActiveSelf);

        Say("Sable", ShortNews);
        Assert.True(Panel.ExpandedBackground.ActiveSelf);
        Assert.True(Panel.Prompt.SceneObject.ActiveSelf);
        Assert.Equal("Sable", Panel.Title.Text);
        Assert.Equal(ShortNews, Panel.Prompt.Text);
        Assert.False(Panel.OKButton.ActiveSelf);
    }

    [Fact]
    public void Folding_leaves_only_the_tab_and_unfolding_brings_back_the_OK_button()
    {
        Say("Sable", ShortNews, okButton: true);
        Assert.True(Panel.OKButton.ActiveSelf);

        // Folding changes the panel's own expanded flag and leaves the text and ShowOKButton in
        // the model untouched. That is why the second click can bring the OK button back without
        // another Say.
        ClickFold();
        Step();
        Assert.False(Panel.Model.expanded);
        Assert.True(Panel.CollapsedBackground.ActiveSelf);
        Assert.False(Panel.ExpandedBackground.ActiveSelf);
        Assert.False(Panel.Title.SceneObject.ActiveSelf);
        Assert.False(Panel.OKButton.ActiveSelf);
        Assert.True(FoldFace(InfoPanel.FoldedIcon).ActiveSelf);
        Assert.False(FoldFace(InfoPanel.UnfoldedIcon).ActiveSelf);

        ClickFold();
        Step();
        Assert.True(Panel.ExpandedBackground.ActiveSelf);
        Assert.False(Panel.CollapsedBackground.ActiveSelf);
        Assert.True(Panel.OKButton.ActiveSelf);
        Assert.True(FoldFace(InfoPanel.UnfoldedIcon).ActiveSelf);
        Assert.False(FoldFace(InfoPanel.FoldedIcon).ActiveSelf);
    }

    /// <summary>A click of the fold button, as the mouse sends it to what it was pressed and released on.</summary>
    private void ClickFold() =>
        Panel.CollapseButton!.Transform.DispatchEvent(new MouseClickEvent(Panel.CollapseButton.Transform, MouseButton.Left));

    /// <summary>
    /// Single throws unless exactly one piece has the name, so a renamed or doubled icon fails here
    /// and not as a wrong visibility.
    /// </summary>
    private SceneObject FoldFace(string name) => Panel.CollapseButton!.SceneObject.SelfAndDescendants().Single(piece => piece.Name == name);

    [Fact]
    public void A_longer_text_grows_the_panel_downward_and_takes_the_OK_button_with_it()
    {
        Say("Sable", ShortNews, okButton: true);
        var shortBackground = Panel.ExpandedBackground.Transform;
        // The background's position is its centre and its scale its height, so the top edge is the
        // centre plus half the height. With a fixed top, a panel growing from height 4 at centre 1
        // to height 6 must move its centre to 0, as both give a top of 3.
        var (shortHeight, shortTop) = (shortBackground.LocalScale.Y, shortBackground.LocalPosition.Y + shortBackground.LocalScale.Y / 2f);
        var shortButton = Panel.OKButton.Transform.LocalPosition.Y;

        Say("Sable", LongNews, okButton: true);
        var background = Panel.ExpandedBackground.Transform;

        Assert.True(background.LocalScale.Y > shortHeight);
        Assert.Equal(shortTop, background.LocalPosition.Y + background.LocalScale.Y / 2f, 3);
        Assert.True(Panel.OKButton.Transform.LocalPosition.Y < shortButton);
        var bottom = background.LocalPosition.Y - background.LocalScale.Y / 2f;
        // The button keeps half a control height above the bottom edge, so it moves down as the
        // panel grows. Positions are compared to three decimals because they come from float
        // arithmetic.
        Assert.Equal(bottom + ControlSize.Height / 2f, Panel.OKButton.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_long_card_name_takes_a_second_line_of_the_title_and_the_text_and_the_panel_move_down_below_it()
    {
        Say("Sable", ShortNews, okButton: true);
        var shortHeight = Panel.ExpandedBackground.Transform.LocalScale.Y;

        // The text stays the same as before, so any growth of the panel comes from the title
        // alone.
        Say(LongName, ShortNews, okButton: true);

        var title = Panel.Title;
        Assert.True(
            title.GetTextSizeWithin(LongName, title.MaxWidth).Y <= title.MaxHeight,
            "the whole name has room in the title, none of it is cut off"
        );
        // Title and text have their own transforms, so the title's lower edge and the text's upper
        // edge are turned into world coordinates before they are compared. Y grows upward: the
        // text is clear of the title when its top is at or below the title's bottom.
        var titleBottom = title.Transform.TransformPoint(new Vector3(0f, title.TextArea.YMin, 0f)).Y;
        var textTop = Panel.Prompt.Transform.TransformPoint(new Vector3(0f, Panel.Prompt.TextArea.YMax, 0f)).Y;
        Assert.True(textTop <= titleBottom, $"the text begins at {textTop}, above the title's bottom at {titleBottom}");
        Assert.True(Panel.ExpandedBackground.Transform.LocalScale.Y > shortHeight, "the panel grows by the title's second line");
    }

    /// <summary>
    /// Has to be too wide for one line of the title yet fit within its MaxHeight once wrapped.
    /// </summary>
    private const string LongName = "Tattletale Lantern";

    [Fact]
    public void The_OK_button_reaches_the_match_model()
    {
        var clicks = 0;
        // The listener is added before the click, and the count must be exactly 1, so a click that
        // is lost or reported twice fails.
        Model.infoPanel.AddListener<InfoPanelModel.InfoPanelOKClick>(_ => clicks++);
        Say("Sable", ShortNews, okButton: true);

        WidgetInput.Click(Panel.OKButton);

        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// No opponent index means no computer opponent, and the panel shows. Index 3 hides it unless
    /// the tutorial option is on, while index 1 stays hidden even with that option.
    /// </summary>
    [Theory]
    [InlineData(null, false, true)]
    [InlineData("3", false, false)]
    [InlineData("3", true, true)]
    [InlineData("1", true, false)]
    public void Against_a_computer_outside_the_lessons_the_panel_stays_hidden(string? opponentIndex, bool tutorial, bool shown)
    {
        // The options are changed in the current match info itself and must be in place before
        // Say, whose step makes the panel work out its visibility.
        var options = MatchSetupModel.Current!.MatchInfo!.GameOptions;
        if (opponentIndex is not null)
            options[GameOptionKeys.OpponentIndex] = opponentIndex;
        if (tutorial)
            options[GameOptionKeys.Tutorial] = GameOptionKeys.On;

        Say("Sable", ShortNews);

        Assert.Equal(shown, Panel.Shown);
        Assert.Equal(shown, Panel.ExpandedBackground.ActiveSelf);
    }
}
