/// <summary>A component that is the instance for as long as its scene lasts. The stage's managers are of this kind.</summary>
public abstract class TempSingleton<T> : Component
    where T : TempSingleton<T>
{
    /// <summary>Null outside its scene; code that also runs there asks <see cref="TryGetInstance"/>.</summary>
    public static T Instance { get; private set; } = null!;

    public static T? TryGetInstance() => Instance;

    protected override void OnCreate() => Instance = (T)this;

    protected override void OnDestroy() => Instance = null!;
}
