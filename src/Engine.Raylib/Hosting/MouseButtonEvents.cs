using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>One change of the left mouse button: pressed or released, at a window pixel.</summary>
internal readonly record struct ButtonChange(bool Pressed, Vector2 Pixel);

/// <summary>
/// The left mouse button's presses and releases as the window system reports them, in order. Raylib keeps only the
/// button's state at the end of each poll, so a press released before the next frame (a touchpad tap, a quick click)
/// would never be seen; this listens to the window library's own button callback beside Raylib's. The window
/// library's functions are not exported by Raylib's native library, so they are found by name
/// (<see cref="NativeSymbols"/>); where that fails, the changes are read from the polled state instead, which loses
/// quick taps, and the log says so once.
/// </summary>
internal static unsafe class MouseButtonEvents
{
    private const int LeftButton = 0, Press = 1;

    private static readonly List<ButtonChange> changes = new();
    private static delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr> setCallback;
    private static IntPtr raylibCallback;
    private static bool resolved, hooked, warned, polledDown;

    /// <summary>True while the callback listens to the open window.</summary>
    public static bool Hooked => hooked;

    /// <summary>Starts listening to the window that Raylib has just opened.</summary>
    public static void Attach()
    {
        changes.Clear();
        polledDown = false;
        hooked = false;
        if (!resolved)
        {
            resolved = true;
            if (NativeSymbols.TryFind("raylib", typeof(Raylib_cs.Raylib).Assembly, "InitWindow", "GetMousePosition",
                    new[] { "glfwSetMouseButtonCallback" }, out var found, out var reason))
                setCallback = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)found[0];
            else Warn(reason);
        }
        var window = (IntPtr)Raylib_cs.Raylib.GetWindowHandle();
        if (setCallback is null || window == IntPtr.Zero) return;
        var previous = setCallback(window, (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)&OnButton);
        if (previous == IntPtr.Zero)
        {
            // Raylib always sets its own; without it the button would go unseen by Raylib too, so its own is put back.
            setCallback(window, previous);
            Warn("the window had no button callback");
            return;
        }
        raylibCallback = previous;
        hooked = true;
    }

    /// <summary>Moves the changes since the last call into <paramref name="into"/>, oldest first.</summary>
    public static void Take(List<ButtonChange> into)
    {
        if (!hooked)
        {
            bool down = Raylib_cs.Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left);
            if (down != polledDown) into.Add(new ButtonChange(down, Raylib_cs.Raylib.GetMousePosition()));
            polledDown = down;
            return;
        }
        into.AddRange(changes);
        changes.Clear();
    }

    /// <summary>Stops listening (the window closes).</summary>
    public static void Detach()
    {
        hooked = false;
        raylibCallback = IntPtr.Zero;
        changes.Clear();
    }

    private static void Warn(string reason)
    {
        if (warned) return;
        warned = true;
        Log.Warning($"The mouse button is read once a frame ({reason}); a click shorter than a frame may be missed.");
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        var raylib = raylibCallback;
        if (raylib != IntPtr.Zero) ((delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)raylib)(window, button, action, mods);
        if (!hooked || button != LeftButton) return;
        try
        {
            // Raylib has followed every motion before this change, so its position is where the button changed.
            changes.Add(new ButtonChange(action == Press, Raylib_cs.Raylib.GetMousePosition()));
        }
        catch (Exception)
        {
            // Nothing may leave a native callback; a change lost here is a click lost, as before.
        }
    }
}
