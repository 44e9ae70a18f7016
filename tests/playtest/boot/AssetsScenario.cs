/*
 * Drives the asset test screen through loading and unloading everything, then one picture picked
 * by its path. Afterwards, in a part of its own, it compares the bundle files that are open in the
 * lobby, during a fight and back in the lobby. What only the fight opened must be closed again,
 * and what the lobby had open must stay so.
 */
using arko;

namespace Veldrin.Playtest;

/// <summary>Works the asset test screen, and so loads every picture of the catalogue.</summary>
public sealed class AssetsScenario : Scenario
{
    public override string Summary =>
        "loads, shows and unloads every picture on the asset test screen; a run gives back what it loaded";

    public override string Run(Driver driver)
    {
        var catalogue = Assets.Initialize();
        driver.WaitUntil(() => catalogue.isDone);
        Assets.LoadSceneAsync($"{Scenes.Folder}/AssetTest{Scenes.Extension}");
        var screen = driver.WaitFor<GameAtlasLoad>();
        // The entries are siblings of the template, so its parent is where they are counted.
        var shelf = screen.temp.Node.Parent!;
        var paths = Assets.GetAllAssetPaths();
        var pictures = paths.Count(path => path.EndsWith(".png"));

        driver.Tap("LoadAll");
        driver.WaitUntil(() => Shown() == pictures);
        var sprites = shelf.GetAllInChildren<Image>().Count(image => image.Sprite is not null);
        // Only assets under a Sprite folder fill an Image's sprite, so this count is lower than
        // that of the pictures if some lie elsewhere.
        Expect(sprites == paths.Count(path => path.Contains("/Sprite/")));
        driver.Drag(Canvas.Size / 2, new Vector2(Canvas.Size.X / 2, Canvas.Size.Y));
        driver.Shot("all");
        driver.Tap("Unload");
        driver.WaitUntil(() => Shown() == 0);

        driver.Tap("Paths");
        driver.Shot("paths");
        // The second choice in the list stands for paths[1], whose file name the loaded entry must
        // bear.
        driver.Tap(screen.dropdown.Panel.GetAllInChildren<Button>()[1]);
        driver.Tap("Load");
        driver.WaitUntil(() => Shown() == 1);
        Expect(shelf.Children[^1].Name == Path.GetFileNameWithoutExtension(paths[1]));
        driver.Apart(ARunGivesBackWhatOnlyItUsed);
        return $"{sprites} sprites of {paths.Length} assets shown";

        int Shown() => shelf.Children.Count(child => child.Active);
    }

    // The sprout's figure is the lobby's as well (here the lobby's hold is the scenario's own), and both fighters bring their own rigs, maps, loot and effects. Sounds
    // stay with the sound manager, which keeps what it has played for the whole process.
    private static void ARunGivesBackWhatOnlyItUsed(Driver driver)
    {
        driver.StartToLobby(chapter: 3);
        var lobby = Open();
        var sprout = Tables.GetEnemyByEnemyID(Sproutling)!.SpinePath;
        Expect(lobby.Contains(BundleOf(sprout)), "the lobby to show the sprout");
        // Takes a hold of its own on the sprout's figure, to be checked after the fight has let go
        // of the same asset.
        var figure = Assets.LoadAsset<RigData>(sprout, out var held);
        driver.StartFight(Sproutling, 103);
        driver.StepSeconds(3);
        var run = Open().Except(lobby).Where(file => !file.StartsWith("sounds-", StringComparison.Ordinal)).ToList();
        // Proves that the fight opened files of its own; with an empty list the check for
        // leftovers would pass without testing anything.
        Expect(run.Contains(BundleOf(Tables.GetEnemyByEnemyID(103)!.SpinePath)) && run.Contains("scene-combat.bundle"));

        driver.LeaveRun();
        driver.StepSeconds(0.5f);
        var left = Open();
        Expect(run.Intersect(left).ToList() is [], $"the run to give back {string.Join(", ", run.Intersect(left))}");
        Expect(lobby.Except(left).ToList() is [], $"the lobby to keep {string.Join(", ", lobby.Except(left))}");
        // Being loaded is not enough: it must be the same object, not one loaded afresh.
        Expect(
            held!.loadState == LoadState.Loaded && held.As<RigData>() == figure,
            "the lobby's figure to stay loaded"
        );
        Expect(driver.TryWaitUntil(() => CanTap("SettingBtn"), 5), "the lobby to answer the hand");

        static List<string> Open() => [.. Resources.Library.OpenFiles];

        // A path without a bundle comes back as it is.
        static string BundleOf(string path) => Assets.GetAssetBundleName(path, out var bundle) ? bundle! : path;
    }
}
