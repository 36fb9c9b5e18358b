namespace Formicary.Platform;

/// <summary>What a log line is about.</summary>
public enum LogKind
{
    Info,
    Error,
    Analytics,
}

/// <summary>Takes log lines and analytics events. It never throws.</summary>
public interface ILog
{
    void Write(LogKind kind, string message);
}
