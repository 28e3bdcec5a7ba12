/*
 * Each test shows an option element inside its widget and assigns its option, which fills the
 * widget. It then changes the widget and calls ApplyPreference, which writes the widget's state
 * back to the setting or preference. The tests compare the widget with the stored value between
 * these steps, since the two may differ until the apply.
 */
namespace Quib.Client.Tests.ui.options;

/// <summary>The element kinds that the menu's own pages do not use, and the radio group's edges.</summary>
public sealed class OptionsMenuElementTests : ThemedFixture
{
    /// <summary>
    /// The first row changes the value: stored 0 shows clear, is ticked and is applied as 1. The
    /// inverted rows leave the box as shown, so 0 shows ticked and stays 0, and 1 shows clear and
    /// stays 1.
    /// </summary>
    [Theory]
    [InlineData(false, 0, false, true, 1)]
    [InlineData(true, 0, true, true, 0)]
    [InlineData(true, 1, false, false, 1)]
    public void An_account_setting_box_shows_and_applies_its_value_the_other_way_round_when_inverted(
        bool invert,
        int stored,
        bool shownChecked,
        bool ticked,
        int applied
    )
    {
        var setting = new BoolAccountSetting(9001, "Sample", 0);
        setting.SetValue(stored);
        var element = new OptionsMenuAccountSettingCheckboxElement { InvertDisplay = invert };
        Show(Ui.Toggle("options.tooltips", 200f).With(element));

        element.AccountSettingOption = new(setting);
        var box = element.RequireComponent<CheckBox>();
        Assert.Equal(shownChecked, box.IsChecked);
        box.IsChecked = ticked;
        element.ApplyPreference();
        Assert.Equal(applied, setting.Value);
    }

    [Fact]
    public void A_slider_applies_its_position_and_resets_only_on_its_own_tab()
    {
        var preference = FloatPrefDefinition.SystemPref("SampleLevel", 0.25f);
        // The stored 0.75 differs from the default 0.25, so the slider's first position shows that
        // it follows the store.
        preference.Set(0.75f);
        var element = new OptionsMenuSliderElement { ParentTab = OptionsTab.Audio };
        Show(Ui.Slider("Sample", 200f).With(element));
        element.FloatOption = new(preference.Get());
        var slider = element.RequireComponent<WidgetSlider>();
        Assert.Equal(0.75f, slider.Value);

        Assert.False(element.ResetPreference(OptionsTab.Video));
        Assert.Equal(0.75f, slider.Value);
        Assert.True(element.ResetPreference(OptionsTab.Audio));
        // A reset moves only the slider to the default; the store keeps 0.75 until ApplyPreference
        // runs.
        Assert.Equal((0.25f, 0.75f), (slider.Value, Preferences.GetFloat("SampleLevel")));

        slider.Value = 0.5f;
        element.ApplyPreference();
        Assert.Equal(0.5f, Preferences.GetFloat("SampleLevel"));
    }

    [Fact]
    public void A_radio_group_keeps_the_clicked_choice_and_checks_none_for_a_value_it_lacks()
    {
        var preference = IntPrefDefinition.SystemPref("SampleOrder", 0);
        var element = new OptionsMenuRadialElement();
        Show(
            Ui.Column(Space.None, Ui.Radio("options.sort.type"), Ui.Radio("options.sort.stage"), Ui.Radio("options.sort.family"))
                .Exclusive()
                .With(element)
        );
        element.IntOption = new(preference.Get());
        var boxes = element.GetComponentsInChildren<CheckBox>();
        Assert.True(boxes[0].IsChecked);

        // The three boxes stand for 0 to 2. A 7 matches none of them, yet it is kept and applied
        // unclamped.
        element.ForceOptionChecked(7);
        element.ApplyPreference();
        Assert.Equal((7, false, false), (preference.Value, boxes[1].IsChecked, boxes[2].IsChecked));

        // A click reports the box it checked; the box it unchecked says nothing.
        boxes[2].IsChecked = true;
        // The event is raised by hand because no pointer is involved. The group takes the box's
        // position as its value, so the third box gives 2.
        boxes[2].ChangedByClick.Invoke(true);
        element.ApplyPreference();
        Assert.Equal(2, preference.Value);
    }
}
