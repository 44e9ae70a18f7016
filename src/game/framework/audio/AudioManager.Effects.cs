public sealed partial class AudioManager
{
    private const float basePitch = 1;
    private const float randomPitchOffset = 0.1f;

    private string _lastVoiceID = "";
    private string _lastShortSoundName = "";

    /// <summary>The pitch stays on the source until the next call of this sets it again.</summary>
    public void PlayShortSound(string name, bool withPitch = false)
    {
        if (Find(Short_ClipDic, name) is not var (clip, volume))
            return;
        AudioClipSource.Pitch = withPitch ? basePitch + Rand.Range(-randomPitchOffset, randomPitchOffset) : 1;
        AudioClipSource.PlayOneShot(clip, volume);
    }

    /// <param name="length">Seconds; 0 when nothing is played.</param>
    public void PlayShortSound(string name, out float length)
    {
        length = 0;
        if (Find(Short_ClipDic, name) is not ({ } clip, var volume))
            return;
        AudioClipSource.PlayOneShot(clip, volume);
        length = clip.Length;
        MyLog.Log($"短音效的长度{length}");
    }

    /// <summary>Does nothing while the same sound, played last, can still be heard.</summary>
    public void PlayShortSoundWithoutRepeat(string name)
    {
        if (name == "" || (name == _lastShortSoundName && AudioClipNoRepeatSource.IsPlaying))
            return;
        _lastShortSoundName = name;
        if (Find(Short_ClipDic, name) is var (clip, volume))
            AudioClipNoRepeatSource.PlayOneShot(clip, volume);
    }

    /// <summary>Ends the looping effect before it, even when the name is unknown.</summary>
    public void PlayLoopShortSound(string name)
    {
        StopLoopSoundEfx();
        AudioClipLoopSource.Clip = null;
        if (Find(Short_ClipDic, name) is not var (clip, volume))
            return;
        (AudioClipLoopSource.Clip, AudioClipLoopSource.Volume, AudioClipLoopSource.Loop) = (clip, volume, true);
        AudioClipLoopSource.Play();
    }

    /// <summary>Cuts the one-shot effects. The same line is never played twice in a row.</summary>
    public void PlayTalkVoice(string voiceID)
    {
        if (_audioConfig.Count == 0 || voiceID == "" || voiceID == _lastVoiceID)
            return;
        _lastVoiceID = voiceID;
        if (Find(Voice_ClipDic, voiceID) is not var (clip, volume))
            return;
        StopSoundEfx();
        AudioClipSource.PlayOneShot(clip, volume);
    }

    public void StopSoundEfx() => AudioClipSource.Stop();

    public void StopLoopSoundEfx() => AudioClipLoopSource.Stop();
}
