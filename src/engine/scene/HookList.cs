using System.Collections.Concurrent;
using System.Reflection;

namespace Veldrin.Engine;

/// <summary>The per-frame hooks of a component, named as its methods are.</summary>
[Flags]
internal enum Hooks
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    Animate = 4,
    LateUpdate = 8,
}

/// <summary>The running components that override one per-frame hook, in the order in which they began to run.</summary>
internal sealed class HookList(Hooks hook, Action<Component> call)
{
    private static readonly ConcurrentDictionary<Type, Hooks> Overrides = [];

    private readonly List<Component> members = [];

    public static Hooks OverriddenBy(Type type) => Overrides.GetOrAdd(type, Inspect);

    public void Admit(Component component, Hooks overridden)
    {
        if ((overridden & ~component.Listed & hook) == 0)
            return;
        component.Listed |= hook;
        members.Add(component);
    }

    /// <summary>
    /// Calls every member and drops those that have stopped or are idle. One admitted meanwhile waits for the next run.
    /// </summary>
    public void Run()
    {
        var count = members.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var component = members[i];
            if (!component.IsDue || component.IsIdle)
            {
                component.Listed &= ~hook;
                continue;
            }
            members[kept++] = component;
            Log.Guard(call, component);
        }
        members.RemoveRange(kept, count - kept);
    }

    private static Hooks Inspect(Type type) =>
        Enum.GetValues<Hooks>()
            .Where(hook =>
                type.GetMethod(hook.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, []) is { } method
                && method.DeclaringType != typeof(Component)
            )
            .Aggregate(Hooks.None, (all, hook) => all | hook);
}
