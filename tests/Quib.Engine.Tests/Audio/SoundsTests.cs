/*
 * Tests the sound system from definitions down to decoded samples. Most tests play constant-level
 * clips, so the mixed output is a number that can be worked out from level, volumes and fades.
 * Listen steps the engine and mixes one block per frame, standing in for a device; without a
 * mixer, sounds merely run for their length. The last tests open a real device layer, once with
 * SDL's dummy driver and once with ALSA.
 */
using Quib.Engine.Audio;
using Quib.Engine.Hosting;
using Quib.Engine.Platform;
using Quib.Engine.Timing;

namespace Quib.Engine.Tests.Audio;

public sealed class SoundsTests : SteppedEngine
{
    private const int Rate = 24000;

    /// <summary>
    /// The mixer is static, so it has to be cleared or the next test would start with one.
    /// </summary>
    public override void Dispose()
    {
        AudioDevice.Mixer = null;
        base.Dispose();
    }

    [Fact]
    public void Without_a_device_a_sound_lasts_its_length_even_while_the_game_is_paused()
    {
        Sounds.Define(new SoundDefinition("chime", Level(0.5f, seconds: 1f)));
        Clock.TimeScale = 0f;
        var played = new List<string>();
        Sounds.Played += sound => played.Add(sound.Id);

        // The sound ends at 0.5 + 1 = 1.5 seconds, between the checks at 1.45 and 1.55. The time
        // scale of 0 holds back neither the delay nor the length.
        var chime = Sounds.Play("chime", delay: 0.5f)!;
        Assert.Null(Sounds.Play("unknown"));
        StepSeconds(1.45f);
        Assert.True(chime.IsPlaying);
        StepSeconds(0.1f);

        Assert.False(chime.IsPlaying);
        Assert.Equal(["chime"], played);
    }

    [Fact]
    public void Sounds_mix_loop_and_fade_by_category()
    {
        AudioDevice.Mixer = new Mixer();
        Sounds.AddCategory("Cards", Sounds.EffectsCategory).Volume = 0.5f;
        Sounds.SetCategoryVolume(Sounds.MasterCategory, 0.5f);
        Sounds.Define(new("theme", Level(0.4f, seconds: 0.1f)), new("shuffle", Level(0.8f, seconds: 0.5f)) { Category = "Cards" });

        Sounds.PlayMusic("theme");
        Sounds.Play("shuffle");
        // The theme gives 0.4 × 0.5 master = 0.2, the shuffle 0.8 × 0.5 category × 0.5 master =
        // 0.2. By 0.6 seconds the half-second shuffle is over, while the 0.1-second theme goes on
        // because music loops.
        Assert.Equal(0.2f + 0.2f, Listen(0.4f), 0.001f);
        Assert.Equal(0.2f, Listen(0.2f), 0.001f);

        Sounds.StopMusic(fadeSeconds: 1f);
        // Half of a one-second fade takes 0.2 down to 0.1.
        Assert.Equal(0.1f, Listen(0.5f), 0.001f);
        Assert.True(Sounds.Music!.IsFadingOut);
        Assert.Equal(0f, Listen(0.6f));
        Assert.Null(Sounds.Music);
    }

    [Fact]
    public void Music_has_one_slot_and_outlasts_its_unloaded_clip()
    {
        AudioDevice.Mixer = new Mixer();
        Folders.Shipped = Folders.Data;
        // Pairs of 0x40 bytes make samples of 0x4040, a level of about 0.5. Rate × 4 bytes of
        // 16-bit sound last two seconds.
        AtomicFile.Write(Path.Combine(Folders.Resources, "sounds/match.wav"), Wave(16, [.. Enumerable.Repeat<byte>(0x40, Rate * 4)]));
        Sounds.Define(new SoundDefinition("menu", Level(0.1f, seconds: 2f)));
        var menu = Sounds.PlayMusic("menu")!;
        Listen(0.5f);

        Sounds.PlayMusic("match", startTime: menu.Time)!.FadeIn(1f);
        Sounds.UnloadClips();

        Assert.False(menu.IsPlaying);
        // Halfway through the fade-in, 0.5 is heard as 0.25. The time is the 0.5 seconds taken
        // over from the menu plus the 0.5 just heard.
        Assert.Equal(0.25f, Listen(0.5f), 0.005f);
        Assert.Equal(1f, Sounds.Music!.Time, 0.001f);
        Assert.NotNull(Sounds.Play("match"));
    }

    /// <summary>
    /// Each width is brought to 16 bits: 8-bit 0xC0 is (192 - 128) × 256 = 16384, and 24-bit
    /// samples drop their lowest byte, here 0x11.
    /// </summary>
    [Theory]
    [InlineData(8, new byte[] { 0xC0, 0x00 })]
    [InlineData(16, new byte[] { 0x00, 0x40, 0x00, 0x80 })]
    [InlineData(24, new byte[] { 0x11, 0x00, 0x40, 0x11, 0x00, 0x80 })]
    public void Wave_samples_of_every_width_are_read(int bits, byte[] data) =>
        Assert.Equal([16384, -32768], AudioClip.Decode(Wave(bits, data), "tone").Waveform.Samples);

    [Fact]
    public void Ogg_is_read()
    {
        var clip = AudioClip.Decode(Ogg(), "tone");

        Assert.Equal(0.25f, clip.Length, 0.01f);
        Assert.InRange(clip.Waveform.Samples.Max(), 3500, 4800);
    }

    [Fact]
    public void A_damaged_sound_logs_one_error_and_is_silent()
    {
        // The files are empty, shorter than their header states, of an unsupported width, and cut
        // off. Looping is set because a silent sound must still end.
        foreach (var file in new[] { [], Wave(16, new byte[8])[..^3], Wave(12, new byte[8]), Ogg()[..200] })
        {
            Sounds.Define(new SoundDefinition("broken", AudioClip.Decode(file, "broken.wav")) { Loops = true });
            var sound = Sounds.Play("broken")!;
            Step();

            Assert.False(sound.IsPlaying);
            Assert.Contains("broken.wav", Assert.Single(TakeErrors()).Message);
        }
    }

    [Fact]
    public void The_device_draws_on_the_mixer()
    {
        SDL.SDL3.SDL_SetHint(SDL.SDL3.SDL_HINT_AUDIO_DRIVER, "dummy");
        using var device = AudioDevice.Open();
        AudioDevice.Mixer!.Add(new Voice(Level(0.1f, seconds: 0.05f).Waveform, startSeconds: 0f, loops: false, pitch: 1f, gain: 1f));

        PumpUntil(() => AudioDevice.Mixer.IsSilent);
    }

    [Fact]
    public void Where_ALSA_knows_no_sound_card_the_game_opens_nothing_and_the_terminal_gets_no_lines_of_its_failure()
    {
        // A machine with a card, or with settings that name another device, tries it.
        if (!AlsaCards.NoneAndNoOtherDevice())
            return;
        // Over the dummy driver that the tests' environment asks for.
        SDL.SDL3.SDL_SetHintWithPriority(SDL.SDL3.SDL_HINT_AUDIO_DRIVER, "alsa", SDL.SDL_HintPriority.SDL_HINT_OVERRIDE);
        AudioDevice? device;
        string printed;
        try
        {
            (device, printed) = NativeErrorStream.Capture(AudioDevice.Open);
        }
        finally
        {
            // The hint is process-wide, so it must be reset even when opening throws.
            SDL.SDL3.SDL_ResetHint(SDL.SDL3.SDL_HINT_AUDIO_DRIVER);
        }

        Assert.Null(device);
        Assert.Equal("no sound card was found", AudioDevice.Silence);
        Assert.DoesNotContain("ALSA lib", printed, StringComparison.Ordinal);
    }

    /// <summary>
    /// The packed integers rely on little-endian order: 0x00010001 is format 1 (PCM) with one
    /// channel, and the last holds the block size in its low half and the bits in its high half.
    /// </summary>
    internal static byte[] Wave(int bits, byte[] data) =>
        [
            .. "RIFF\0\0\0\0WAVEfmt "u8,
            .. new[] { 16, 0x0001_0001, Rate, Rate * bits / 8, bits << 16 | bits / 8 }.SelectMany(BitConverter.GetBytes),
            .. "data"u8,
            .. BitConverter.GetBytes(data.Length),
            .. data,
        ];

    private static byte[] Ogg() => File.ReadAllBytes(Path.Combine(Folders.Artifacts!, "../tests/Quib.Engine.Tests/Audio/tone.ogg"));

    /// <summary>
    /// A level of 0.5 becomes 16384. Levels must stay below 1, since 32768 does not fit a short.
    /// </summary>
    private static AudioClip Level(float level, float seconds) =>
        new(new Waveform([.. Enumerable.Repeat((short)(level * 32768), (int)(seconds * Rate))], Channels: 1, Rate));

    /// <summary>Mixes along with the frames and gives the last sample.</summary>
    private float Listen(float seconds)
    {
        var block = new float[Mixer.SampleRate / 60 * Mixer.Channels];
        for (var frame = 0; frame < MathF.Round(seconds * 60); frame++)
        {
            Step();
            AudioDevice.Mixer!.Mix(block);
        }
        return block[^1];
    }
}
