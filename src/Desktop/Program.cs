/*
 * Runs the game in a window and ends with an exit code: 0 after a normal finish, 2 without a
 * display, 1 after another exception from the host.
 */
using Formicary.Desktop.Sdl;

var dataFolder = Environment.GetEnvironmentVariable("FORMICARY_DATA") is { Length: > 0 } chosen
    ? chosen
    : Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Formicary");

// Opened outside the try, so the handlers below can still write to it.
using var log = new FileLog(dataFolder);
try
{
    using var host = new WindowHost(dataFolder, log);
    host.Run();
    return 0;
}
catch (NoDisplayException error)
{
    Console.Error.WriteLine(error.Message);
    return 2;
}
catch (Exception error)
{
    log.Write(LogKind.Error, error.ToString());
    WindowHost.ShowError($"Formicary met an unexpected error and has to close.\nThe details are in {log.FilePath}");
    return 1;
}
