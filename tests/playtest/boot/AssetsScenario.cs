using arko;

namespace Veldrin.Playtest;

/// <summary>Works the asset test screen, and so loads every picture of the catalogue.</summary>
public sealed class AssetsScenario : Scenario
{
    public override string Summary => "loads, shows and unloads every picture on the asset test screen";

    public override string Run(Driver driver)
    {
        var catalogue = Assets.Initialize();
        driver.WaitUntil(() => catalogue.isDone);
        Assets.LoadSceneAsync($"{Scenes.Folder}/AssetTest{Scenes.Extension}");
        var screen = driver.WaitFor<GameAtlasLoad>();
        var shelf = screen.temp.Node.Parent!;
        var paths = Assets.GetAllAssetPaths();
        var pictures = paths.Count(path => path.EndsWith(".png"));

        driver.Tap("LoadAll");
        driver.WaitUntil(() => Shown() == pictures);
        var sprites = shelf.GetAllInChildren<Image>().Count(image => image.Sprite is not null);
        Expect(sprites == paths.Count(path => path.Contains("/Sprite/")));
        driver.Drag(Canvas.Size / 2, new Vector2(Canvas.Size.X / 2, Canvas.Size.Y));
        driver.Shot("all");
        driver.Tap("Unload");
        driver.WaitUntil(() => Shown() == 0);

        driver.Tap("Paths");
        driver.Shot("paths");
        driver.Tap(screen.dropdown.Panel.GetAllInChildren<Button>()[1]);
        driver.Tap("Load");
        driver.WaitUntil(() => Shown() == 1);
        Expect(shelf.Children[^1].Name == Path.GetFileNameWithoutExtension(paths[1]));
        return $"{sprites} sprites of {paths.Length} assets shown";

        int Shown() => shelf.Children.Count(child => child.Active);
    }
}
