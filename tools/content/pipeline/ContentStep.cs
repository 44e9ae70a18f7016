namespace Veldrin.Content;

/// <summary>
/// Compiles one kind of content. Steps run side by side and never read each other's results: what one needs of another
/// it states with <see cref="ContentOutput.Need"/>, which is checked when all have finished.
/// </summary>
public abstract class ContentStep
{
    public static List<ContentStep> All() =>
        typeof(ContentStep)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(ContentStep)) && !type.IsAbstract)
            .Select(type => (ContentStep)Activator.CreateInstance(type)!)
            .ToList();

    public abstract void Run(ContentBuild build);

    /// <summary>Looks over the output of all steps, once they have finished without a mistake.</summary>
    public virtual void Review(ContentBuild build) { }
}
