namespace Veldrin.Engine;

/// <summary>Reads a value when it first plays, and from then on hands that start value and the eased progress to a writer.</summary>
internal sealed class ValueTween<T> : Tween
    where T : struct
{
    private readonly Func<T> read;
    private readonly Action<T, float> write;
    private T? start;

    public ValueTween(Entity? target, float seconds, Func<T> read, Action<T, float> write)
        : base(target) => (Duration, this.read, this.write) = (Math.Max(0, seconds), read, write);

    private protected override float PlayTo(float time)
    {
        var t = Duration > 0 ? time / Duration : 1;
        start ??= read();
        write(start.Value, EaseCurve?.Evaluate(t * EaseCurve.Length) ?? Ease.At(t));
        return time;
    }
}
