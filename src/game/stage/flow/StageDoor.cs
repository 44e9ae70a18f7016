/// <summary>The way into a room, or the way out: opening that one digs through the wall, and entering it ends the stage.</summary>
public sealed class StageDoor : BaseMapObject, ITriggerListener
{
    [Authored]
    public Animator? animator;

    [Authored]
    public Rig? spineAnimation;

    [Authored]
    public Node OpenWithDoorOpen = null!;

    /// <summary>Holds the collider that marks the wall tiles to remove.</summary>
    [Authored]
    public Node OpenWithDoorClose = null!;

    [Authored]
    public bool isStartDoor;

    /// <summary>Seconds from the start of the animation until the hero can pass; longer than a physics step.</summary>
    [Authored]
    public float openDelay = 0.5f;

    public TileMap? tilemap;

    private bool entered;

    public bool open { get; private set; }

    public void CloseDoor()
    {
        open = entered = false;
        SetAnimation();
        ShowOpening(false);
    }

    public void OpenDoor()
    {
        if (open)
            return;
        open = true;
        SetAnimation();
        if (openDelay > 0)
            CallAfter(openDelay, OpenComponents);
        else
            OpenComponents();
        if (!isStartDoor)
            CheckTileBoundsAndDelete();
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!open || entered || !other.IsHero() || PlayerChar.Current.IsDead)
            return;
        entered = true;
        PlayerChar.Current.ForceIdle();
        CombatSceneManager.Instance.OnPlayerStepInNextDoor();
    }

    /// <summary>For making a door in code: gives a bare node the trigger and the two groups.</summary>
    public void InitComponent()
    {
        OpenWithDoorOpen = new Node("openWithDoorOpen", Node);
        OpenWithDoorClose = new Node("openWithDoorClose", Node);
        Node.Add(new BoxCollider { IsTrigger = true });
        Node.Add<MapObjectInEditor>();
        new Node("obstacle", OpenWithDoorClose).Add<BoxCollider>();
    }

    private void SetAnimation()
    {
        animator?.SetBool("Open", open);
        if (open)
            spineAnimation?.Play("open");
        else
            spineAnimation?.Stop();
    }

    private void OpenComponents() => ShowOpening(true);

    private void ShowOpening(bool passable)
    {
        OpenWithDoorOpen.Active = passable;
        OpenWithDoorClose.Active = !passable;
        Node.Get<Collider>()?.Enabled = passable;
    }

    private void CheckTileBoundsAndDelete() => StartRoutine(ieDigHole());

    private IEnumerator<Wait> ieDigHole()
    {
        yield return Wait.FixedStep;
        DigHole();
    }

    private void DigHole()
    {
        if (
            tilemap is null
            || !OpenWithDoorClose.Active
            || OpenWithDoorClose.GetInChildren<Collider>() is not { } obstacle
        )
            return;
        var (min, max) = (obstacle.Bounds.Min, obstacle.Bounds.Max);
        for (var x = MathF.Ceiling(min.X); x < MathF.Floor(max.X); x++)
        for (var y = MathF.Ceiling(min.Y) - 1; y < MathF.Floor(max.Y); y++)
            tilemap[tilemap.WorldToCell(new Vector2(x, y))] = null;
        AStarManager.Instance.ReScan();
    }
}
