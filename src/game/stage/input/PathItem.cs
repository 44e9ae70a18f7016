/// <summary>One straight segment of a slash path. It lies along its own x axis and is scaled to its length.</summary>
public sealed class PathItem : Component
{
    /// <summary>The length of an unscaled segment.</summary>
    private const float UnitLength = 0.1f;
    private const float SwellSeconds = 0.5f;
    private const float ShortestDab = 0.6f;
    private const float LongestDab = 0.8f;

    [Authored]
    public SpriteRenderer renderer = null!;

    [Authored]
    public Color pathColor = Color.White;

    /// <summary>A dab of ink that swells after the brush has passed.</summary>
    [Authored]
    public Transform itemToShow = null!;

    // Both are only asked what they overlap; they stay disabled, so that they set nothing off.
    [Authored]
    public BoxCollider collider2D = null!;

    [Authored]
    public BoxCollider endDetector = null!;

    /// <summary>Where the path ran into an obstacle, if it did so in this segment.</summary>
    public Vector2 intersectPoint;

    private Vector2 origScale;

    /// <summary>The length of the path before this segment.</summary>
    public float startDistance { get; private set; }
    public float endDistance { get; private set; }
    public Vector2 startPos => Transform.Position;
    public Vector2 endPos { get; private set; }

    private static PlayerPathItemManager Manager => PlayerPathItemManager.Instance;

    public void Init(float rotation, Vector2 position, float from, float to, Vector2 scale, float yScaleForShow)
    {
        if (origScale == Vector2.Zero)
            origScale = Transform.LocalScale;
        (startDistance, endDistance) = (from, to);
        Node.Active = true;
        (Transform.Position, Transform.Rotation) = (position, rotation);
        Transform.LocalScale = scale with { Y = origScale.Y * scale.Y };
        endPos = GetEndPos();

        itemToShow.KillTweens();
        itemToShow.LocalScale = new Vector2(Rand.Range(ShortestDab, LongestDab), 1);
        itemToShow.TweenScaleY(origScale.Y * 2 * yScaleForShow, SwellSeconds);
        UnHide();
        StartRoutine(Aim());
    }

    public void UnHide() => (renderer.Color, itemToShow.Node.Active) = (pathColor, true);

    public void Hide() => (renderer.Color, itemToShow.Node.Active) = (Color.Clear, false);

    /// <summary>The point of this segment at that distance along the whole path.</summary>
    public Vector2 GetWalkerPos(float distance) =>
        Vector2.Lerp(startPos, endPos, Maths.InverseLerp(startDistance, endDistance, distance));

    public Vector2 GetIntersectPoint()
    {
        var room = CombatSceneManager.Instance.mapBound;
        return intersectPoint = (room with { YMin = room.YMin - 1 }).Rect.Clamp(intersectPoint);
    }

    /// <summary>Pulls both ends into the room. A segment that lies in it already is left as it is.</summary>
    public void ClampInBoundary()
    {
        var (from, to) = (KvInputController.ClampInBoundary(startPos), KvInputController.ClampInBoundary(endPos));
        if (from == startPos && to == endPos)
            return;
        var before = Vector2.Distance(startPos, endPos);
        (Transform.Position, Transform.Right, endPos) = (from, to - from, to);
        // The stroke keeps its own scale for each tile of length.
        if (before > 0)
        {
            var scale = Transform.LocalScale;
            Transform.LocalScale = scale with { X = scale.X * Vector2.Distance(from, to) / before };
        }
    }

    public List<Collider> DetectCollider() => collider2D.Overlapping(Manager.filter2D);

    public List<Collider> DetectEndPointCollider() => endDetector.Overlapping(Manager.filter2D);

    /// <summary>This segment's turn in the dash.</summary>
    public void BeIgnited()
    {
        Manager.curSlashDirection = endPos - startPos;
        PlayerChar.Current.SetPosition(startPos);
        Manager.DetectDamageable(this);
        OnIgnitComplete();
        GameEvent.Trigger(Transform, SkillEventType.OnPathItemIgnited);
    }

    private void OnIgnitComplete() => Node.Active = false;

    private Vector2 GetEndPos() => startPos + Transform.Right * (Transform.LocalScale.X * UnitLength);

    private IEnumerator<Wait> Aim()
    {
        yield return Wait.FixedStep;
        Manager.DetectEnemyInLine(this);
    }
}
