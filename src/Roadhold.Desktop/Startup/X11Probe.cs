using System.Runtime.InteropServices;

namespace Roadhold.Desktop.Startup;

/// <summary>
/// Tries to open and close the X display, as the window library will. Raylib's InitWindow crashes
/// the process when its GLFW cannot open a display, or when the display has no GLX for its OpenGL
/// context, so this must answer first. The bundled GLFW speaks X11 only (a Wayland desktop serves it
/// through XWayland).
/// </summary>
public static unsafe class X11Probe
{
    /// <summary>Null when a window could open; otherwise why not. <paramref name="screen"/> is the default screen's size when known.</summary>
    public static string? WhyNoDisplay(out (int Width, int Height) screen)
    {
        screen = (0, 0);
        if (!NativeLibrary.TryLoad("libX11.so.6", out var lib))
        {
            return "the X11 client library (libX11.so.6) is not installed";
        }

        try
        {
            var open = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(lib, "XOpenDisplay");
            var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(lib, "XCloseDisplay");
            var queryExtension = (delegate* unmanaged<nint, byte*, int*, int*, int*, int>)NativeLibrary.GetExport(lib, "XQueryExtension");
            var defaultScreen = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(lib, "XDefaultScreen");
            var displayWidth = (delegate* unmanaged<nint, int, int>)NativeLibrary.GetExport(lib, "XDisplayWidth");
            var displayHeight = (delegate* unmanaged<nint, int, int>)NativeLibrary.GetExport(lib, "XDisplayHeight");
            var name = Environment.GetEnvironmentVariable("DISPLAY");
            var display = open(0);
            if (display == 0)
            {
                return string.IsNullOrEmpty(name)
                    ? "DISPLAY is not set, and the window needs an X server or XWayland"
                    : $"cannot open the X display '{name}' (the window needs an X server or XWayland)";
            }

            try
            {
                int major, firstEvent, firstError;
                var glx = "GLX\0"u8;
                fixed (byte* extension = glx)
                {
                    if (queryExtension(display, extension, &major, &firstEvent, &firstError) == 0)
                    {
                        return $"the X display '{name}' has no GLX extension, and the window needs OpenGL through it";
                    }
                }

                var number = defaultScreen(display);
                screen = (displayWidth(display, number), displayHeight(display, number));
                return null;
            }
            finally
            {
                _ = close(display);
            }
        }
        finally
        {
            NativeLibrary.Free(lib);
        }
    }
}
