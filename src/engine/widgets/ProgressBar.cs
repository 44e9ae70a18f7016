namespace Veldrin.Engine;

/// <summary>Shows a value from 0 to 1 as the filled part of an image.</summary>
public sealed class ProgressBar : Component
{
    [Authored]
    public float Value
    {
        get;
        set
        {
            field = Maths.Clamp01(value);
            FillImage?.Fill = field;
        }
    }

    [Authored]
    public Image? FillImage { get; set; }

    protected override void OnCreate() => FillImage?.Fill = Value;
}
