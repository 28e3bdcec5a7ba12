/// <summary>The body that a <see cref="DefaultTooltip"/> shows: it takes the tooltip's data, and is told before it is destroyed.</summary>
public interface ITooltipRenderer : IHideable, IFHWElement
{
    object? Data { get; }

    void SetData(object? data);

    void Release();
}
