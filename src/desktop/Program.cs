using Veldrin.Desktop;

try
{
    using var window = new GameWindow();
    new DesktopHost(window).Run();
    return 0;
}
catch (NoWindowException error)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
