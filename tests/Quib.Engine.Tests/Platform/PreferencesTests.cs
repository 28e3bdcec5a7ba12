/*
 * Checks that preferences survive in their JSON file: types, saving on quit, damaged content,
 * reading ahead and interrupted saves. Values live in memory until Save; Forget drops them, so a
 * read after it shows what the file holds. The last test starts this assembly as a second process,
 * where SavingProbe saves without end until it is killed.
 */
using System.Diagnostics;
using Quib.Engine.Hosting;
using Quib.Engine.Platform;
using Quib.LocalServer.Tests;

namespace Quib.Engine.Tests.Platform;

public sealed class PreferencesTests : SteppedEngine
{
    private static string FilePath => Path.Combine(Folders.Data, "preferences.json");

    [Fact]
    public void Saved_values_come_back_with_their_types()
    {
        Preferences.SetInt("count", -3);
        Preferences.SetFloat("level", float.NaN);
        Preferences.SetString("name", "Ёж\n\"x\"");
        Preferences.SetInt("gone", 1);
        Preferences.Delete("gone");
        Preferences.Save();
        // Set after Save, this value exists in memory only and Forget must lose it.
        Preferences.SetInt("unsaved", 1);
        Preferences.Forget();

        Assert.Equal(
            (-3, float.NaN, "Ёж\n\"x\""),
            (Preferences.GetInt("count"), Preferences.GetFloat("level"), Preferences.GetString("name"))
        );
        // "name" holds a string, so reading it as an integer gives the passed default.
        Assert.Equal(7, Preferences.GetInt("name", 7));
        Assert.False(Preferences.Has("gone") || Preferences.Has("unsaved"));
    }

    [Fact]
    public void Quitting_saves()
    {
        Preferences.SetInt("count", 1);
        AppLifetime.RequestQuit();
        Step();
        Preferences.Forget();

        Assert.Equal(1, Preferences.GetInt("count"));
    }

    /// <summary>
    /// The contents are an empty file, JSON cut short and valid JSON with an array at its root.
    /// Reading, setting and saving together may log only one error, also when the file was read
    /// ahead.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("{\"count\":{\"Int\":", false)]
    [InlineData("[1]", false)]
    [InlineData("", true)]
    [InlineData("{\"count\":{\"Int\":", true)]
    public void A_damaged_file_logs_one_error_and_the_defaults_hold(string content, bool readAhead)
    {
        File.WriteAllText(FilePath, content);
        if (readAhead)
            Preferences.Prefetch();

        Assert.Equal(5, Preferences.GetInt("count", 5));
        Preferences.SetInt("count", 6);

        Assert.True(Preferences.Save());
        Assert.Contains(FilePath, Assert.Single(TakeErrors()).Message);
    }

    [Fact]
    public void A_file_read_ahead_is_taken_only_for_the_data_folder_it_was_read_in()
    {
        Preferences.SetInt("count", 1);
        Preferences.Save();
        Preferences.Forget();
        Preferences.Prefetch();
        // Writing before anything has been read must add to the values read ahead, not replace
        // them.
        Preferences.SetInt("other", 2);

        Assert.Equal((1, 2), (Preferences.GetInt("count"), Preferences.GetInt("other")));

        Preferences.Forget();
        Preferences.Prefetch();
        // The folder changes after the read ahead, so the count of 1 belongs to the old folder and
        // the default 5 must come back.
        Folders.Data = Path.Combine(Folders.Data, "elsewhere");

        Assert.Equal(5, Preferences.GetInt("count", 5));
    }

    // What a reader sees at some instant is what a kill at that instant would leave.
    [Fact]
    public async Task The_file_is_whole_at_every_moment_of_a_save()
    {
        static void SaveAllOf(char letter)
        {
            Preferences.SetString("text", new string(letter, 200_000));
            Preferences.Save();
        }

        // The letters take one byte each, so every save has the same length and any other length
        // seen is a partly written file. This first save also gives the loop a file to look at.
        SaveAllOf('A');
        var length = new FileInfo(FilePath).Length;

        var saving = Task.Run(() => "abcdefghijklmnop".ToList().ForEach(SaveAllOf));
        while (!saving.IsCompleted)
            Assert.Equal(length, new FileInfo(FilePath).Length);
        await saving;
    }

    [Fact]
    public async Task A_kill_while_saving_leaves_the_old_or_the_new_file()
    {
        // The waits, in milliseconds, let the kill fall at different points of the saving.
        foreach (var wait in (int[])[0, 15, 40])
        {
            using var saver = Process.Start(
                new ProcessStartInfo("dotnet", [typeof(SavingProbe).Assembly.Location, SavingProbe.Command, Folders.Data])
                {
                    RedirectStandardOutput = true,
                }
            )!;
            // The probe prints this after its first save, so a complete file exists before the
            // kill.
            Assert.Equal("saving", await Patience.Within(saver.StandardOutput.ReadLineAsync(), "The saving probe's word that it saves"));
            await Task.Delay(wait);
            saver.Kill();
            await saver.WaitForExitAsync();
            Preferences.Forget();

            var text = Preferences.GetString("text");
            Assert.Equal(200_000, text.Length);
            // Each round writes a single repeated letter; two different letters would mean a mix
            // of two saves.
            Assert.Single(text.Distinct());
            Assert.Empty(TakeErrors());
        }
    }
}
