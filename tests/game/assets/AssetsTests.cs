/*
 * Exercises the static asset loader against real bundles: the constructor writes four small YAML
 * sources and compiles them, and each test opens the catalogue before it asks for an asset. The
 * bow refers to the arrow, so the bow's bundle depends on the arrow's, and several tests follow
 * that pair through loading, sharing and unloading. Unloading takes frames, so tests alternate
 * RemoveUnusedAssets with Step, or call Sweep for several rounds of both. The loader's state
 * outlives a test, so Dispose drains its references before the base class cleans up.
 */
using arko;
using Veldrin.Content;

namespace Veldrin.Tests;

/// <summary>The game's bundle loader.</summary>
public sealed class AssetsTests : ContentTest
{
    private static readonly string Bow = AssetPaths.Template("arms/Bow");
    private static readonly string Arrow = AssetPaths.Template("ammo/Arrow");

    public AssetsTests()
    {
        Write("templates/ammo/Arrow.yaml", "Probe: { count: 1 }");
        Write("templates/arms/Bow.yaml", "Probe: { other: ammo/Arrow }");
        Write("scenes/First.yaml", "children: [{ name: A }]");
        Write("scenes/Second.yaml", "children: [{ name: B }]");
        Compile();
    }

    private string ArrowFile => Path.Combine(BundleFolder, "prefabs-ammo.bundle");

    public override void Dispose()
    {
        // The loader is static: leave nothing in it for the next test to find.
        foreach (var path in Assets.GetAllAssetPaths())
        {
            // Loading a path again is how its request is found here. That load may count as a use
            // itself, so the loop releases until the request reports itself unused, not a fixed
            // number of times.
            var request = Assets.LoadAssetAsync(path, typeof(byte[]))!;
            while (!request.IsUnused())
                request.Release();
        }
        Step(2);
        Sweep();
        // The loads above can meet a damaged bundle again after a test has cleared its own errors,
        // so these reports are dropped last.
        Errors.RemoveAll(error => error.Contains("Cannot open"));
        base.Dispose();
    }

    [Fact]
    public void AnAssetIsSharedUntilItsLastUserLetsGo()
    {
        OpenCatalogue();
        var bow = Assets.LoadAsset<Probe>(Bow, out var request);
        Assert.Same(bow!.Node, Assets.LoadAsset<Node>(Bow, out var again));
        Assert.Same(request, again);
        Assert.Equal(2, request!.refCount);
        var arms = ((BundledRequest)request).bundle!;
        var ammo = Assert.Single(arms.dependencies).assetBundle!;
        Assert.Same(bow.Other, ammo.Load<Probe>("Arrow"));

        var archer = new Node("Archer");
        request.Require(archer);
        // The two loads above made two references, so the request is listed twice. The archer's
        // hold is separate and keeps the asset through the sweep.
        Assets.UnLoadAssetList([request, request]);
        Sweep();
        Assert.Same(bow, request.As<Probe>());

        archer.Destroy();
        Sweep();
        Assert.Equal((LoadState.Unload, LoadState.Unload, false), (request.loadState, arms.loadState, ammo.IsOpen));
        Assert.NotSame(bow, Assets.LoadAsset<Probe>(Bow));
    }

    [Fact]
    public void ACopyAndAHolderKeepATemplateOnlyWhileTheyLiveAndItsBundlesFollowByThemselves()
    {
        OpenCatalogue();
        var copy = Assets.InstantiateAssets<Node>(Bow, out var request)!;
        var stage = new Node("Stage");
        Assets.LoadAsset<Probe>(Bow, stage);
        Assets.LoadAsset<Probe>(Bow, stage);
        // One use belongs to the copy and one to the stage: a holder that asks twice counts once.
        Assert.Equal(2, request!.refCount);
        var ammo = ((BundledRequest)request).bundle!.dependencies[0].assetBundle!;

        copy.Destroy();
        Assets.RemoveUnusedAssets();
        Step(2);
        Assert.Equal(LoadState.Loaded, request.loadState);

        stage.Destroy();
        Step();
        // A single call is enough here: the frames that follow must close the bundles, including
        // the arrow's, without further sweeping.
        Assets.RemoveUnusedAssets();
        Step(4);
        Assert.Equal((LoadState.Unload, false), (request.loadState, ammo.IsOpen));
    }

    [Fact]
    public void AnAsynchronousLoadCompletesOnceEvenWhenOvertaken()
    {
        OpenCatalogue();
        var completions = 0;
        var request = Assets.LoadAssetAsync(Bow, typeof(Node))!;
        request.completed += _ => completions++;
        Assert.False(request.isDone);

        // This synchronous load overtakes the pending request for the same path and completes it.
        // The frames after it would expose a second completion.
        Assert.NotNull(Assets.InstantiateAssets<Probe>(Bow));
        Step(3);

        Assert.Equal((1, 1f), (completions, request.progress));
    }

    [Fact]
    public void TheUpdateFolderWinsFileByFile()
    {
        // Keeps the old arrow bundle (count 1), builds a new one (count 2), moves the new one to
        // the data folder and puts the old one back. Both folders then hold a file of the same
        // name, and a count of 2 shows which was read, directly and as the bow's dependency.
        var shipped = File.ReadAllBytes(ArrowFile);
        Write("templates/ammo/Arrow.yaml", "Probe: { count: 2 }");
        Compile();
        File.Move(ArrowFile, Path.Combine(DataFolder, Path.GetFileName(ArrowFile)));
        File.WriteAllBytes(ArrowFile, shipped);
        OpenCatalogue();

        Assets.AddSearchPath($"{AssetPaths.Root}/Prefabs");

        Assert.Equal(2, Assets.LoadAsset<Probe>("arms/Bow.prefab")!.Other!.Count);
        Assert.Equal(2, Assets.LoadAsset<Probe>(Arrow)!.Count);
    }

    [Fact]
    public void ASecondSceneReleasesTheFirst()
    {
        OpenCatalogue();
        var first = Assets.LoadSceneAsync(AssetPaths.Scene("First"))!;
        Step(5);
        Assert.True(first.isDone && Node.Find("A") is not null);

        var second = Assets.LoadSceneAsync(AssetPaths.Scene("Second"))!;
        Step(5);

        Assert.Equal((LoadState.Unload, LoadState.Loaded), (first.loadState, second.loadState));
        Assert.Equal(["Assets", "B"], World.Roots.Select(root => root.Name));
    }

    [Fact]
    public void FailuresAreReportedNotThrown()
    {
        File.WriteAllText(ArrowFile, "scribble");
        OpenCatalogue();

        // The bow's own bundle is intact. Its request fails because the arrow's bundle is damaged,
        // and the error names that file.
        var damaged = Assets.LoadAssetAsync(Bow, typeof(Node))!;
        Assert.Null(Assets.LoadAsset<Node>("Assets/Nowhere.prefab", out var unlisted));
        Step(2);

        Assert.Equal($"unable to load assetBundle:{ArrowFile}", damaged.error);
        Assert.Equal("error! file not exist:Assets/Nowhere.prefab", unlisted!.error);
        Assert.Contains(Errors, error => error.Contains(ArrowFile));
        Errors.Clear();
    }

    [Fact]
    public void AMissingCatalogueFailsItsRequest()
    {
        File.Delete(Path.Combine(BundleFolder, ManifestRequest.BundleName));

        Assert.Equal("assetBundle == null", OpenCatalogue().error);
    }

    private void Sweep()
    {
        // Each round frees one level: assets, their bundles, those bundles' dependencies.
        for (var round = 0; round < 4; round++)
        {
            Assets.RemoveUnusedAssets();
            Step();
        }
    }
}
