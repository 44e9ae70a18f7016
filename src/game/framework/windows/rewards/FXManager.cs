/*
 * Turns rewards into flights of icons towards the top bar. Init loads the ResEffect that does the
 * flying, and OnCreate finds the counters to aim at. ShowRewardEffect and ShowEffect choose gold
 * or diamond by item type and end in Fly, which plays a sound and starts a burst. The burst
 * reports back to OnResFlyComplete, which pulses the counter from the first arrival to the last.
 */
using arko;

/// <summary>Sends bursts of coins and diamonds to the counters of the top bar, and makes those pulse.</summary>
public sealed class FXManager : MonoSingleton<FXManager>
{
    private const float scaleTime = 0.15f;
    private const float expandScale = 1.1f;
    private const float narrowScale = 0.8f;

    /// <summary>The counters' icons. It is each one's parent that pulses.</summary>
    public Transform? GoldPoint,
        DiamondPoint,
        ExpPoint;

    public ResEffect? ResEfx;

    public void Init() => ResEffectInit();

    public void ResEffectInit()
    {
        // Without a FlyGold row ResEfx is left as it was; while it is null, Fly still plays its
        // sound but nothing flies.
        if (ConfigHelper.tableConfig.GetFXEffectConfigByFX_Type(FXType.FlyGold) is not { FX_Path: var path })
            return;
        if (Assets.InstantiateAssets<Node>(path) is not { } effect)
        {
            MyLog.LogError($"资源飞行特效加载为空!!  path:{path}");
            return;
        }
        UIUtils.SetFXEffectToEffectLayer(effect);
        ResEfx = effect.Get<ResEffect>();
    }

    public void ShowRewardEffect(IEnumerable<ItemData> rewards, Vector2 start)
    {
        // One burst for each entry, whatever its amount, so two gold entries give two bursts and
        // two sounds.
        foreach (var reward in rewards.Where(reward => reward.itemDefine is not null))
            ShowEffect(reward.itemDefine.Id, start);
    }

    /// <summary>Only gold and diamonds fly.</summary>
    public void ShowEffect(int itemId, Vector2 start)
    {
        // An id that the table does not know gives null, which matches neither type, so nothing
        // happens.
        var type = ConfigHelper.tableConfig.GetItemById(itemId)?.ItemTypeID;
        if (type == ItemType.Gold)
            DoFlyGold(start);
        else if (type == ItemType.Diamond)
            DoFlyDiamond(start);
    }

    public void DoFlyGold(Vector2 start) => Fly("Gold", start, GoldPoint);

    public void DoFlyDiamond(Vector2 start) => Fly("Diamond", start, DiamondPoint);

    public void DoFlyBuildTowerEffect(Vector2 start, Vector2 end) =>
        ResEfx?.CreatBuildTowerEffect(start, end, "BuildTowerEffect");

    public void DoShakeExp() => Shake(ExpPoint?.Node.Parent?.Transform);

    public void OnResFlyComplete(ResEffect.Arrival state, Transform? icon)
    {
        // A burst of a single icon reports First and Last in the same frame, so its pulse ends as
        // soon as it starts.
        if (state == ResEffect.Arrival.First)
            Jitter(icon);
        else
            StopJitter(icon);
    }

    public void Jitter(Transform? icon) =>
        icon?.TweenScale(expandScale, scaleTime).Eased(Ease.OutCubic).Looped().InRealTime();

    public void StopJitter(Transform? icon)
    {
        // The pulse loops until it is killed here, at whatever scale it has reached, hence the
        // reset that follows.
        icon?.KillTweens();
        icon?.LocalScale = Vector2.One;
    }

    public void Shake(Transform? icon)
    {
        if (icon is null)
            return;
        // Up to 1.1, down to 0.8 and back to 1, in 0.15 + 0.3 + 0.15 = 0.6 seconds.
        new Sequence(icon.Node)
            .Append(icon.TweenScale(expandScale, scaleTime))
            .Append(icon.TweenScale(narrowScale, 2 * scaleTime))
            .Append(icon.TweenScale(1, scaleTime));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        var bar = TopInfoController.Instance.UITopInfoView;
        (GoldPoint, DiamondPoint) = (bar?.GoldImage.Transform, bar?.DiamondImage.Transform);
    }

    // The sound and the flying copy go by the same name.
    private void Fly(string name, Vector2 start, Transform? counter)
    {
        AudioManager.Instance.PlayShortSound(name);
        // The counter's position is read once, at the start, so icons in flight do not follow a
        // counter that moves.
        if (ResEfx.IsAlive() && counter is not null)
            ResEfx.Play(start, counter.Position, name, OnResFlyComplete, counter.Node.Parent?.Transform);
    }
}
