using System.Globalization;

namespace Formicary.Platform;

/// <summary>The host's log.</summary>
public static class Log
{
    public static void Info(string message) => Stage.Current.Host.Log.Write(LogKind.Info, message);

    public static void Error(string message) => Stage.Current.Host.Log.Write(LogKind.Error, message);
}

/// <summary>Named events with a few values. They go to the log and nowhere else.</summary>
public static class Analytics
{
    public static void Send(string name, params (string Key, object Value)[] data)
    {
        var values = data.Select(entry => string.Create(CultureInfo.InvariantCulture, $"{entry.Key}={entry.Value}"));
        Stage.Current.Host.Log.Write(LogKind.Analytics, $"{name} {{{string.Join(", ", values)}}}");
    }
}
