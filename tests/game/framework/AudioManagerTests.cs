/*
 * Drives the audio manager through one long script with a fake clip loader, checking which clip
 * plays, how loud, and when a sound is refused. The constructor hands it five rows and Load, which
 * records each path it is asked for. The steps share the manager's sources and its memory of what
 * was played, so their order matters, and the last assertion covers the loads of all of them
 * together.
 */
namespace Veldrin.Tests;

/// <summary>Playing music and sounds by name.</summary>
public sealed class AudioManagerTests : EngineTest
{
    private readonly List<string> loaded = [];
    private readonly AudioManager audio;

    public AudioManagerTests()
    {
        audio = AudioManager.Instance;
        AudioConfigDefine[] rows =
        [
            Row("Lobby", AudioType.MainMusic, preload: true),
            Row("Grove", AudioType.LongMusic, 0.4f),
            Row("Boss", AudioType.LongMusic, 1.5f),
            Row("Hit", AudioType.ShortSound),
            Row("Hello", AudioType.Dialogue),
        ];
        audio.Init(rows, Load);
    }

    // One test, because the manager lives once per process.
    [Fact]
    public void MusicEffectsAndLinesFollowTheirRules()
    {
        // Only the row marked for preloading is fetched by Init; the others wait for their first
        // use.
        Assert.Equal(["Lobby"], loaded);
        SwitchesMusic();
        PlaysEffects();
        NeverRepeatsALine();
        // Each clip is loaded once, in order of first use, however often it is played, and the
        // unknown name never reaches the loader.
        Assert.Equal(["Lobby", "Grove", "Boss", "Hit", "Hello"], loaded);
    }

    private void SwitchesMusic()
    {
        audio.PlayBGM("Grove");
        Assert.Equal(("Grove", 0.4f), Music());
        // Grove has to stay the previous piece although Boss is asked for twice and an unknown
        // name follows. Boss's scale of 1.5 is capped at a volume of 1.
        audio.PlayBGM("Boss");
        audio.PlayBGM("Boss");
        audio.PlayBGM("Unknown");
        Assert.Equal(("Boss", 1), Music());
        audio.PlayLastMusic();
        Assert.Equal(("Grove", 1), Music());
        // Muting comes before the switch, so the new piece must start silent.
        audio.MuteMainMusic(true);
        audio.PlayMainMusic();
        Assert.Equal(("Lobby", 0), Music());
    }

    private void PlaysEffects()
    {
        audio.PlayShortSound("Hit", withPitch: true);
        // The lower bound is above zero, so an unchanged pitch of exactly 1 fails. The plain call
        // after it must put the pitch back to 1.
        Assert.InRange(MathF.Abs(audio.AudioClipSource.Pitch - 1), float.Epsilon, 0.1f);
        audio.PlayShortSound("Hit");
        Assert.Equal(1, audio.AudioClipSource.Pitch);

        // The clip lasts about a second. It is heard at 0.6 s; the second call does not restart
        // it, so it has ended by 1.2 s; the third call finds it finished and starts it afresh.
        foreach (var stillHeard in new[] { true, false, true })
        {
            audio.PlayShortSoundWithoutRepeat("Hit");
            StepSeconds(0.6f);
            Assert.Equal(stillHeard, audio.AudioClipNoRepeatSource.IsPlaying);
        }
    }

    private void NeverRepeatsALine()
    {
        audio.PlayTalkVoice("Hello");
        Assert.True(audio.AudioClipSource.IsPlaying);
        // Waits out the clip, so that silence after the second call means the line was refused.
        StepSeconds(2);
        audio.PlayTalkVoice("Hello");
        Assert.False(audio.AudioClipSource.IsPlaying);
    }

    private (string?, float) Music() => (audio.AudioSource.Clip?.Name, audio.AudioSource.Volume);

    private AudioClip Load(string path)
    {
        loaded.Add(path);
        return new AudioClip(path, new(new byte[200]), 1, 100);
    }

    /// <summary>
    /// The name doubles as the clip path, which lets the recorded loads be compared with names.
    /// </summary>
    private static AudioConfigDefine Row(string name, AudioType type, float volume = 1, bool preload = false) =>
        new()
        {
            formName = name,
            audioClipPath = name,
            soundType = type,
            volumeScale = volume,
            isPreLoad = preload,
        };
}
