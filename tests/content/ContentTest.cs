using Veldrin.Content;

namespace Veldrin.Tests;

/// <summary>A world whose shipped assets are compiled from a few files that the test writes.</summary>
[Collection(nameof(ContentTest))]
public abstract class ContentTest : EngineTest
{
    public override string StreamingFolder => Directory.Exists(DataFolder) ? Shipped : base.StreamingFolder;

    protected string BundleFolder => Path.Combine(Shipped, Resources.FolderName);

    private string Shipped => Path.Combine(DataFolder, "shipped");
    private string Sources => Path.Combine(DataFolder, "content");

    protected void Write(string file, string text)
    {
        var path = Path.Combine(Sources, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>Answers the mistakes as "file(line): message".</summary>
    protected List<string> TryCompile(params ContentStep[] more)
    {
        var templates = new TemplateStep([typeof(Node).Assembly, typeof(Probe).Assembly]);
        var errors = new ContentBuild(Sources, Shipped).Compile([templates, new PhraseStep(), .. more]);
        return errors.ConvertAll(error => $"{Path.GetFileName(error.Where.File)}({error.Where.Line}): {error.Message}");
    }

    protected void Compile(params ContentStep[] more) => Assert.Empty(TryCompile(more));

    protected Node CompileTemplate(string text)
    {
        Write("templates/Test.yaml", text);
        Compile();
        return Resources.Load<Node>(AssetPaths.Template("Test"))!;
    }
}

/// <summary>These tests swap the shipped assets, so no other test may run beside them.</summary>
[CollectionDefinition(nameof(ContentTest), DisableParallelization = true)]
public sealed class ContentTestCollection;
