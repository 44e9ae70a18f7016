namespace Veldrin.Engine;

/// <summary>A component that hears of overlaps of the colliders on its own node, where at least one side is a trigger.</summary>
public interface ITriggerListener
{
    /// <summary>At the first physics step of an overlap, however it came about.</summary>
    void OnTriggerEnter(Collider other);

    /// <summary>At the first physics step after it, or at once when this node's collider is switched off.</summary>
    void OnTriggerExit(Collider other) { }
}
