using System.Runtime;
using Formicary.Desktop.Drawing;
using Formicary.Game;
using Formicary.Game.Audio;

namespace Formicary.Desktop;

/// <summary>
/// Parses the art and renders the sounds on other threads. A failure is not reported here: whoever needs that picture or sound
/// meets it again.
/// </summary>
internal static class Preloader
{
    public const string Profile = "startup.profile";

    private static string profilePath = "";

    /// <summary>For while the window opens.</summary>
    public static void StartSplash(string dataFolder, ILog log)
    {
        // The runtime notes which methods it takes to reach the splash, and next time compiles them ahead on another core.
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(Profile);
        profilePath = Path.Join(dataFolder, Profile);
        Assets.KeepIn(dataFolder, log);
        Task.Run(() => Assets.Drawing(Art.Illustrations.Title));
        Task.Run(() => Fonts.Shipped);
    }

    /// <summary>For while the splash shows. Any earlier, it would hold the splash up.</summary>
    public static void StartTheRest()
    {
        // Ending the profile is what writes it. A start that parsed a drawing, the first of all or the first after the art
        // changed, loaded the parser; its profile would have every later start load the parser again, to compile ahead
        // what it once used, and keep it loaded for good. The next start writes a profile without it.
        ProfileOptimization.StartProfile(null);
        if (Assets.IsParserLoaded)
        {
            try
            {
                File.Delete(profilePath);
            }
            catch (Exception error) when (Files.IsFailure(error))
            {
                // The profile only saves time.
            }
        }

        var gently = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
        Task.Run(() => Parallel.ForEach(Art.All, gently, picture => Assets.Drawing(picture)));
        Task.Run(() => Sounds.All.Select(clip => clip.Samples).ToList());
    }
}
