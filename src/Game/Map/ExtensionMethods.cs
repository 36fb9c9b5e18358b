/*
 * Shuffles a list in place, swapping a randomly drawn item into the last open position each time.
 */
namespace Formicary.Game.Map;

/// <summary>List helpers.</summary>
public static class ExtensionMethods
{
    public static void Shuffle<T>(this IList<T> list)
    {
        for (var n = list.Count; n > 1; n--)
        {
            var i = Dice.Range(0, n);
            (list[i], list[n - 1]) = (list[n - 1], list[i]);
        }
    }
}
