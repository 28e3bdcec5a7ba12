/*
 * Checks that entering the patch scene holds back until a real localization database is in place,
 * and only then loads the patch check, once. The constructor registers an empty scene under that
 * name, collects the names of loaded scenes in a list, and starts the managers. The test then
 * steps frames, spawns the text objects and waits for the list to fill.
 */
using fhw.core.abtesting;

namespace Quib.Client.Tests.app.boot;

public sealed class StartupChainTests : ClientFixture
{
    private readonly List<string> loaded = [];

    public StartupChainTests()
    {
        SceneLoader.Register(SceneNames.CheckForPatch, () => []);
        SceneLoader.Loaded += (scene, _) => loaded.Add(scene);
        Managers.AddComponent<PopupManagerBehaviour>();
        Managers.With<AppStateManager>().With<ABTestCohortGroups>().With<JuxMusicMap>().With<TransitionManager>();
        Run(new RegisterSceneTransitionsCommand());
        Step(2);
    }

    [Fact]
    public void The_patch_check_waits_for_the_localization_database_with_its_built_in_texts()
    {
        var entering = CommandUtil.Execute(new EnterPatchSceneCommand());
        // Without the text objects the command must still be pending after five frames, so nothing
        // may have finished it early.
        Step(5);
        // The built-in localizer always says it is ready, and does not count.
        Assert.Equal((false, false), (entering.IsDone, L.Localizer is LocalizationDB));

        new SceneObject("Texts").Tagged(Finder.TAG).Surviving().With<SqliteLocaleRepository>().With<InitLocalization>().Spawn();
        StepUntil(() => loaded.Count > 0, 2f, "the patch check to load");

        Assert.Equal((SceneNames.CheckForPatch, "Checking for updates…"), (Assert.Single(loaded), L.LT("patch.checking")));
    }
}
