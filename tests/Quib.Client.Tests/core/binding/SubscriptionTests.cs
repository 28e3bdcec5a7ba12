/*
 * Checks how views receive models from a provider above them and when they redraw. The constructor
 * sets up a provider holding the name "Cinder", and addChild places a component under it. Changes
 * inside a model are gathered until the next step, whereas new provider data and re-enabling some
 * kinds of subscriber act at once; the place of each Step call in a test is therefore part of what
 * it proves. The nested views record their draws in lists.
 */
using fhw.core.input;
using jux.code.jux.gameModules.common;
using Quib.Engine.Rendering;

namespace Quib.Client.Tests.core.binding;

public class SubscriptionTests : SteppedEngine
{
    private readonly BasicName name = new("Cinder");
    private readonly SubscriptionProvider provider;

    public SubscriptionTests()
    {
        provider = SceneObject.Create("Card").AddComponent<SubscriptionProvider>();
        provider.SetData(new(name));
    }

    [Fact]
    public void A_view_draws_in_its_first_frame_then_once_per_changed_frame_and_after_being_enabled_again()
    {
        var view = addChild<NameView>();
        Step();
        Assert.Equal(["Cinder"], view.Drawn);

        // Two changes before a step give one draw with the last name, and the two further frames
        // add none.
        name.SetName("Blaze");
        name.SetName("Pyre");
        Step(3);
        Assert.Equal(["Cinder", "Pyre"], view.Drawn);

        view.Enabled = false;
        Step();
        // Enabling causes a redraw although the name is unchanged, hence the second "Pyre".
        view.Enabled = true;
        Step(2);
        Assert.Equal(["Cinder", "Pyre", "Pyre"], view.Drawn);
    }

    [Fact]
    public void New_data_reaches_disabled_views_at_once_and_data_without_their_model_leaves_it()
    {
        var view = addChild<NameView>();
        Step();
        view.Enabled = false;

        // No step follows, so "Brook" is drawn directly from SetData even though the view is
        // disabled. The second data holds no NameLookup, so the view keeps its model and does not
        // draw.
        provider.SetData(new(new BasicName("Brook")));
        provider.SetData(new(new IDComponent<int>(1)));

        Assert.Equal(["Cinder", "Brook"], view.Drawn);
        Assert.Equal("Brook", view.Model.Name);
    }

    [Fact]
    public void A_view_that_destroys_another_and_throws_leaves_the_rest_up_to_date()
    {
        // Creation order matters: the meddler is updated first, while the victim and the bystander
        // are still waiting for the new data.
        NameView meddler = addChild<NameView>(),
            victim = addChild<NameView>(),
            bystander = addChild<NameView>();
        Step();
        // Set only after the first step, so that the initial draws succeed. The exception is
        // logged rather than thrown out of SetData, the destroyed victim gets no update and the
        // bystander still does.
        meddler.AfterDrawing = () =>
        {
            victim.DestroyNow();
            throw new IOException();
        };

        provider.SetData(new(new BasicName("Brook")));

        Assert.Single(TakeErrors());
        Assert.Equal(["Cinder"], victim.Drawn);
        Assert.Equal(["Cinder", "Brook"], bystander.Drawn);
    }

    [Fact]
    public void A_subscriber_without_a_provider_says_where_it_is()
    {
        SceneObject.Create("Stray").AddComponent<NameView>();
        Step();

        Assert.Contains("NameView on \"Stray\"", Assert.Single(TakeErrors()).Message);
    }

    [Fact]
    public void A_registered_subscriber_follows_the_forwarder_only_while_enabled()
    {
        provider.SceneObject.AddComponent<NameForwarder>();
        var follower = addChild<NameFollower>();
        Step();

        follower.Enabled = false;
        name.SetName("Blaze");
        Step();
        // The leading null is a call without a model, made before the forwarder passed on the
        // name. "Blaze" is missing because the follower is disabled.
        Assert.Equal([null, "Cinder"], follower.Drawn);

        // Catches up inside the setter, without a step.
        follower.Enabled = true;
        Assert.Equal([null, "Cinder", "Blaze"], follower.Drawn);
    }

    [Fact]
    public void A_versioned_view_catches_up_as_soon_as_it_is_enabled()
    {
        var view = addChild<BoundNameView>();
        // The model is assigned directly here; this view does not take it from the provider.
        view.Model = name;
        Step(2);

        view.Enabled = false;
        name.SetName("Blaze");
        Step();
        view.Enabled = true;

        Assert.Equal(["Cinder", "Blaze"], view.Drawn);
    }

    [Fact]
    public void An_observer_reports_once_for_each_frame_in_which_its_model_changed()
    {
        var observer = addChild<VersionedObserver>();
        var (model, reports) = (new Counter(), 0);
        // One report is for the newly assigned model and one for the frame with both bumps, which
        // makes 2. The remaining idle frames add none.
        observer.AddModelUpdatedHandler(_ => reports++);
        observer.Model = model;
        Step();

        model.Bump();
        model.Bump();
        Step(3);

        Assert.Equal(2, reports);
    }

    [Fact]
    public void A_pointer_hit_leads_to_the_data_of_the_view_around_it()
    {
        // The hit lists only the child's transform, so the name must be found by walking up to the
        // provider. Rejecting that provider with the filter, or starting from a null hit, gives
        // null.
        InputHit? hit = new InputHit(new Camera(), default, [addChild<NameView>().Transform]);

        Assert.Same(name, hit.GetDataFromHit<NameLookup>());
        Assert.Null(hit.GetDataFromHit<NameLookup>(candidate => candidate != provider));
        Assert.Null(((InputHit?)null).GetDataFromHit<NameLookup>());
    }

    [Fact]
    public void Copies_of_a_template_each_show_their_own_data()
    {
        var template = new SceneObject("Row", new SceneObject("Name").With<NameView>()).With<SubscriptionProvider>();
        // Each copy gets its own provider and view. Data is set before the first step, so each
        // view draws exactly once, with its own name.
        SceneObject[] rows = [template.Instantiate(), template.Instantiate()];

        rows[0].RequireComponent<SubscriptionProvider>().SetData(new(new BasicName("Ash")));
        rows[1].RequireComponent<SubscriptionProvider>().SetData(new(new BasicName("Brook")));
        Step();

        Assert.Equal(["Ash", "Brook"], rows.Select(row => Assert.Single(row.GetComponentInChildren<NameView>()!.Drawn)));
    }

    [Fact]
    public void Idle_views_allocate_nothing()
    {
        addChild<NameView>();
        // Warm-up: the first draw and other one-time allocations must happen before the
        // measurement starts.
        Step(3);

        // Counts this thread only, so work on other threads cannot disturb the comparison.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(10);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private T addChild<T>()
        where T : Behaviour, new() => SceneObject.Create("Part", provider.Transform).AddComponent<T>();

    private sealed class NameView : VersionedSubscriber<NameLookup>
    {
        public List<string?> Drawn { get; } = [];
        public Action? AfterDrawing;

        protected override void dirtyUpdate()
        {
            // Recorded before the callback runs, so a draw is kept even when AfterDrawing throws.
            Drawn.Add(Model.Name);
            AfterDrawing?.Invoke();
        }
    }

    private sealed class BoundNameView : VersionedView<NameLookup>
    {
        public List<string?> Drawn { get; } = [];

        protected override void dirtyUpdate() => Drawn.Add(Model.Name);
    }

    private sealed class Counter : VersionedModel
    {
        /// <summary>
        /// Makes the inherited markDirty callable from a test, with no real state to change.
        /// </summary>
        public void Bump() => markDirty();
    }

    private sealed class NameForwarder : SubscriberForwarder<NameLookup>;

    private sealed class NameFollower : RegisteredSubscriber<NameLookup>
    {
        public List<string?> Drawn { get; } = [];

        public override void ParentDirtyUpdate(NameLookup? model) => Drawn.Add(model?.Name);
    }
}
