/*
 * Tries the small components around popups one at a time, each on objects built in the test and
 * without a popup manager. The tests change an input, such as the active state, the selection or a
 * validator's answer, and then read the effect on the object. Where a component works frame by
 * frame, the effect is read only after a Step.
 */
using fhw.core.audio.components;
using fhw.core.ui;

namespace Quib.Client.Tests.ui.popups;

public sealed class PopupHelperTests : ClientFixture
{
    [Fact]
    public void A_popup_sounds_as_it_opens_and_as_it_closes()
    {
        var played = new List<string>();
        Sounds.Played += sound => played.Add(sound.Id);
        Managers.With<SoundBoard>();
        // Both ids must be defined before the popup is spawned, since the opening sound is due at
        // that moment.
        foreach (var id in new[] { "open.test", "close.test" })
            Sounds.Define(new SoundDefinition(id, new AudioClip(new Waveform(new short[800], 1, 8000))));
        var popup = new SceneObject("Popup")
            .With(new PopupActiveStatusAudioController { OpenSound = "open.test", CloseSound = "close.test" })
            .Spawn();

        popup.SetActive(false);
        popup.SetActive(true);

        // Spawning the active popup already counts as opening, which gives the first "open.test"
        // before any SetActive call.
        Assert.Equal(["open.test", "close.test", "open.test"], played);
    }

    /// <summary>
    /// In both rows the selection first goes to an object inside the panel. With HideImmediately
    /// that is enough to hide it; without it the panel stays until the selection is outside.
    /// </summary>
    [Theory]
    [InlineData(true, "Hidden")]
    [InlineData(false, "Shown")]
    public void A_popup_panel_shows_on_a_click_and_fades_away_when_the_selection_leaves_it_at_once_or_only_for_the_outside(
        bool hideImmediately,
        string afterDeselect
    )
    {
        var inner = new SceneObject("Inner").Spawn();
        var panel = new SceneObject("Panel", inner).With(new Panel()).Inactive().Spawn();
        var outside = new SceneObject("Outside").Spawn();
        var behaviour = new PopupPanelBehaviour { Panel = panel.RequireComponent<Panel>(), HideImmediately = hideImmediately };
        new SceneObject("Opener").With(behaviour).Spawn();

        behaviour.OnLeftClick();
        Assert.True(panel.ActiveSelf);

        WidgetInput.Selected = inner;
        behaviour.OnSelect(false);
        // Half a second leaves time for the fade, after which the panel's object is inactive.
        StepSeconds(0.5f);
        Assert.Equal(afterDeselect, panel.ActiveSelf ? "Shown" : "Hidden");

        // OnSelect is not called this time: the behaviour has to notice by itself that the
        // selection is now outside the panel.
        WidgetInput.Selected = outside;
        StepSeconds(0.5f);
        Assert.False(panel.ActiveSelf);
    }

    /// <summary>
    /// One refusal is enough to fail All, and one approval is enough to pass Any. The third
    /// validator says no but is disabled: if it were asked, the row with All and two approvals
    /// would fail.
    /// </summary>
    [Theory]
    [InlineData(SelectableValidator.ActiveType.All, true, false, false)]
    [InlineData(SelectableValidator.ActiveType.All, true, true, true)]
    [InlineData(SelectableValidator.ActiveType.Any, false, true, true)]
    [InlineData(SelectableValidator.ActiveType.Any, false, false, false)]
    public void A_selectable_is_usable_while_all_or_any_of_its_enabled_validators_agree(
        SelectableValidator.ActiveType type,
        bool first,
        bool second,
        bool interactable
    )
    {
        var button = new CanvasButton();
        var (one, two, silenced) = (new Check { Says = first }, new Check { Says = second }, new Check { Says = false, Enabled = false });
        new SceneObject("Buy").With(new RectTransform(), button, one, two, silenced, new SelectableValidator { type = type }).Spawn();
        Step();

        Assert.Equal(interactable, button.Interactable);

        // They are asked again in every frame.
        (one.Says, two.Says) = (true, true);
        Step();
        Assert.True(button.Interactable);
    }

    /// <summary>
    /// Its answer is a plain field, so a test can change it between frames.
    /// </summary>
    private sealed class Check : Behaviour, ISelectableValidator
    {
        public bool Says;

        public bool Validate() => Says;
    }

    [Fact]
    public void A_black_out_darkens_its_mesh_by_its_step_each_frame_and_runs_only_once()
    {
        var mesh = new MeshRenderer { SharedMaterial = new Material(Shader.Tinted) { Color = Color.Black } };
        var blackOut = new BlackOutTransition { BlackMesh = mesh, Steps = 0.4f };
        new SceneObject("Curtain").With(mesh, blackOut).Spawn();
        // The curtain begins fully transparent although its material was given as Color.Black.
        Assert.Equal(0f, mesh.Material.Color.A);

        blackOut.Run();
        var alphas = new List<float>();
        for (var frame = 0; frame < 3; frame++)
        {
            // The alpha is read before the Step, so the first entry shows that Run itself applies
            // a step. With steps of 0.4 the values are 0.4 and 0.8, and the third, which would be
            // 1.2, stops at 1.
            alphas.Add(mesh.Material.Color.A);
            Step();
        }
        Assert.Equal([0.4f, 0.8f, 1f], alphas.Select(alpha => MathF.Round(alpha, 2)));
        StepUntil(() => blackOut.CurrentState == Transition.State.Complete, 1f);

        blackOut.Run();
        Step();
        // A second Run throws nothing; it logs one error, which TakeErrors hands over, and Single
        // requires that there is no other.
        Assert.Contains("cannot run", Assert.Single(TakeErrors()).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_modal_shield_catches_the_pointer_only_while_shown_and_stays_as_it_was_once_destroyed()
    {
        var (renderer, collider, shield) = (new MeshRenderer(), new BoxCollider(), new ModalShield());
        var cover = new SceneObject("Shield").With(renderer, collider, shield).Spawn();
        shield.Show = true;
        Assert.Equal((true, true), (renderer.Enabled, collider.Enabled));
        shield.Show = false;
        // Show switches the renderer and the collider together, so a hidden shield cannot go on
        // catching the pointer.
        Assert.Equal((false, false, false), (shield.Show, renderer.Enabled, collider.Enabled));

        // The Step lets the destruction take effect. After it, setting Show must be ignored
        // without an exception, and Show still reads false, the last value set before.
        cover.Destroy();
        Step();
        shield.Show = true;
        Assert.False(shield.Show);
    }
}
