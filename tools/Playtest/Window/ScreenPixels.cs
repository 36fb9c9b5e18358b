using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Formicary.Playtest;

/// <summary>
/// Reads a window's pixels back from the X server, off the screen itself: what a player sees, whatever the game believes it
/// drew there, through OpenGL or from the CPU alike. The window must lie wholly on the screen.
/// </summary>
internal static unsafe partial class ScreenPixels
{
    private const string X11 = "libX11.so.6";
    private const int ZPixmap = 2;
    private static readonly nuint AllPlanes = nuint.MaxValue;

    /// <summary>The code of the last error the server reported, which Xlib would otherwise answer by ending the process.</summary>
    private static byte lastError;

    public static SKBitmap Read(nuint window)
    {
        var display = XOpenDisplay(null);
        if (display == 0)
        {
            throw new InvalidOperationException("There is no X display to read the window from.");
        }

        var previous = XSetErrorHandler(&OnError);
        try
        {
            lastError = 0;
            var root = XDefaultRootWindow(display);
            uint width, height, border, depth;
            int x, y;
            nuint child, above;
            var image = XGetGeometry(display, window, &above, &x, &y, &width, &height, &border, &depth) != 0
                && XTranslateCoordinates(display, window, root, 0, 0, &x, &y, &child) != 0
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
            XSetErrorHandler(previous);
            XCloseDisplay(display);
        }
    }

    /// <summary>Copies the screen's pixels, blue first in each word of a 24-bit screen, into red, green, blue and opaque.</summary>
    private static SKBitmap ToBitmap(XImage* image)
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

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(nint display, byte* error)
    {
        // The code follows the kind, the display, the resource and the serial number.
        lastError = error[32];
        return 0;
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(byte* name);

    [LibraryImport(X11)]
    private static partial void XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial delegate* unmanaged[Cdecl]<nint, byte*, int> XSetErrorHandler(
        delegate* unmanaged[Cdecl]<nint, byte*, int> handler);

    [LibraryImport(X11)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    private static partial int XGetGeometry(
        nint display, nuint drawable, nuint* root, int* x, int* y, uint* width, uint* height, uint* border, uint* depth);

    [LibraryImport(X11)]
    private static partial int XTranslateCoordinates(
        nint display, nuint from, nuint to, int x, int y, int* toX, int* toY, nuint* child);

    [LibraryImport(X11)]
    private static partial XImage* XGetImage(
        nint display, nuint drawable, int x, int y, uint width, uint height, nuint planes, int format);

    [LibraryImport(X11)]
    private static partial void XDestroyImage(XImage* image);

    /// <summary>The start of Xlib's image record, as far as it is read here.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XImage
    {
        public int Width;
        public int Height;
        public int XOffset;
        public int Format;
        public byte* Data;
        public int ByteOrder;
        public int BitmapUnit;
        public int BitmapBitOrder;
        public int BitmapPad;
        public int Depth;
        public int BytesPerLine;
        public int BitsPerPixel;
        public nuint RedMask;
        public nuint GreenMask;
        public nuint BlueMask;
    }
}
