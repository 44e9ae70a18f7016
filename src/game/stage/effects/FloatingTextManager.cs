/// <summary>Pops up a number for every change of health.</summary>
public sealed class FloatingTextManager : TempSingleton<FloatingTextManager>
{
    // In tiles: half a number's width and height around its point, at the top of its grow.
    private static readonly Vector2 NumberReach = new(0.8f, 0.5f);

    // In tiles: how far a number rises as it fades (the number template's own clip).
    private const float Rise = 0.7f;

    [Authored]
    public Node normalDamageText = null!;

    [Authored]
    public Node criticalDamageText = null!;

    [Authored]
    public Node debuffText = null!;

    [Authored]
    public Node healText = null!;

    [Authored]
    public Node missText = null!;

    [Authored]
    public Curve scaleCurve = Curve.Linear;

    [Authored]
    public Node textRoot = null!;

    [Authored]
    public float duration;

    [Authored]
    public float normalScale = 1;

    [Authored]
    public float criticalScale = 1;

    public void ShowDamageText(Vector2 position, int damage, AttackHurtType hurtType)
    {
        var (template, sign, scale) = hurtType switch
        {
            AttackHurtType.Normal
            or AttackHurtType.MeleeEnemy
            or AttackHurtType.RemoteEnemy
            or AttackHurtType.Boss
            or AttackHurtType.TrueDamage => (normalDamageText, '-', normalScale),
            AttackHurtType.CriticalHit => (criticalDamageText, '-', criticalScale),
            AttackHurtType.Buff => (healText, '+', normalScale),
            AttackHurtType.Debuff => (debuffText, '-', normalScale),
            _ => default((Node?, char, float)),
        };
        if (template is not null)
            Show(template, position + Rand.InUnitDisc, $"{sign}{damage}", scale);
    }

    public void ShowEvasionText(Vector2 position) => Show(missText, position, "miss", normalScale);

    // The hero's health is read in the thick of a fight: a number that would land on it or rise through it, the hero's
    // own or that of an enemy beside him, stands over it instead.
    private static Vector2 ClearOfHeroHealth(Vector2 point)
    {
        if (PlayerChar.Current?.healthBar.Number is not { IsRunning: true } label)
            return point;
        var box = label.Extent.Transformed(label.Node.Transform.Matrix);
        var reach = Rect.Between(box.Min - NumberReach - new Vector2(0, Rise), box.Max + NumberReach);
        return reach.Contains(point) ? point with { Y = reach.Max.Y } : point;
    }

    private void Show(Node template, Vector2 position, string text, float scale)
    {
        var floating = PoolManager.Instance.Get<FloatingText>(template, textRoot);
        floating.Transform.Position = ClearOfHeroHealth(position);
        floating.Show(text, this, scale);
    }
}
