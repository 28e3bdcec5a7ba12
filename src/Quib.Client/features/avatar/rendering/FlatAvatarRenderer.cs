namespace jux.avatar;

/// <summary>The paper doll of one gender: a stack of layers that it updates together and that reports when all have loaded.</summary>
public sealed class FlatAvatarRenderer : Behaviour, IAvatarImageProgress
{
    /// <summary>In update order.</summary>
    [Authored]
    public AvatarItemRendererBase[] renderers = [];

    private readonly Dictionary<AvatarTypes.Group, AvatarItemRendererBase> renderersMap = [];
    private InterruptableCommand? updateCommand;
    private bool isReadyToDisplay;
    private float progress;

    /// <summary>Setting it starts an update.</summary>
    public AvatarConfiguration? ModelData
    {
        get;
        set
        {
            field = value;
            updateDisplay();
        }
    }

    public bool IsReadyToDisplay() => isReadyToDisplay;

    public float GetProgress() => progress;

    /// <summary>The layer of a group, or null.</summary>
    public AvatarItemRendererBase? RendererFor(AvatarTypes.Group group)
    {
        // A doll made under an inactive root is asked before its creation hook has run.
        if (renderersMap.Count == 0)
            mapRenderers();
        return renderersMap.GetValueOrDefault(group);
    }

    /// <summary>Has the hair drawn for the player's side or the opponent's.</summary>
    public void SetAvatarHair(bool displayPlayerAvatar) =>
        (
            RendererFor(AvatarTypes.Group.Hair) as AvatarHairRenderer
            ?? throw new InvalidOperationException($"{Name} has no hair renderer.")
        ).SetAvatarHair(displayPlayerAvatar);

    /// <summary>A request while an update runs is dropped: that update reads the configuration after it.</summary>
    public void updateDisplay()
    {
        if (updateCommand is { Completed: false })
            return;

        updateCommand = new InterruptableCommand(update());
        updateCommand.Execute();
    }

    protected override void OnCreate() => mapRenderers();

    /// <summary>A doll taken apart, as the playmat's are when a match ends, stops its update: its layers have lost their cameras.</summary>
    protected override void OnDestroyed() => updateCommand?.Interrupt();

    private void mapRenderers()
    {
        foreach (var renderer in renderers)
            renderersMap[renderer.AvatarGroup] = renderer;
    }

    private IEnumerator update()
    {
        isReadyToDisplay = false;
        yield return null;
        if (!Exists)
            yield break;

        progress = 0f;
        if (ModelData is { } model)
        {
            foreach (var renderer in renderers)
                renderer.UpdateAvatarItem(model);
        }

        while (!Array.TrueForAll(renderers, renderer => renderer.IsReadyToDisplay()))
        {
            var loading = renderers.Where(renderer => renderer.HasProgress()).ToList();
            progress = loading.Count == 0 ? 0f : loading.Average(renderer => renderer.GetProgress());
            yield return null;
            if (!Exists)
                yield break;
        }

        (progress, isReadyToDisplay) = (1f, true);
    }
}
