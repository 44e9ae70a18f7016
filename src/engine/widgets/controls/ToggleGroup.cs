namespace Veldrin.Engine;

/// <summary>Lets only one of the toggles that name it be on. A tap cannot switch that one off.</summary>
public sealed class ToggleGroup : Component
{
    private Toggle? chosen;

    internal void Choose(Toggle toggle)
    {
        var previous = chosen;
        chosen = toggle;
        if (previous != toggle)
            previous.IfAlive()?.IsOn = false;
    }
}
