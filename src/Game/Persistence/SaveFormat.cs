namespace Formicary.Game.Persistence;

/// <summary>A snapshot as bytes and back.</summary>
public static class SaveFormat
{
    public static byte[] Write(SaveValues save) => [];

    /// <exception cref="InvalidDataException">The stream holds no game that could have been played.</exception>
    public static SaveValues Read(Stream stream) => throw new InvalidDataException();
}
