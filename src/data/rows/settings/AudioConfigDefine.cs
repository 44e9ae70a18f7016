/*
 * Maps a sound id to its clip, type and playback settings.
 */
namespace VeldrinConfig;

/// <summary>One sound or music track.</summary>
[KeyedBy(nameof(ID))]
public sealed class AudioConfigDefine
{
    [Column(0)]
    public int ID;

    [Column(1)]
    public AudioType soundType;

    [Column(2)]
    public string formName = "";

    [Column(3), Names(AssetColumn.Sound)]
    public string audioClipPath = "";

    [Column(4)]
    public bool isPreLoad;

    /// <summary>
    /// Starts at 0 like any float field, not at 1, so a row needs its own value here.
    /// </summary>
    [Column(5)]
    public float volumeScale;
}
