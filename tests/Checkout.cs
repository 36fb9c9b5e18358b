/*
 * Finds repository files by climbing from the test binaries to the first folder that holds
 * Formicary.slnx, and throws if it passes the root without one.
 */
namespace Formicary.Tests;

/// <summary>The source tree that the tests were built in.</summary>
internal static class Checkout
{
    public static string PathOf(params string[] parts)
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Formicary.slnx")))
        {
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests run outside their source tree.");
        }

        return Path.Combine([folder.FullName, .. parts]);
    }
}
