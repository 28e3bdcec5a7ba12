/*
 * Loads scenes and resources and checks when they appear and in which order. A load is only queued
 * by the call and is carried out in the next step, where the old scene goes before the new one is
 * created. Resources from files, builder methods and registrations are all reached through the
 * same paths.
 */
using Quib.Engine.Assets;
using Quib.Engine.Platform;
using Quib.Engine.Scenes;

namespace Quib.Engine.Tests.Scenes;

public class LoadingTests : TracingTest
{
    /// <summary>
    /// One builder serves both scenes, its argument naming the root. The script shows that the
    /// scene is already active and its last object findable when the first is created.
    /// </summary>
    [Scene("Hall", "hall")]
    [Scene("Yard", "yard")]
    private static SceneObject[] Place(string name) =>
        [
            new SceneObject(name).With(
                new Probe { Script = ("create", _ => Note($"in:{SceneLoader.ActiveScene},{World.Find("last")?.Name}")) }
            ),
            new SceneObject("last"),
        ];

    [BuiltIn("notes/made")]
    private static TextAsset MadeNote() => new("made");

    [Fact]
    public void A_scene_loads_later_in_a_fixed_order_and_keeps_what_survives()
    {
        SceneLoader.Load("Hall");
        Step();
        var keeper = SceneObject.Create("keeper", World.Find("hall")!.Transform).AddComponent<Listener>();
        // Keeps the keeper alive although its parent belongs to the scene that is about to be
        // destroyed.
        keeper.SceneObject.KeepAcrossScenes();
        keeper.StartRoutine(Steps("routine", [null]));
        SceneLoader.Loaded += (name, _) => Note($"first:{name}");
        SceneLoader.Loaded += (_, _) => Note("second");
        Take();

        var load = SceneLoader.Load("Yard");
        Expect("");
        Step();
        // Loaded handlers run in the order they were added, after enable but before start; the
        // kept routine resumes last.
        Expect("hall.disable hall.destroy yard.create in:Yard,last yard.enable first:Yard second yard.start routine1");
        Assert.True(load.IsDone && keeper.Exists);
    }

    [Fact]
    public void An_added_or_unknown_scene_leaves_the_present_one()
    {
        SceneLoader.Load("Hall");
        SceneLoader.Load("Yard", SceneLoadMode.Add);
        SceneLoader.Load("Attic");
        Step();
        Assert.Equal(["hall", "last", "yard", "last"], World.Roots.Select(root => root.Name));
        // Adding a scene does not make it the active one, and the unknown one costs a single
        // error.
        Assert.Equal("Hall", SceneLoader.ActiveScene);
        Assert.Contains("Attic", Assert.Single(TakeErrors()).Message);
    }

    [Fact]
    public void Resources_come_from_files_builders_and_registrations_alike()
    {
        Folders.Shipped = Folders.Data;
        var notes = Directory.CreateDirectory(Path.Combine(Folders.Resources, "notes")).FullName;
        File.WriteAllText(Path.Combine(notes, "File.txt"), "from a file");
        File.WriteAllText(Path.Combine(Folders.Shipped, "secret.txt"), "outside");
        Resources.Register("notes/registered", () => new TextAsset("registered"));

        var later = Resources.LoadAsync<TextAsset>("NOTES/file");
        Assert.False(later.IsDone);
        Step();
        // Case is ignored, and both ways of loading give one shared object.
        Assert.Same(Resources.Load<TextAsset>("notes/file"), later.Result);
        Assert.Equal(["from a file", "made", "registered"], Resources.LoadAll<TextAsset>("notes").Select(note => note.Text));
        // A resource of another type counts as missing, as does a path that climbs out with "..".
        Assert.Null(Resources.Load<SceneObject>("notes/file"));
        Assert.Null(Resources.Load<TextAsset>("../secret"));
    }
}
