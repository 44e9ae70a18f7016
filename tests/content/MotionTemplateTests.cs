/*
 * Compiles one template with a clip and a behaviour tree, makes two copies, and sends an abort
 * event to the second alone. The copies must animate and count independently.
 */
namespace Veldrin.Tests;

/// <summary>Clips, curves and behaviour as templates write them.</summary>
public sealed class MotionTemplateTests : ContentTest
{
    [Fact]
    public void EachCopyRunsItsOwnAuthoredClipsAndTasks()
    {
        var template = CompileTemplate(
            """
            Animator:
              start: Bob
              clips:
                - name: Bob
                  tracks:
                    - Icon.offset 0=0,0 0.1=0,8 InOutSine
            BehaviourTree:
              root: { InOrder: { tasks: [{ Turn: { times: 2 } }, { Forever: { tasks: [] } }] } }
              abortEvents: [Slain]
              onAbort: { Turn: {} }
            children:
              - { name: Icon, at: [0, 2] }
            """
        );
        Node[] copies = [Node.Instantiate(template), Node.Instantiate(template)];
        StepSeconds(0.2f);
        copies[1].Require<BehaviourTree>().SendEvent("Slain");
        Step(3);

        // Both turn twice, then idle in Forever; the abort runs one more Turn, with its default of
        // 1, on the second copy.
        Assert.Equal([2, 3], copies.Select(copy => copy.Transform.Rotation));
        // The icon's own 2 plus the clip's final offset of 8.
        Assert.All(copies, copy => Assert.Equal(10, copy.Child("Icon")!.Transform.LocalPosition.Y));
    }

    /// <summary>Turns its node by a degree a tick.</summary>
    public sealed class Turn : BehaviourTask
    {
        [Authored]
        public int Times { get; set; } = 1;

        protected override BehaviourStatus OnUpdate()
        {
            Transform.Rotation++;
            // Counts down in the authored property itself, so a task shared between copies would
            // run out early.
            return --Times > 0 ? BehaviourStatus.Running : BehaviourStatus.Success;
        }
    }
}
