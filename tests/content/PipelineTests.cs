/*
 * Checks the caching of compiled sources and the refusal of faulty phrases. NoteStep turns text
 * files into string assets, one bundle a file, and records which files it really compiled. The
 * phrase cases need no extra step, since TryCompile includes PhraseStep.
 */
using Veldrin.Content;

namespace Veldrin.Tests;

/// <summary>What the compiler does for every kind of content.</summary>
public sealed class PipelineTests : ContentTest
{
    [Fact]
    public void OnlyChangedSourcesAreCompiledAndOnlyChangedBundlesWritten()
    {
        var step = new NoteStep();
        Write("notes/a.txt", "one");
        Write("notes/b.txt", "two");
        Compile(step);
        var untouched = Path.Combine(BundleFolder, "a.bundle");
        // The old write time serves as a mark: writing the bundle again would replace it.
        File.SetLastWriteTimeUtc(untouched, DateTime.UnixEpoch);

        Write("notes/b.txt", "three");
        Compile(step);

        // One step object sees both runs, so its list shows a and b from the first and b alone
        // from the second.
        Assert.Equal(["a", "b", "b"], step.Compiled);
        Assert.Equal(DateTime.UnixEpoch, File.GetLastWriteTimeUtc(untouched));
        Assert.Equal(("one", "three"), (Resources.Load<string>("Notes/a"), Resources.Load<string>("Notes/b")));
    }

    /// <summary>
    /// Ok is already defined in a.yaml, which is what the fourth case runs into; in the third,
    /// '{0}/{0}' lacks the {1} that the other two texts have.
    /// </summary>
    [Theory]
    [InlineData("Ask: [Yes, 是]", "expected [English")]
    [InlineData("Ask: [Yes, '', 是]", "expected [English")]
    [InlineData("Ask: ['{0} of {1}', '{0}/{1}', '{0}/{0}']", "same placeholders")]
    [InlineData("Ok: [Fine, 好, 好]", "already given")]
    [InlineData("Ask: a: b", "mapping")]
    public void FaultyPhrasesAreRefused(string line, string complaint)
    {
        Write("phrases/a.yaml", "Ok: [OK, 确定, 確定]");
        Write("phrases/b.yaml", $"Unit: ''\n{line}");

        var error = Assert.Single(TryCompile());

        Assert.StartsWith("b.yaml(2): ", error);
        Assert.Contains(complaint, error);
    }

    /// <summary>A step that stands in for a real kind of content.</summary>
    private sealed class NoteStep : ContentStep
    {
        public List<string> Compiled { get; } = [];

        public override void Run(ContentBuild build)
        {
            foreach (var file in build.Sources("notes", "*.txt"))
            {
                build.Cached(
                    file.Name,
                    [file],
                    output =>
                    {
                        // Stands inside the callback, so a file is listed only when Cached runs
                        // it.
                        Compiled.Add(file.Name);
                        output.Add<string>(
                            $"Notes/{file.Name}",
                            file.Name,
                            File.ReadAllBytes(file.FullPath),
                            file.Where
                        );
                    }
                );
            }
        }
    }
}
