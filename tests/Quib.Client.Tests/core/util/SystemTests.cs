/*
 * Checks the data folder kept for a server and the printing of raw pixels through the platform's
 * file opener. Launcher stands in for that opener: it records what was opened and can be told to
 * refuse.
 */
namespace Quib.Client.Tests.core.util;

public sealed class SystemTests : ClientFixture
{
    [Fact]
    public void Each_server_gets_a_folder_of_its_own_on_first_use()
    {
        var config = ConfigFile.FromFileContents($"{ConfigKeys.ServerHost}=play.example");
        // The host in this configuration names the folder, so it must be in place before GetPath,
        // which also creates the folder.
        Finder.Find<FHWDataManager>().Add(new GlobalConfigModel(config));
        Assert.False(EnvironmentAppData.DirectoryExists());

        Assert.Equal(Path.Combine(Folders.Data, "play.example", "decks.json"), EnvironmentAppData.GetPath("decks.json"));
        Assert.True(EnvironmentAppData.DirectoryExists());
    }

    [Fact]
    public void Printing_opens_an_upright_picture()
    {
        // Three bytes per pixel, bottom row first: red is given first but ends up below blue.
        OSUtils.PrintImage([255, 0, 0, 0, 0, 255], width: 1, height: 2);

        using var picture = SkiaSharp.SKBitmap.Decode(new Uri(Assert.Single(Launcher.Opened)).LocalPath);
        Assert.Equal([SkiaSharp.SKColors.Blue, SkiaSharp.SKColors.Red], picture.Pixels);
    }

    [Fact]
    public void A_print_that_nothing_can_open_fails_as_not_supported_and_keeps_the_picture()
    {
        Launcher.OpensFiles = false;

        // The picture is written before opening is tried, so it remains on disk after the
        // exception.
        Assert.Throws<NotSupportedException>(() => OSUtils.PrintImage([255, 0, 0], width: 1, height: 1));

        Assert.Empty(Launcher.Opened);
        using var picture = SkiaSharp.SKBitmap.Decode(OSUtils.PrintedImagePath);
        Assert.Equal([SkiaSharp.SKColors.Red], picture.Pixels);
    }
}
