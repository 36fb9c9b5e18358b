namespace Formicary.Platform;

/// <summary>What the game needs of the machine it runs on.</summary>
public interface IHost
{
    string DataFolder { get; }

    IDice Dice { get; }

    ILog Log { get; }

    ISpeaker Speaker { get; }

    IFontMetrics Fonts { get; }

    void OpenLink(string address);

    /// <summary>Writes the screen to a PNG file, <paramref name="magnification"/> times as large as the window.</summary>
    void CaptureScreen(string path, int magnification);
}

/// <summary>Plays sound sources. It follows a source's volume while the source plays.</summary>
public interface ISpeaker
{
    void Play(SoundSource source);

    void Stop(SoundSource source);

    void StopAll();
}

/// <summary>How wide characters are, so that text can be wrapped without drawing it.</summary>
public interface IFontMetrics
{
    /// <summary>The width of a character at font size 1.</summary>
    float Advance(char character, bool bold);
}
