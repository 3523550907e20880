using System.Runtime.InteropServices;

namespace Peregrine.Desktop.Input;

/// <summary>
/// The mouse buttons' presses as the X server reports them, one by one, on a connection of its own
/// (raw input events go to every client that asks, whichever window has them). Only on Linux with
/// an X display; anywhere else, or if the X input extension is missing, it reports nothing.
/// </summary>
internal sealed unsafe class X11RawButtons : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int AllMasterDevices = 1;
    private const int EventSize = 192;

    // Offsets in the 64-bit layouts of XGenericEventCookie and XIRawEvent.
    private const int CookieExtension = 32;
    private const int CookieEventType = 36;
    private const int CookieData = 48;
    private const int RawEventDetail = 56;

    private readonly IntPtr display;
    private readonly int opcode;
    private readonly byte* eventBuffer;

    private X11RawButtons(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
        eventBuffer = (byte*)NativeMemory.AllocZeroed(EventSize);
    }

    /// <summary>The reporter of this display, or null where raw X input cannot be had.</summary>
    public static X11RawButtons? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return null;
        }
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return null;
            }
            if (XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0 || !SelectRawPresses(display))
            {
                XCloseDisplay(display);
                return null;
            }
            return new X11RawButtons(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Adds to <paramref name="presses"/> (indexed by X button number, 1 left, 2 middle, 3 right) the presses reported since the last call.</summary>
    public void Drain(Span<int> presses)
    {
        while (XPending(display) > 0)
        {
            XNextEvent(display, eventBuffer);
            if (*(int*)eventBuffer != GenericEvent || *(int*)(eventBuffer + CookieExtension) != opcode
                || *(int*)(eventBuffer + CookieEventType) != RawButtonPress || XGetEventData(display, eventBuffer) == 0)
            {
                continue;
            }
            var data = *(byte**)(eventBuffer + CookieData);
            int button = *(int*)(data + RawEventDetail);
            if ((uint)button < (uint)presses.Length)
            {
                presses[button]++;
            }
            XFreeEventData(display, eventBuffer);
        }
    }

    public void Dispose()
    {
        XCloseDisplay(display);
        NativeMemory.Free(eventBuffer);
    }

    private static bool SelectRawPresses(IntPtr display)
    {
        int major = 2;
        int minor = 0;
        if (XIQueryVersion(display, ref major, ref minor) != 0)
        {
            return false;
        }
        // A bit per event type: raw button presses only.
        byte* mask = stackalloc byte[4];
        mask[RawButtonPress / 8] = (byte)(1 << (RawButtonPress % 8));
        var selection = new EventMask { DeviceId = AllMasterDevices, MaskLength = 4, Mask = mask };
        bool ok = XISelectEvents(display, XDefaultRootWindow(display), &selection, 1) == 0;
        XFlush(display);
        return ok;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [DllImport(X11)]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport(X11)]
    private static extern ulong XDefaultRootWindow(IntPtr display);

    [DllImport(X11, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [DllImport(X11)]
    private static extern int XPending(IntPtr display);

    [DllImport(X11)]
    private static extern int XNextEvent(IntPtr display, byte* eventReturn);

    [DllImport(X11)]
    private static extern int XGetEventData(IntPtr display, byte* cookie);

    [DllImport(X11)]
    private static extern void XFreeEventData(IntPtr display, byte* cookie);

    [DllImport(X11)]
    private static extern int XFlush(IntPtr display);

    [DllImport(Xi)]
    private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [DllImport(Xi)]
    private static extern int XISelectEvents(IntPtr display, ulong window, EventMask* masks, int count);
}
