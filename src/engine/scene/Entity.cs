using System.Diagnostics.CodeAnalysis;

namespace Veldrin.Engine;

/// <summary>A node or a component: something that can be destroyed, and that stays callable afterwards.</summary>
public abstract class Entity
{
    private bool doomed;

    internal bool Destroyed { get; private protected set; }

    /// <summary>Destroys this at the end of the frame. Until then it is alive and runs as before.</summary>
    public void Destroy()
    {
        if (doomed || Destroyed)
            return;
        doomed = true;
        World.Current.QueueDestruction(this);
    }

    internal abstract void DestroyNow();
}

/// <summary>The one way to ask whether a node or component still exists.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this Entity? entity) => entity is { Destroyed: false };

    /// <summary>Null in place of a destroyed entity, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? IfAlive<T>(this T? entity)
        where T : Entity => entity.IsAlive() ? entity : null;
}
