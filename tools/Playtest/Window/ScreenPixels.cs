using System.Runtime.InteropServices;
using SkiaSharp;
using static Formicary.Playtest.Xlib;

namespace Formicary.Playtest;

/// <summary>
/// Reads a window's pixels back from the X server, off the screen itself: what a player sees, whatever the game believes it
/// drew there, through OpenGL or from the CPU alike. The window must lie wholly on the screen.
/// </summary>
internal static unsafe class ScreenPixels
{
    /// <summary>The code of the last error the server reported, which Xlib would otherwise answer by ending the process.</summary>
    private static byte lastError;

    public static SKBitmap Read(nuint window)
    {
        var display = XOpenDisplay(0);
        if (display == 0)
        {
            throw new InvalidOperationException("There is no X display to read the window from.");
        }

        var previous = XSetErrorHandler(&OnError);
        try
        {
            lastError = 0;
            var root = XDefaultRootWindow(display);
            var image = XGetGeometry(display, window, out _, out _, out _, out var width, out var height, out _, out _) != 0
                && XTranslateCoordinates(display, window, root, 0, 0, out var x, out var y, out _) != 0
                    ? XGetImage(display, root, x, y, width, height, AllPlanes, ZPixmap)
                    : null;
            if (image == null)
            {
                throw new InvalidOperationException($"The X server would not show window {window} (error {lastError}).");
            }

            try
            {
                return ToBitmap(image);
            }
            finally
            {
                XDestroyImage(image);
            }
        }
        finally
        {
            XSetErrorHandler((delegate* unmanaged<nint, nint, int>)previous);
            XCloseDisplay(display);
        }
    }

    /// <summary>Copies the screen's pixels, blue first in each word of a 24-bit screen, into red, green, blue and opaque.</summary>
    private static SKBitmap ToBitmap(Image* image)
    {
        if (image->BitsPerPixel != 32 || image->ByteOrder != 0 || image->RedMask != 0xFF0000 || image->BlueMask != 0xFF)
        {
            throw new InvalidOperationException($"The screen keeps pixels in a way this does not read ({image->BitsPerPixel} bits).");
        }

        var bitmap = new SKBitmap(new SKImageInfo(image->Width, image->Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var pixels = bitmap.GetPixelSpan();
        for (var y = 0; y < image->Height; y++)
        {
            var row = new ReadOnlySpan<byte>(image->Data + (y * image->BytesPerLine), image->Width * 4);
            var into = pixels.Slice(y * bitmap.RowBytes, image->Width * 4);
            for (var x = 0; x < row.Length; x += 4)
            {
                (into[x], into[x + 1], into[x + 2], into[x + 3]) = (row[x + 2], row[x + 1], row[x], 255);
            }
        }

        return bitmap;
    }

    [UnmanagedCallersOnly]
    private static int OnError(nint display, nint error)
    {
        // The code follows the kind, the display, the resource and the serial number.
        lastError = ((byte*)error)[32];
        return 0;
    }
}
