/*
 * Opens a connection of its own to the X server, builds a WM_DELETE_WINDOW client message by hand
 * and sends it straight to the window, so that no window manager has to be running. XSendEvent
 * merely queues the message; closing the connection flushes it to the server.
 */
using System.Runtime.InteropServices;

namespace Quib.Engine.Tests.Windowing;

/// <summary>Sends an X11 window the message that a window manager sends when its close button is pressed.</summary>
internal static class CloseButton
{
    private const string Library = "libX11.so.6";
    private const int ClientMessage = 33;
    private const int EventWords = 24;
    private const int BitsPerValue = 32;

    public static void Press(string displayName, nint window)
    {
        var display = XOpenDisplay(displayName);
        var message = new nint[EventWords];
        // The slots follow Xlib's XClientMessageEvent as a 64-bit system lays it out, where
        // padding brings the int fields to the eight bytes of an nint. Reordering them would
        // garble the message.
        nint[] fields =
        [
            ClientMessage,
            0,
            0,
            display,
            window,
            XInternAtom(display, "WM_PROTOCOLS", 0),
            BitsPerValue,
            XInternAtom(display, "WM_DELETE_WINDOW", 0),
        ];
        fields.CopyTo(message, 0);
        Assert.NotEqual(0, XSendEvent(display, window, 0, 0, message));
        XCloseDisplay(display);
    }

    [DllImport(Library)]
    private static extern nint XOpenDisplay(string name);

    [DllImport(Library)]
    private static extern nint XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport(Library)]
    private static extern int XSendEvent(nint display, nint window, int propagate, nint mask, nint[] message);

    [DllImport(Library)]
    private static extern void XCloseDisplay(nint display);
}
