using Veldrin.Content;

if (args is not [var root, var output])
{
    Console.Error.WriteLine("Usage: Veldrin.Content REPOSITORY OUTPUT");
    return 2;
}

var build = new ContentBuild(Path.Combine(root, "content"), output);
var errors = build.Compile(ContentStep.All());
foreach (var error in errors)
    Console.Error.WriteLine($"{error.Where}: error: {error.Message}");
return errors.Count == 0 ? 0 : 1;
