/*
 * Checks playback by the levels that the mixer gives out and by whether the source still plays.
 * Clips from `Level` hold one constant value, so the sum of what sounds can be worked out by hand.
 * `Listen` runs a frame and reads the samples of that frame, while the test without a device only
 * steps time and reads nothing. The last test leaves the mixer aside and loads a WAV file from
 * bytes.
 */
namespace Veldrin.Tests;

/// <summary>Playing and mixing sounds.</summary>
public sealed class MixerTests : EngineTest
{
    private readonly AudioSource source;

    public MixerTests() => source = new Node("Speaker").Add<AudioSource>();

    [Fact]
    public void OneShotsAddUpUnderTheSourceVolumeAndFallSilentWhenMutedOrStopped()
    {
        source.Volume = 0.5f;
        // Each call of `Level` makes a clip of its own, so both sound in one frame: 0.5 × (0.5 +
        // 0.5 × 0.5) = 0.375.
        source.PlayOneShot(Level(0.5f));
        source.PlayOneShot(Level(0.5f), 0.5f);
        Assert.Equal(0.375f, Listen(), 0.001f);
        source.Mute = true;
        Assert.Equal(0, Listen());
        source.Mute = false;
        // The old level comes back without another `PlayOneShot`: muting silences the sounds but
        // does not end them.
        Assert.Equal(0.375f, Listen(), 0.001f);
        source.Stop();
        Assert.Equal(0, Listen());
    }

    [Fact]
    public void TheSameClipSoundsOnceAFrameAndALoudSumIsTurnedDown()
    {
        var hit = Level(0.5f);
        source.PlayOneShot(hit);
        source.PlayOneShot(hit);
        Assert.Equal(0.5f, Listen(), 0.001f);
        // In a later frame the same clip may start again. With the first one still sounding the
        // sum is 0.5 + 0.5 + 0.9 = 1.9, which has to come out loud but not above 1.
        source.PlayOneShot(hit);
        source.PlayOneShot(Level(0.9f));
        Assert.InRange(Listen(), 0.8f, 1);
    }

    [Fact]
    public void WithoutADeviceSoundsKeepRealTimeByTheirPitchAndWaitOutAPause()
    {
        (Time.Scale, source.Pitch, source.Clip) = (0, 2, Level(0.5f));
        // At pitch 2 the one-second clip lasts half a second, also at time scale 0. It is 0.8
        // through at the pause, 0.9 after the next 0.05 seconds, and past its end after 0.1 more.
        source.Play();
        StepSeconds(0.4f);
        source.Pause();
        StepSeconds(3);
        source.Play();
        StepSeconds(0.05f);
        Assert.True(source.IsPlaying);
        StepSeconds(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ALoopGoesOnPastItsEnd()
    {
        (source.Clip, source.Loop) = (Level(0.5f), true);
        source.Play();
        // 120 frames are two seconds of a one-second clip, so the reading crosses the clip's end.
        Assert.All(Enumerable.Range(0, 120), _ => Assert.Equal(0.5f, Listen(), 0.001f));
    }

    [Fact]
    public void AWavFileIsReadPastUnknownChunksAndACutOneIsRefused()
    {
        byte[] format = [16, 0, 0, 0, 1, 0, 2, 0, 4, 0, 0, 0, 16, 0, 0, 0, 4, 0, 16, 0];
        byte[] wav =
        [
            .. "RIFF....WAVEfmt "u8,
            .. format,
            .. "note"u8,
            1,
            0,
            0,
            0,
            7,
            0,
            .. "data"u8,
            8,
            0,
            0,
            0,
            .. new byte[8],
        ];
        // The length comes out only if the reader steps over the "note" chunk and finds "data"
        // after it.
        Assert.Equal(0.5f, AudioClip.FromWav("Beep", new(wav)).Length);
        // Thirty bytes end within `format`, before any sound data.
        Assert.Throws<InvalidDataException>(() => AudioClip.FromWav("Beep", new(wav.AsMemory(0, 30))));
    }

    /// <summary>One second of a constant signal.</summary>
    private static AudioClip Level(float level) =>
        new(
            "Level",
            new(Enumerable.Repeat((short)(level * 32768), 8000).SelectMany(BitConverter.GetBytes).ToArray()),
            1,
            8000
        );

    /// <summary>The last sample of the next frame.</summary>
    private float Listen()
    {
        Step();
        // A sixtieth of a second for all channels, so that one read takes as much sound as one
        // step takes time.
        var samples = new float[Mixer.SampleRate / 60 * Mixer.Channels];
        World.Service<Mixer>().Read(samples);
        return samples[^1];
    }
}
