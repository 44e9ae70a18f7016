/*
 * Measures what a crowd of moving, spinning sprites costs to update and then to draw. The fliers
 * and their still targets are placed at random within the camera's view, and the world is stepped
 * to time the update. The crowd then stands still while the engine's renderer and a plain Skia
 * loop take turns on one surface, which gives the ratio in the last line. The update has to come
 * first, since it also proves that the triggers work.
 */
using SkiaSharp;

namespace Veldrin.Playtest;

/// <summary>A screen full of flying sprites with triggers, which strike a few targets but, like bullets, not each other.</summary>
public sealed class SpriteBenchmark : Benchmark
{
    private const int Count = 2000;
    private const int Targets = 20;
    private const string Layer = "Flier";

    public override IEnumerable<string> Run(Driver driver)
    {
        var camera = new Node("Camera").Add<Camera>();
        var sprite = Resources.Load<Sprite>("Assets/AssetBundle/Sprite/particles/scrap.png")!;
        // Without this the 2000 fliers could meet each other in nearly two million pairs, and that
        // would swamp the figure.
        Physics.IgnoreLayers(Layer, Layer);
        List<Flier> fliers = [.. Enumerable.Range(0, Count).Select(_ => Launch(sprite, camera))];
        for (var i = 0; i < Targets; i++)
            Somewhere(camera).Add<BoxCollider>();

        var update = Measure(rounds: 300, () => driver.World.Step(1.0 / Driver.FramesPerSecond));
        // If no flier ever touched a target, the update time would leave out the work it is meant
        // to cover.
        Expect(fliers.Exists(flier => flier.Contacts > 0));
        yield return $"{Count} moving sprites with triggers, a frame's update: {update}";

        var info = new SKImageInfo((int)Canvas.Size.X, (int)Canvas.Size.Y);
        using var surface = SKSurface.Create(info);
        using var renderer = new FrameRenderer(surface, info.Rect);
        var engine = Measure(rounds: 5, renderer.Draw);
        // BareLoop works out its poses before the timing starts, so only clearing and drawing are
        // counted.
        var bare = Measure(rounds: 5, BareLoop(surface.Canvas, sprite, camera, fliers));
        yield return $"  drawn by the engine on the raster surface: {engine}";
        yield return $"  drawn by a bare Skia loop: {bare}; the engine takes {engine.Milliseconds / bare.Milliseconds:0.00} of that";
        driver.Shot("bench-sprites");
    }

    private static Node Somewhere(Camera camera)
    {
        var node = new Node("Thing");
        // Both viewport coordinates are random, so things spread over the camera's view.
        node.Transform.Position = camera.ViewportToWorld(new Vector2(Rand.Value, Rand.Value));
        return node;
    }

    private static Flier Launch(Sprite sprite, Camera camera)
    {
        var node = Somewhere(camera);
        node.Layer = Layer;
        node.Add(new SpriteRenderer { Sprite = sprite });
        node.Add(new CircleCollider { IsTrigger = true, Radius = sprite.Bounds.Width / 2 });
        return node.Add(new Flier(camera.View));
    }

    private static Action BareLoop(SKCanvas canvas, Sprite sprite, Camera camera, List<Flier> fliers)
    {
        var page = sprite.Page.Unpack();
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);
        // Centred on the origin, so that the rotation turns the sprite about its middle before the
        // translation moves it into place.
        var target = SKRect.Create(-sprite.Size.X / 2, -sprite.Size.Y / 2, sprite.Size.X, sprite.Size.Y);
        var poses = fliers.ConvertAll(flier =>
        {
            var at = camera.WorldToScreen(flier.Transform.Position);
            return SKMatrix
                .CreateRotationDegrees(flier.Transform.Rotation)
                .PostConcat(SKMatrix.CreateTranslation(at.X, at.Y));
        });
        return () =>
        {
            canvas.Clear(SKColors.Black);
            foreach (var pose in poses)
            {
                // SetMatrix replaces the matrix instead of adding to it, so no pose carries over
                // to the next sprite.
                canvas.SetMatrix(in pose);
                canvas.DrawImage(page, sprite.Source, target, sampling);
            }
        };
    }

    /// <summary>Keeps its sprite moving.</summary>
    private sealed class Flier(Rect room) : Component, ITriggerListener
    {
        private const float TopSpeed = 6;
        private const float DegreesPerSecond = 90;

        private Vector2 velocity = Rand.InUnitDisc * TopSpeed;

        public int Contacts { get; private set; }

        public void OnTriggerEnter(Collider other) => Contacts++;

        protected override void OnCreate() => Transform.Right = velocity;

        protected override void Update()
        {
            var next = Transform.Position + velocity * Time.Delta;
            // A step that would leave the room is not taken; the flier turns round and goes back
            // the way it came from the next frame on.
            if (room.Contains(next))
                Transform.Position = next;
            else
                velocity = -velocity;
            Transform.LocalRotation += DegreesPerSecond * Time.Delta;
        }
    }
}
