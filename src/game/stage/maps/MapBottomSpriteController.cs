/// <summary>The land that a room stands on, which slowly brightens and dims, and the veil that lies over its floor.</summary>
public sealed class MapBottomSpriteController : Component
{
    private const float FlashDepth = 0.1f;

    [Authored]
    public SpriteRenderer bottomSprite = null!;

    [Authored]
    public SpriteRenderer bottomSprite2 = null!;

    [Authored]
    public TileMap tilemap = null!;

    private float flashSpeed = 1;

    /// <summary>A stage without a second sprite keeps that of the stage before.</summary>
    public void LoadBottomAndFit()
    {
        var stage = StageInfo.Current.configInfo;
        bottomSprite.Sprite = StageAssets.Load<Sprite>(stage.mapBottomSprite);
        if (stage.mapBottomSprite2 != "")
            bottomSprite2.Sprite = StageAssets.Load<Sprite>(stage.mapBottomSprite2);
    }

    public void ChangeBgFlashSpeed(float speed) => flashSpeed = speed;

    public void HideBg2(bool hide) => bottomSprite2.Enabled = !hide;

    /// <summary>Scales the first sprite to the width of the tile map.</summary>
    public void FitBound()
    {
        if (bottomSprite.Sprite?.Bounds.Width is not { } width)
            return;
        MyLog.Log(width);
        bottomSprite.Transform.LocalScale = new Vector2(tilemap.Bounds.Width / width);
    }

    protected override void Update()
    {
        var light = 1 - FlashDepth * (1 + MathF.Sin(VFXManager.Instance.time * flashSpeed));
        bottomSprite.Color = new Color(light, light, light);
    }
}
