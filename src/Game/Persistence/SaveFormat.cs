using System.Formats.Nrbf;

namespace Formicary.Game.Persistence;

/// <summary>A snapshot as bytes and back. The bytes are one MS-NRBF stream.</summary>
public static class SaveFormat
{
    /// <summary>A late game takes about 110 kB.</summary>
    public const int MaxBytes = 4 << 20;

    public static byte[] Write(SaveValues save)
    {
        using var bytes = new MemoryStream();
        using var output = new BinaryWriter(bytes);
        new SaveWriter(output).Write(save);
        return bytes.ToArray();
    }

    /// <exception cref="InvalidDataException">The stream holds no game that could have been played.</exception>
    public static SaveValues Read(Stream stream)
    {
        if (stream.Length > MaxBytes)
        {
            throw new InvalidDataException("The file is too large.");
        }

        SaveValues save;
        try
        {
            save = new SaveReader().Read(NrbfDecoder.Decode(stream, leaveOpen: true));
        }
        catch (Exception error) when (error is not InvalidDataException)
        {
            // The decoder reports damage through many kinds of exception, some of them only when a member is asked for.
            throw new InvalidDataException($"The file is damaged: {error.Message}", error);
        }

        if (stream.Position != stream.Length)
        {
            throw new InvalidDataException("Something follows the saved game.");
        }

        SaveChecks.Verify(save);
        return save;
    }
}
