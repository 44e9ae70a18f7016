using Veldrin.Desktop;
using Veldrin.Server;

try
{
    // The server first, so that a second copy of the game ends before it shows a window.
    var settings = Installation.ReadSettings();
    Installation.CheckBundles();
    Installation.KeepPrivate(DesktopHost.UserFolder);
    using var server = Installation.StartLocalServer(settings, DesktopHost.UserFolder);
    using var window = new GameWindow();
    new DesktopHost(window).Run(settings, server?.Certificate);
    return 0;
}
catch (Exception error) when (error is NoWindowException or ServerStartException)
{
    Console.Error.WriteLine(error.Message);

    // Started from a desktop, the game has no console to be read.
    RefusalBox.Show(error.Message);
    return 1;
}
