using Veldrin.Content;

const string DraftOption = "--draft";

if (args.Where(arg => arg != DraftOption).ToArray() is not [var root, var output])
{
    Console.Error.WriteLine($"Usage: Veldrin.Content REPOSITORY OUTPUT [{DraftOption}]");
    return 2;
}

var build = new ContentBuild(Path.Combine(root, "content"), output) { IsDraft = args.Contains(DraftOption) };
var errors = build.Compile(ContentStep.All());
foreach (var error in errors)
    Console.Error.WriteLine($"{error.Where}: error: {error.Message}");
return errors.Count == 0 ? 0 : 1;
