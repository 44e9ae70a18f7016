using System.Collections.Concurrent;

namespace Veldrin.Content;

/// <summary>One run of the compiler: lists the sources, gathers the steps' output and mistakes, writes the bundles.</summary>
public sealed class ContentBuild(string contentFolder, string outputFolder) : ContentOutput
{
    private readonly ConcurrentQueue<ContentException> errors = [];
    private readonly ContentCache cache = new(Path.Combine(outputFolder, "cache"));

    public string ContentFolder { get; } = Path.GetFullPath(contentFolder);

    /// <summary>The matching files at any depth of a folder under content/, in a stable order.</summary>
    public List<SourceFile> Sources(string folder, string pattern = "*.yaml")
    {
        var root = Path.GetFullPath(Path.Combine(ContentFolder, folder));
        if (!Directory.Exists(root))
            return [];
        return
        [
            .. Directory
                .EnumerateFiles(root, pattern, SearchOption.AllDirectories)
                .Order(StringComparer.Ordinal)
                .Select(file => new SourceFile(file, IdOf(file))),
        ];

        string IdOf(string file) => Path.ChangeExtension(Path.GetRelativePath(root, file), null).Replace('\\', '/');
    }

    public void Error(Location where, string message) => errors.Enqueue(new ContentException(where, message));

    /// <summary>Runs an action, recording a mistake that it throws so that the rest is still checked.</summary>
    public void Try(Action action)
    {
        try
        {
            action();
        }
        catch (ContentException error)
        {
            errors.Enqueue(error);
        }
    }

    /// <summary>Compiles the items in parallel; a mistake in one does not hide those of the others.</summary>
    public void Each<T>(IEnumerable<T> items, Action<T> compile) =>
        Parallel.ForEach(items, item => Try(() => compile(item)));

    /// <summary>
    /// Runs slow work only when its input files, the compiler or the engine changed; otherwise replays what it
    /// added, declared and needed last time. The work must report mistakes by throwing.
    /// </summary>
    /// <param name="name">Tells this piece of work from all others, such as "atlas-items".</param>
    public void Cached(string name, IEnumerable<SourceFile> inputs, Action<ContentOutput> work) =>
        Include(cache.Get(name, inputs, work));

    /// <summary>Runs the steps and, when they find no mistake, writes the bundles. Answers the mistakes.</summary>
    public List<ContentException> Compile(IReadOnlyList<ContentStep> steps)
    {
        Each(steps, step => step.Run(this));
        RefuseDuplicates();
        // A file that failed declares nothing, so its users' complaints would only bury the real mistake.
        if (errors.IsEmpty)
        {
            CheckNeeds();
            Each(steps, step => step.Review(this));
        }
        if (errors.IsEmpty)
            BundleWriter.Write(Path.Combine(outputFolder, Resources.FolderName), Assets);
        return
        [
            .. errors
                .DistinctBy(error => (error.Where, error.Message))
                .OrderBy(error => error.Where.File, StringComparer.Ordinal)
                .ThenBy(error => error.Where.Line),
        ];
    }

    private void RefuseDuplicates()
    {
        foreach (var twins in Assets.GroupBy(asset => asset.Path).Where(group => group.Count() > 1))
            Error(twins.Last().Where, $"{twins.Key} is also made by {twins.First().Where}");
    }

    private void CheckNeeds()
    {
        var known = Declared
            .Select(symbol => (symbol.Kind, symbol.Name))
            .Concat(Assets.Select(asset => (Symbol.Asset, asset.Path)))
            .ToHashSet();
        var missing = Needed
            .Concat(Assets.SelectMany(asset => asset.Links.Select(link => new Symbol(Symbol.Asset, link, asset.Where))))
            .Where(symbol => !known.Contains((symbol.Kind, symbol.Name)))
            .DistinctBy(symbol => (symbol.Kind, symbol.Name, symbol.Where.File));
        foreach (var symbol in missing)
            Error(symbol.Where, $"there is no {symbol.Kind} '{symbol.Name}'");
    }
}
