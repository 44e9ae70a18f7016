// TODO: the whole class
public sealed class FloatingTextManager : TempSingleton<FloatingTextManager>
{
    public void ShowDamageText(Vector2 at, int damage, AttackHurtType hurtType) { }

    public void ShowEvasionText(Vector2 at) { }
}
