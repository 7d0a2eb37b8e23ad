/*
 * Binds native functions for windows, displays, surfaces, event watches and message boxes, with
 * the flag values and rectangle they exchange. The first call to a method here runs the static
 * constructor, which registers Resolve; the runtime then asks Resolve for a library handle when it
 * binds an import. Everything must reach one loaded copy, because window handles, event watches
 * and the last error belong to the copy that made them. SDL's result codes come back unchecked, so
 * callers test them and then ask LastError for the reason.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Desktop.Platform;

/// <summary>
/// The few calls into SDL that MonoGame itself does not offer. They go to the very library MonoGame
/// has loaded (its own copy, whatever the system calls the file), found through MonoGame; only
/// where that cannot be had is the system's usual file name for SDL tried.
/// </summary>
internal static unsafe partial class Sdl
{
    /// <summary>
    /// A key rather than a file name: each import carries it, and Resolve compares against it to
    /// recognise them.
    /// </summary>
    private const string Library = "SDL2";

    public const uint MessageBoxError = 0x10;
    /// <summary>
    /// Two bits, 0x1000 and 0x1; the low one alone is exclusive full screen, so test (flags &amp;
    /// 0x1001) == 0x1001 and not merely for non-zero.
    /// </summary>
    public const uint FullscreenDesktop = 0x1001;
    public const uint WindowMaximized = 0x80;
    public const uint PixelFormatRgba32 = 0x16762004; // SDL_PIXELFORMAT_ABGR8888: bytes R, G, B, A on a little-endian machine

    /// <summary>
    /// Must run before the first import is bound, which a static constructor ensures. The runtime
    /// accepts one resolver per assembly and throws on a second registration.
    /// </summary>
    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, Resolve);

    private static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? searchPath)
    {
        // The resolver is asked for the whole assembly's imports, "libc" in LargeAllocations among
        // them; zero hands those back to the runtime's normal search.
        if (name != Library) return IntPtr.Zero;
        if (MonoGamesLibrary() is { } loaded && loaded != IntPtr.Zero) return loaded;
        foreach (var file in SystemNames())
            if (NativeLibrary.TryLoad(file, assembly, searchPath, out var handle)) return handle;
        // The runtime now searches by itself, and if that fails too the call throws
        // DllNotFoundException, which FatalError catches around its message box.
        return IntPtr.Zero;
    }

    // MonoGame keeps the handle of the SDL it loaded in its own class Sdl.
    private static IntPtr? MonoGamesLibrary()
    {
        var type = typeof(Microsoft.Xna.Framework.Game).Assembly.GetType("Sdl");
        // Reached by reflection, so a renamed class or field, or one of another type, gives null
        // instead of a compile error, and Resolve moves on to the file names.
        return type?.GetField("NativeLibrary", BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)?.GetValue(null) as IntPtr?;
    }

    private static string[] SystemNames() =>
        OperatingSystem.IsWindows() ? new[] { "SDL2.dll" }
        : OperatingSystem.IsMacOS() ? new[] { "libSDL2.dylib", "libSDL2-2.0.0.dylib" }
        : new[] { "libSDL2-2.0.so.0", "libSDL2.so" };

    /// <summary>
    /// SDL writes straight into this memory, so the four 32-bit fields must keep this order.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct Rect
    {
        public int X, Y, W, H;
    }

    /// <summary>
    /// SDL may call the filter on whichever thread adds the event, and no managed exception may
    /// escape it into native code.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_AddEventWatch")]
    [UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    public static partial void AddEventWatch(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> filter, IntPtr userData);

    /// <summary>
    /// Removes a watch only when both the filter and userData equal those given to AddEventWatch.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_DelEventWatch")]
    [UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    public static partial void DelEventWatch(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> filter, IntPtr userData);

    [LibraryImport(Library, EntryPoint = "SDL_ShowSimpleMessageBox", StringMarshalling = StringMarshalling.Utf8)]
    [UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    public static partial int ShowSimpleMessageBox(uint flags, string title, string message, IntPtr window);

    /// <summary>
    /// The surface borrows the pixels without copying them, so they must stay pinned until
    /// FreeSurface, as WindowIcon.Apply does. The pitch is bytes per row: 64 pixels of 32 bits make
    /// 256.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_CreateRGBSurfaceWithFormatFrom")]
    [UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    public static partial IntPtr CreateRGBSurfaceWithFormatFrom(byte* pixels, int width, int height, int depth, int pitch, uint format);

    /// <summary>
    /// Returned as a pointer because SDL owns the text; marshalling it as a string would make .NET
    /// try to free it.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_GetError")]
    [UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static partial IntPtr GetError();

    [LibraryImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    [UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static partial IntPtr GetCurrentVideoDriver();

    /// <summary>The video driver SDL runs on ("x11", "wayland", "windows", "cocoa" ...), or nothing before video is up.</summary>
    public static string? CurrentVideoDriver() => Marshal.PtrToStringUTF8(GetCurrentVideoDriver());

    /// <summary>
    /// Read it right after a call that failed: SDL does not clear the message when a later call
    /// succeeds.
    /// </summary>
    public static string LastError() => Marshal.PtrToStringUTF8(GetError()) ?? "";

    [LibraryImport(Library, EntryPoint = "SDL_FreeSurface")]
    [UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    public static partial void FreeSurface(IntPtr surface);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    [UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    public static partial void SetWindowIcon(IntPtr window, IntPtr surface);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    [UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    public static partial void SetWindowMinimumSize(IntPtr window, int width, int height);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowFullscreen")]
    [UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    public static partial int SetWindowFullscreen(IntPtr window, uint flags);

    /// <summary>
    /// SDL's boolean is a 32-bit int here: 0 removes the border, 1 restores it.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_SetWindowBordered")]
    [UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    public static partial void SetWindowBordered(IntPtr window, int bordered);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowPosition")]
    [UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    public static partial void SetWindowPosition(IntPtr window, int x, int y);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowSize")]
    [UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    public static partial void SetWindowSize(IntPtr window, int width, int height);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowPosition")]
    [UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    public static partial void GetWindowPosition(IntPtr window, out int x, out int y);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowSize")]
    [UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    public static partial void GetWindowSize(IntPtr window, out int width, out int height);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowFlags")]
    [UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    public static partial uint GetWindowFlags(IntPtr window);

    [LibraryImport(Library, EntryPoint = "SDL_MaximizeWindow")]
    [UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    public static partial void MaximizeWindow(IntPtr window);

    /// <summary>
    /// Negative when the borders cannot be known. SDL's window size leaves them out, so the outer
    /// height is top + height + bottom.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_GetWindowBordersSize")]
    [UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    public static partial int GetWindowBordersSize(IntPtr window, out int top, out int left, out int bottom, out int right);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowDisplayIndex")]
    [UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    public static partial int GetWindowDisplayIndex(IntPtr window);

    [LibraryImport(Library, EntryPoint = "SDL_GetNumVideoDisplays")]
    [UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    public static partial int GetNumVideoDisplays();

    /// <summary>
    /// Indexes run from 0 to GetNumVideoDisplays() - 1, and a non-zero result means failure. Bounds
    /// are in desktop coordinates, so a screen right of a 1920-wide first one can start at X =
    /// 1920.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_GetDisplayBounds")]
    [UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    public static partial int GetDisplayBounds(int displayIndex, out Rect bounds);
}
