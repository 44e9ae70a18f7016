// TODO: the whole class
public sealed class VFXManager : TempSingleton<VFXManager>
{
    public void Init() { }

    public void ResetShader() { }

    public void StartInverseColor() { }

    public void StopInverseColor() { }

    public void HitShake(int index) { }

    public void PlaySlashVFX(Vector2 at, float angle, bool hasBleedFx) { }

    public void ShowOneKill(Vector2 at) { }

    public void PlayRebornFX(Vector2 at) { }
}
