/// <summary>Loads what a stage uses for as long as the stage's scene lasts, so that leaving the stage lets go of it.</summary>
public static class StageAssets
{
    public static T? Load<T>(string path)
        where T : class => arko.Assets.LoadAsset<T>(path, Holder);

    // The scene's own manager lives exactly as long as the stage. Outside a stage an asset loads for good.
    private static Entity? Holder => CombatSceneManager.TryGetInstance()?.Node;
}
