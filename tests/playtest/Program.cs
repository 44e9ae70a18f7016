/*
 * Runs one named scenario with a Driver and turns the outcome into an exit code: 0 for success or
 * a listing, 1 for a scenario that threw, 2 for arguments that select none.
 */
using Veldrin.Playtest;

if (args is ["--list"])
{
    foreach (var listed in Scenario.All.Where(scenario => scenario.IsTest))
        Console.WriteLine(listed.Name);
    return 0;
}

if (Options.Parse(args) is not { } options || Scenario.Named(options.Scenario) is not { } chosen)
{
    Console.Error.WriteLine(Options.Usage);
    foreach (var known in Scenario.All)
        Console.Error.WriteLine($"  {known.Name, -17} {known.Summary}");
    return 2;
}

using var driver = new Driver(options);
try
{
    var figure = chosen.Run(driver);
    // Inside the try, so that a failure while finishing is reported too.
    driver.Finish();
    Console.WriteLine($"{chosen.Name}: {figure}");
    return 0;
}
catch (Exception failure)
{
    driver.Report(failure);
    Console.WriteLine($"{chosen.Name}: FAILED after {Time.Frame} frames");
    return 1;
}
