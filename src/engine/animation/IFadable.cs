namespace Veldrin.Engine;

/// <summary>A component with an opacity that tweens and clips can change.</summary>
public interface IFadable
{
    float Alpha { get; set; }
}
