/// <summary>Flies pooled icons across the screen: in curved bursts, or one by one in a straight line.</summary>
public sealed class ResEffect : Component
{
    private const int NoItem = -1;
    private const float SpecialtyDelay = 1.5f;

    /// <summary>Seconds over which the icons of a burst set out.</summary>
    [Authored]
    public float generateTime = 1;

    /// <summary>How far an icon's path may bend.</summary>
    [Authored]
    public float explosionRadius = 20;

    [Authored]
    public float moveSpeed = 150;

    /// <summary>Icons in a burst: from x up to, but not including, y.</summary>
    [Authored]
    public Vector2 countRange = new(1, 2);

    /// <summary>The ranges, each from x to y, of a straight move's start offset and delay.</summary>
    [Authored]
    public Vector2 rangeX,
        rangeY,
        randomDelayTime;

    [Authored]
    public float flyTime,
        giftTime;

    [Authored]
    public Ease flyEase;

    /// <summary>Which of a burst's icons has reached the target.</summary>
    public enum Arrival
    {
        First,
        Last,
    }

    private SpawnPool pool => Node.Require<SpawnPool>();

    /// <summary>One burst, on real time. With an item id the copies show that item's icon.</summary>
    public void Play(
        Vector2 origin,
        Vector2 target,
        string name,
        Action<Arrival, Transform?>? onFinish,
        Transform? icon,
        int itemId = NoItem,
        int count = 0
    )
    {
        if (count <= 0)
            count = RandomUtil.RandomInt((int)countRange.X, (int)countRange.Y);
        StartRoutine(Burst());

        IEnumerator<Wait> Burst()
        {
            List<ResItem> flying = [];
            var flightTime = Vector2.Distance(origin, target) / moveSpeed;
            var interval = generateTime / count;
            var (clock, spawned) = (0f, 0);
            while (true)
            {
                clock += Time.UnscaledDelta;
                for (; spawned < count && clock > 0; spawned++, clock -= interval)
                    flying.Add(Launch(name, itemId, origin, target));

                var noneHadArrived = flying.Count == spawned;
                Advance(flying, origin, target, flightTime > 0 ? Time.UnscaledDelta / flightTime : 1);
                if (noneHadArrived && flying.Count < spawned)
                    onFinish?.Invoke(Arrival.First, icon);
                if (spawned >= count && flying.Count == 0)
                    break;
                yield return Wait.Frame;
            }
            if (onFinish is null)
                MyLog.Log("飞行回调onFinish == null");
            onFinish?.Invoke(Arrival.Last, icon);
        }
    }

    public void CreatBuildTowerEffect(Vector2 start, Vector2 end, string name)
    {
        var copy = GetResItem(name).mTransform;
        copy.Position = RandomUtil.RandomPosition(start, rangeX, rangeY);
        BulidTowerFly(copy, end);
    }

    public void BulidTowerFly(Transform copy, Vector2 end) =>
        FlyAway(copy, copy.TweenPosition(end, flyTime), RandomUtil.RandomFloat(randomDelayTime.X, randomDelayTime.Y));

    public void FlySpecialty(Transform copy, Transform end) =>
        FlyAway(copy, copy.TweenAnchoredPosition(end.AnchoredPosition, flyTime), SpecialtyDelay);

    public void DespawnGift(Transform copy) => CallAfter(giftTime, () => pool.Despawn(copy.Node));

    public ResItem GetResItem(string name) =>
        new((pool.Spawn(name) ?? throw new ArgumentException($"{this} has nothing called '{name}'.")).Transform);

    public void ReleaseResItem(ResItem item) => pool.Despawn(item.mTransform.Node);

    public void Clear() => pool.DespawnAll();

    private ResItem Launch(string name, int itemId, Vector2 origin, Vector2 target)
    {
        var item = GetResItem(name);
        UIUtils.TransformReset(item.mTransform);
        if (itemId != NoItem)
        {
            var picture = ConfigHelper.tableConfig.GetItemById(itemId)?.icon;
            UIUtils.ChangeSpriteToImage(
                item.mTransform.Node.Get<Image>(),
                AtlasManager.Instance.LoadSpriteByAtlas(picture)
            );
        }
        item.bend = VectorTools.GetBetweenPoint(origin, target, 0.5f) + Rand.InUnitDisc * explosionRadius;
        return item;
    }

    private void Advance(List<ResItem> flying, Vector2 origin, Vector2 target, float progress)
    {
        for (var i = flying.Count - 1; i >= 0; i--)
        {
            var item = flying[i];
            item.mTransform.Position = VectorTools.Bezier(origin, item.bend, target, item.moveTime);
            item.moveTime += progress;
            if (item.moveTime < 1)
                continue;
            ReleaseResItem(item);
            flying.RemoveAt(i);
        }
    }

    private void FlyAway(Transform copy, Tween move, float delay) =>
        move.Eased(flyEase).Delayed(delay).OnComplete(() => pool.Despawn(copy.Node));

    /// <summary>One flying icon.</summary>
    public sealed class ResItem(Transform transform)
    {
        public readonly Transform mTransform = transform;

        /// <summary>Progress along the path, from 0 to 1.</summary>
        public float moveTime;

        /// <summary>The control point of the path.</summary>
        public Vector2 bend;
    }
}
