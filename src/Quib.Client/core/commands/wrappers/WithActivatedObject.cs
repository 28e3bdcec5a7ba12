namespace fhw.core.commands;

/// <summary>Shows a busy indicator once a routine has taken longer than some seconds of game time.</summary>
public sealed class WithActivatedObject(IEnumerator command, SceneObject spinner, float after = 0f) : Command
{
    protected override IEnumerator execute()
    {
        var start = Clock.Time;
        try
        {
            while (command.MoveNext())
            {
                if (Clock.Time - start > after)
                    show(true);
                yield return command.Current;
            }
        }
        finally
        {
            show(false);
        }
    }

    // The routine may outlive the scene that holds the spinner.
    private void show(bool shown)
    {
        if (spinner.Exists)
            spinner.SetActive(shown);
    }
}
