namespace jux.avatar;

/// <summary>Several layers that stand and load as one.</summary>
public sealed class AvatarItemGroupRenderer : AvatarItemRendererBase
{
    [Authored]
    public AvatarItemRendererBase[] items = [];

    public override bool IsReadyToDisplay() => Array.TrueForAll(items, item => item.IsReadyToDisplay());

    public override bool HasProgress() => Array.Exists(items, item => item.HasProgress());

    /// <summary>With no child that loads, there is nothing left to wait for.</summary>
    public override float GetProgress() =>
        items.Where(item => item.HasProgress()).Select(item => item.GetProgress()).DefaultIfEmpty(1f).Average();

    public override void UpdateAvatarItem(AvatarConfiguration model)
    {
        foreach (var item in items)
            item.UpdateAvatarItem(model);
    }
}
