using Veldrin.Desktop;
using Veldrin.Server;

try
{
    // The server first, so that a second copy of the game ends before it shows a window.
    var settings = ServerSettings.Load();
    using var server = settings.StartLocalServer(DesktopHost.UserFolder);
    using var window = new GameWindow();
    new DesktopHost(window).Run();
    return 0;
}
catch (Exception error) when (error is NoWindowException or ServerStartException)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
