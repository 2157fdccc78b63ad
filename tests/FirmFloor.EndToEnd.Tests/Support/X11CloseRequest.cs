/*
 * Opens a short-lived connection of its own to the named display, sends one client message to the
 * target window, flushes it and disconnects. The result says only that the request went out, so
 * callers wait separately for the process to end. The struct is handed to Xlib by reference, so
 * its offsets must match the native 64-bit layout.
 */
using System.Runtime.InteropServices;

namespace FirmFloor.EndToEnd.Tests.Support;

/// <summary>
/// Asks a window to close the way a window manager's close button does: a WM_PROTOCOLS client message
/// carrying WM_DELETE_WINDOW. Works on a bare X server with no window manager.
/// </summary>
internal static partial class X11CloseRequest
{
    private const int ClientMessage = 33;

    public static bool Send(string display, ulong window)
    {
        var connection = XOpenDisplay(display);
        if (connection == IntPtr.Zero)
        {
            return false;
        }

        try
        {
            var message = new XClientMessageEvent
            {
                Type = ClientMessage,
                Window = window,
                MessageType = XInternAtom(connection, "WM_PROTOCOLS", 0),
                Format = 32,
                Data0 = (long)XInternAtom(connection, "WM_DELETE_WINDOW", 0),
            };
            // With an empty event mask and no propagation, the X server delivers the event to the
            // client that created the window, whatever events that client selected.
            var sent = XSendEvent(connection, window, 0, 0, ref message) != 0;
            // XFlush stands first so that it runs even when the send has failed.
            return XFlush(connection) != 0 && sent;
        }
        finally
        {
            _ = XCloseDisplay(connection);
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    /// <summary>
    /// Passing 0 for onlyIfExists creates the atom when the server does not know it yet, so the
    /// result does not depend on which client asked first.
    /// </summary>
    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial ulong XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(IntPtr display, ulong window, int propagate, long eventMask, ref XClientMessageEvent message);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    // XClientMessageEvent inside the 192-byte XEvent union (64-bit layout).
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct XClientMessageEvent
    {
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(32)]
        public ulong Window;

        [FieldOffset(40)]
        public ulong MessageType;

        /// <summary>
        /// This int takes 4 bytes at offset 48; the next 4 are padding that aligns the long at 56.
        /// </summary>
        [FieldOffset(48)]
        public int Format;

        [FieldOffset(56)]
        public long Data0;
    }
}
