/*
 * Checks how red-dot values add up through the tree of paths, and how a badge on screen follows
 * one path. Sums move up as frames are stepped, so the tests step before reading a parent.
 */
namespace Veldrin.Tests;

/// <summary>The red-dot tree.</summary>
public sealed class RedDotTests
{
    [Fact]
    public void SumsClimbOneLevelAFrameAndNeverReachTheRoot() =>
        FreshGame.Run(static game =>
        {
            var tree = RedDotController.Instance;
            tree.Init();
            List<int> heard = [];
            tree.AddListener("A", heard.Add);
            tree.ChangeValue("A/B/C", 2);
            tree.AddValue("A/B/D", add: true, 3);

            game.Step();
            // After one frame 2 + 3 has reached A/B but not yet A.
            Assert.Equal((5, 0), (tree.GetValue("A/B"), tree.GetValue("A")));
            game.Step(3);
            // A negative amount is ignored and C keeps 2; D goes from 3 to 0, not to -6. The sum
            // is therefore 2.
            tree.AddValue("A/B/C", add: false, -2);
            tree.AddValue("A/B/D", add: false, 9);
            game.Step(3);
            Assert.True(tree.RemoveTreeNode("A/B/C"));
            game.Step(3);

            Assert.Equal([5, 2, 0], heard);
            // The count covers all descendants: A, A/B and A/B/D.
            Assert.Equal((0, 3), (tree.Root.Value, tree.Root.ChildrenCount));
            Assert.Equal("A/B/D", tree.GetTreeNode("A/B/D").FullPath);
            Assert.All(
                ["", "A/", "/A", "A//B"],
                path => Assert.Throws<ArgumentException>(() => tree.GetTreeNode(path))
            );
        });

    [Fact]
    public void ABadgeFollowsOnlyItsLatestPathAndOnlyWhileItLives() =>
        FreshGame.Run(static game =>
        {
            var tree = RedDotController.Instance;
            tree.ChangeValue("Old", 2);
            var number = new Node("Text", new Node("Number")).Add<Label>();
            // The badge picks up the value that was set before it existed.
            var badge = new Node("Badge").Add(new ReddotUI { Path = "Old", txt = number });
            Assert.Equal(("2", true), (number.Text, number.Node.ActiveInHierarchy));

            badge.Path = "New";
            badge.RegisterPath();
            tree.ChangeValue("Old", 3);
            Assert.False(number.Node.ActiveInHierarchy);

            badge.Node.Destroy();
            game.Step();
            tree.ChangeValue("New", 1);
            Assert.False(number.Node.ActiveInHierarchy);
        });
}
