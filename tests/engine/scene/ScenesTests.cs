/*
 * Compiles two small scenes, starts each test with Old loaded, and checks which root nodes and
 * hooks remain after New is loaded over it or beside it. Loads and unloads take effect in a later
 * Step, so the tests look at the roots only after stepping.
 */
namespace Veldrin.Tests;

/// <summary>Loading and replacing scenes.</summary>
public sealed class ScenesTests : ContentTest
{
    public ScenesTests()
    {
        Write("scenes/Old.yaml", "children: [{ name: Goes, Probe: {} }, { name: Stays, persistent: true, Probe: {} }]");
        Write("scenes/New.yaml", "children: [{ name: Comes, Probe: { target: $Too } }, { name: Too }]");
        Compile();
        Scenes.Load("Old");
        Step();
        // Forgets the hooks of loading Old, so that a test sees just its own.
        Probe.Hooks.Clear();
    }

    private IEnumerable<string> Roots => World.Roots.Select(root => root.Name);

    [Fact]
    public void TheOldSceneIsGoneBeforeTheNewOneIsCreated()
    {
        Scenes.Load("New");
        Assert.Equal("Old", Scenes.ActiveName);
        Step();

        Assert.Equal(["destroy Goes", "create Comes 0"], Probe.Hooks);
        Assert.Equal(["Stays", "Comes", "Too"], Roots);
        // The reference names a node that comes later in the scene, so it can be resolved only
        // once both exist.
        Assert.Same(Node.Find("Too"), Node.Find("Comes")!.Require<Probe>().Target);
    }

    [Fact]
    public void TheLastHooksOfTheOldSceneLeaveNothingBehind()
    {
        var (stays, goes) = (Node.Find("Stays")!, Node.Find("Goes")!);
        var child = new Node("Child", goes);
        goes.Tag = "Mob";
        // While being destroyed, the node makes a new root, hands its child to a node that
        // survives and switches itself on again; none of this may outlast the scene.
        goes.Add(
            new LastWill(() =>
            {
                _ = new Node("Debris");
                child.SetParent(stays);
                goes.Active = true;
            })
        );
        Scenes.Load("New");
        Step();

        Assert.Equal(["Stays", "Comes", "Too"], Roots);
        Assert.Empty(stays.Children);
        Assert.Empty(Node.AllWithTag("Mob"));
    }

    [Fact]
    public void AHeldLoadWaitsAndAnAdditiveOneDestroysNothing()
    {
        var load = Scenes.LoadAsync("New", additive: true);
        // Held keeps the load from finishing however many frames pass; once released, one step
        // completes it.
        load.Held = true;
        Step(5);
        Assert.False(load.IsDone);

        load.Held = false;
        Step();
        Assert.Equal(["Goes", "Stays", "Comes", "Too"], Roots);

        Scenes.Unload("New");
        Step();
        Assert.Equal(["Goes", "Stays"], Roots);
    }

    private sealed class LastWill(Action will) : Component
    {
        protected override void OnDestroy() => will();
    }
}
