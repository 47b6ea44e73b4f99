/*
 * Drives a window of another process through Xlib, over one display connection that the
 * constructor opens and Dispose closes. A caller first gets a window id from WaitFor, which
 * searches the window tree with Find, and passes that id to the other methods. Moves, keys and
 * close requests are followed by XSync, so the server has processed them on return, but the other
 * program may react later; WaitForGeometry polls for the visible result. The event structs mirror
 * the native memory layout, so their field order and types must not change.
 */
using System.Runtime.InteropServices;

namespace Gatebreak.Desktop.Tests.Window;

/// <summary>
/// Another program's window on an X display, handled as a window manager or a player would: found by its title,
/// measured, moved and resized, sent keys, and asked to close.
/// </summary>
public sealed partial class X11Windows : IDisposable
{
    private const string Library = "libX11.so.6";
    /// <summary>
    /// X protocol event type numbers, written into the first field of an event.
    /// </summary>
    private const int KeyPress = 2, KeyRelease = 3, ClientMessage = 33;
    /// <summary>
    /// Event masks for XSendEvent; each must go with the matching key event type.
    /// </summary>
    private const long KeyPressMask = 1, KeyReleaseMask = 2;

    private readonly IntPtr _display;

    public X11Windows(string display)
    {
        _display = XOpenDisplay(display);
        if (_display == IntPtr.Zero) throw new InvalidOperationException($"display {display} does not answer");
    }

    public void Dispose() => XCloseDisplay(_display);

    /// <summary>The first window with this title, waiting for it to appear; 0 when none did in time.</summary>
    public ulong WaitFor(string title, TimeSpan limit)
    {
        // The whole tree is searched again on each pass, since the window may appear at any
        // moment. A limit of zero returns 0 without a search.
        DateTime until = DateTime.UtcNow + limit;
        while (DateTime.UtcNow < until)
        {
            ulong found = Find(XDefaultRootWindow(_display), title);
            if (found != 0) return found;
            Thread.Sleep(100);
        }
        return 0;
    }

    /// <summary>Where the window stands on the screen and its size.</summary>
    public (int x, int y, int width, int height) Geometry(ulong window)
    {
        // The position given here is relative to the parent, which may be a window manager's
        // frame, so it is discarded and only the size is kept.
        XGetGeometry(_display, window, out _, out _, out _, out uint width, out uint height, out _, out _);
        // Translating the window's own corner (0, 0) to the root window gives its place on the
        // screen, whatever its parent.
        XTranslateCoordinates(_display, window, XDefaultRootWindow(_display), 0, 0, out int x, out int y, out _);
        return (x, y, (int)width, (int)height);
    }

    /// <summary>Waits until the window has the geometry; false when it did not come in time.</summary>
    public bool WaitForGeometry(ulong window, (int x, int y, int width, int height) wanted, TimeSpan limit)
    {
        DateTime until = DateTime.UtcNow + limit;
        // All four numbers must match exactly. The geometry is read before the clock, so even a
        // zero limit gets one check.
        while (Geometry(window) != wanted)
        {
            if (DateTime.UtcNow >= until) return false;
            Thread.Sleep(100);
        }
        return true;
    }

    public void MoveResize(ulong window, int x, int y, int width, int height)
    {
        XMoveResizeWindow(_display, window, x, y, (uint)width, (uint)height);
        // Sends the buffered request and waits for the server to process it; false keeps events
        // already queued.
        XSync(_display, false);
    }

    /// <summary>Puts a key (by its X name, "F11") down in the window, as the keyboard's would be, until <see cref="ReleaseKey"/>.</summary>
    public void HoldKey(ulong window, string keyName) => SendKey(window, keyName, KeyPress, KeyPressMask);

    public void ReleaseKey(ulong window, string keyName) => SendKey(window, keyName, KeyRelease, KeyReleaseMask);

    private void SendKey(ulong window, string keyName, int type, long mask)
    {
        // Fields not set here stay zero, including state, so the key arrives without Shift, Ctrl
        // or Alt.
        var e = new XKeyEvent
        {
            type = type,
            display = _display,
            window = window,
            root = XDefaultRootWindow(_display),
            sameScreen = 1,
            keycode = XKeysymToKeycode(_display, XStringToKeysym(keyName)),
        };
        // With propagate true, the event passes to the parent windows when no client listens for
        // this mask on the window itself.
        XSendEvent(_display, window, true, mask, ref e);
        XSync(_display, false);
    }

    /// <summary>Asks the window to close, as its close button does.</summary>
    public void Close(ulong window)
    {
        // A polite request under the window manager protocol: the program receives it as a message
        // and can run its own shutdown, where killing the client would give it no chance to save.
        var e = new XClientMessageEvent
        {
            type = ClientMessage,
            window = window,
            messageType = XInternAtom(_display, "WM_PROTOCOLS", false),
            format = 32,
            data0 = (long)XInternAtom(_display, "WM_DELETE_WINDOW", false),
        };
        // An empty mask without propagation delivers the event to the client that created the
        // window, whatever events it selected.
        XSendEvent(_display, window, false, 0, ref e);
        XSync(_display, false);
    }

    /// <summary>
    /// Searches depth first, testing a window before its children, and returns 0 when nothing in
    /// this subtree has exactly this title.
    /// </summary>
    private ulong Find(ulong window, string title)
    {
        if (XFetchName(_display, window, out IntPtr name) != 0 && name != IntPtr.Zero)
        {
            // The title is copied into a managed string before its native memory is freed, so the
            // comparison result outlives the buffer.
            bool same = Marshal.PtrToStringUTF8(name) == title;
            XFree(name);
            if (same) return window;
        }
        if (XQueryTree(_display, window, out _, out _, out IntPtr children, out uint count) == 0) return 0;
        try
        {
            for (int i = 0; i < count; i++)
            {
                // Window ids are 8 bytes each in the native array, so the child at index 2 is read
                // from byte 16.
                ulong found = Find((ulong)Marshal.ReadInt64(children, i * sizeof(long)), title);
                if (found != 0) return found;
            }
            return 0;
        }
        finally
        {
            // Xlib allocated the list and the caller must free it, also when a match returns early
            // from the loop; it is null for a window without children.
            if (children != IntPtr.Zero) XFree(children);
        }
    }

    // The X event structures as the 64-bit library lays them out, padded to the size of an event (24 longs).
    [StructLayout(LayoutKind.Sequential, Size = 192)]
    private struct XKeyEvent
    {
        /// <summary>
        /// Sequential layout inserts the C padding: type is at byte 0, serial at 8, sendEvent at 16
        /// and display at 24.
        /// </summary>
        public int type;
        public ulong serial;
        public int sendEvent;
        public IntPtr display;
        public ulong window, root, subwindow, time;
        public int x, y, xRoot, yRoot;
        public uint state, keycode;
        public int sameScreen;
    }

    [StructLayout(LayoutKind.Sequential, Size = 192)]
    private struct XClientMessageEvent
    {
        public int type;
        public ulong serial;
        public int sendEvent;
        public IntPtr display;
        public ulong window, messageType;
        public int format;
        /// <summary>
        /// The message payload as five longs; with format 32 Xlib still takes each item from a full
        /// long.
        /// </summary>
        public long data0, data1, data2, data3, data4;
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(Library)]
    private static partial ulong XDefaultRootWindow(IntPtr display);

    [LibraryImport(Library)]
    private static partial int XQueryTree(IntPtr display, ulong window, out ulong root, out ulong parent, out IntPtr children, out uint count);

    /// <summary>
    /// On success the name belongs to the caller, who releases it with XFree.
    /// </summary>
    [LibraryImport(Library)]
    private static partial int XFetchName(IntPtr display, ulong window, out IntPtr name);

    [LibraryImport(Library)]
    private static partial int XFree(IntPtr data);

    [LibraryImport(Library)]
    private static partial int XGetGeometry(IntPtr display, ulong drawable, out ulong root, out int x, out int y,
        out uint width, out uint height, out uint border, out uint depth);

    [LibraryImport(Library)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XTranslateCoordinates(IntPtr display, ulong from, ulong to, int x, int y,
        out int toX, out int toY, out ulong child);

    [LibraryImport(Library)]
    private static partial int XMoveResizeWindow(IntPtr display, ulong window, int x, int y, uint width, uint height);

    [LibraryImport(Library)]
    private static partial int XSync(IntPtr display, [MarshalAs(UnmanagedType.Bool)] bool discard);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial ulong XInternAtom(IntPtr display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial ulong XStringToKeysym(string name);

    [LibraryImport(Library)]
    private static partial byte XKeysymToKeycode(IntPtr display, ulong keysym);

    /// <summary>
    /// Two overloads bind the same native function, one per event struct, in place of the C union
    /// of events.
    /// </summary>
    [LibraryImport(Library)]
    private static partial int XSendEvent(IntPtr display, ulong window, [MarshalAs(UnmanagedType.Bool)] bool propagate, long mask, ref XKeyEvent e);

    [LibraryImport(Library)]
    private static partial int XSendEvent(IntPtr display, ulong window, [MarshalAs(UnmanagedType.Bool)] bool propagate, long mask, ref XClientMessageEvent e);
}
