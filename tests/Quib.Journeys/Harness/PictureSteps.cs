namespace Quib.Journeys.Harness;

/// <summary>Waiting for the card pictures of a screen before its screenshot.</summary>
public static class PictureSteps
{
    /// <summary>
    /// Lets the pictures that are loading arrive on real time, as they are read off the main thread, waits until none is loading
    /// and then lets the screen settle for <paramref name="settle"/> seconds.
    /// </summary>
    public static void WaitForThePictures(this Player player, float settle = 0.5f)
    {
        player.Stage.KeepRealTimeWhile(() => CardImageLoadingRegistry.IsImageLoading);
        player.WaitUntil(() => !CardImageLoadingRegistry.IsImageLoading);
        player.Wait(settle);
    }
}
