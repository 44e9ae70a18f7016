/*
 * Keeps loaded atlases in one dictionary keyed by path and finds sprites in them.
 * LoadSpriteByAtlas first runs LoadAtlas, which resolves the bundle and stores the atlas, then
 * looks the sprite up by name. Only successful loads are stored, so a path that failed is tried
 * again on the next request. Each failure to get a sprite is logged and gives null.
 */
using arko;

/// <summary>Hands out sprites by atlas and name. An atlas is loaded when first asked for, and then kept.</summary>
public sealed class AtlasManager : Singleton<AtlasManager>
{
    private readonly Dictionary<string, Atlas> _atlasDic = [];

    public void Init() => MyLog.LogColor("AtlasMgr Init", DebugColorType.Yellow);

    public Sprite? LoadSpriteByAtlas(AtlasStructure? picture)
    {
        if (picture is null)
        {
            MyLog.LogError("AtlasStructure is null!!");
            return null;
        }
        LoadAtlas(picture.AtlasPath);
        if (_atlasDic.GetValueOrDefault(picture.AtlasPath)?.Find(picture.SpriteName) is { } sprite)
            return sprite;
        MyLog.LogError(
            $"图集不存在 AtlasPath: {picture.AtlasPath}    SpriteName: {picture.SpriteName}    _atlasDic.Count {_atlasDic.Count}"
        );
        return null;
    }

    public void LoadAtlas(string atlasPath)
    {
        if (_atlasDic.ContainsKey(atlasPath))
            return;
        if (!Assets.GetAssetBundleName(atlasPath, out var bundleName))
            MyLog.LogError($"Atlas path error: {atlasPath}");
        else if (Assets.LoadBundle(bundleName)?.assetBundle?.Load<Atlas>(atlasPath) is { } atlas)
            _atlasDic[atlasPath] = atlas;
    }

    /// <summary>
    /// Drops only this dictionary's reference; the next request for the path loads the atlas again.
    /// </summary>
    public void DisposeAtlas(string atlasPath) => _atlasDic.Remove(atlasPath);
}
