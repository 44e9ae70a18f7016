/*
 * Compiles the repository's content folder and writes the authors' reference only if no step
 * reported an error; exits with 2 for bad arguments, 1 for content errors, 0 otherwise.
 */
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
if (errors.Count > 0)
    return 1;
File.WriteAllText(Path.Combine(output, AuthorsReference.FileName), AuthorsReference.Write());
return 0;
