/*
 * Covers how pointer button changes travel from the window to the app, and the symbol lookup in a
 * native library. The routing cases are short scripts: Frames parses them, one ButtonRouter takes
 * them frame by frame, and Name turns the results back into the script's notation for comparison.
 * The later tests check the queue of device changes in the host's input and how NativeSymbols
 * treats whole and damaged library files.
 */
using System.Numerics;
using Engine.Raylib;
using Engine.Testing;

namespace Engine.Tests.Hosting;

/// <summary>How the window's button changes of a frame reach the app or the ad overlay over it.</summary>
public class ButtonRouterTests
{
    /// <summary>
    /// Here stands for the pointer's present position. Route gets it along with the changes and
    /// uses it for a release that the router has to make up.
    /// </summary>
    private static readonly Vector2 A = new(10, 20), B = new(30, 40), Here = new(5, 5);

    // The changes of each frame, frames apart by "|": "dA" the button went down at A, "uB" up at B.
    private static ButtonChange[][] Frames(string script) =>
        script.Split('|').Select(f => f.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(c => new ButtonChange(c[0] == 'd', c[1] == 'A' ? A : B)).ToArray()).ToArray();

    private static string Name(Vector2 p) => p == A ? "A" : p == B ? "B" : p == Here ? "Here" : p.ToString();

    /// <summary>
    /// The app must see presses and releases in pairs. In the case "the overlay opens under a held
    /// button" it got dA in the first frame; once the overlay shows, the router sends uHere in its
    /// place, and the real uB of the third frame reaches neither side. A lone release on the app,
    /// uB, becomes dB uB.
    /// </summary>
    [Theory]
    // name, the changes of each frame, whether the overlay shows in each frame ("o") or not ("-"), what the app gets, the overlay's clicks
    [InlineData("a slow click", "dA | | uA", "---", "dA uA", "")]
    [InlineData("a press and release in one frame", "dA uA", "-", "dA uA", "")]
    [InlineData("two taps in one frame", "dA uA dB uB", "-", "dA uA dB uB", "")]
    [InlineData("a release without its press", "uB", "-", "dB uB", "")]
    [InlineData("a tap on the overlay", "dA uA", "o", "", "A")]
    [InlineData("the overlay closes on the press: its release stays with it", "dA | uA", "o-", "", "A")]
    [InlineData("the overlay opens under a held button", "dA | | uB", "-o-", "dA uHere", "")]
    [InlineData("a release without its press on the overlay", "uB", "o", "", "B")]
    public void ChangesGoWhereThePressLanded(string name, string script, string overlay, string app, string clicks)
    {
        // One router serves the whole script, because it must remember between frames who received
        // the press.
        var router = new ButtonRouter();
        var toApp = new List<ButtonChange>();
        var overlayClicks = new List<Vector2>();
        var frames = Frames(script);
        // Overlay has one character per frame, read by the same index. Route appends the app's
        // changes to toApp and returns a position only when the overlay was clicked.
        for (int f = 0; f < frames.Length; f++)
            if (router.Route(frames[f], overlay[f] == 'o', Here, toApp) is Vector2 click) overlayClicks.Add(click);
        Assert.True(app == string.Join(" ", toApp.Select(c => (c.Pressed ? "d" : "u") + Name(c.Pixel))), name + ": " + string.Join(", ", toApp));
        Assert.Equal(clicks, string.Join(" ", overlayClicks.Select(Name)));
        Assert.False(router.AppHolds, name + ": the app still sees the button held");
    }

    [Fact]
    public void QueuedDeviceChangesAreReadOneAFrameBeforeTheLiveReading()
    {
        using var host = new TestHost();
        var seen = new List<(bool Down, bool Up, Vector2 At)>();
        // Sampled as each frame ends, while that frame's pointer flags can still be read.
        host.FrameEnded += () => seen.Add((host.Input.PointerWentDown, host.Input.PointerWentUp, host.Input.PointerPosition));
        // Press and release arrive before any frame runs. Each gets a frame of its own, so a quick
        // click is not lost, and the live position B shows only in the third frame, when the queue
        // is empty.
        host.Input.QueueDevicePointer(A, true);
        host.Input.QueueDevicePointer(A, false);
        host.Input.SetDevicePointer(B, false);
        host.RunFrames(3);
        Assert.Equal(new[] { (true, false, A), (false, true, A), (false, false, B) }, seen);
    }

    [Fact]
    public void TheWindowLibrarysButtonFunctionIsFoundInTheLoadedLibrary()
    {
        // On other systems the test returns here and passes without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        Assert.True(NativeSymbols.TryFind("raylib", typeof(Raylib_cs.Raylib).Assembly, "InitWindow", "GetMousePosition",
            new[] { "glfwSetMouseButtonCallback", "glfwGetCursorPos" }, out var found, out var reason), reason);
        // One address for each name in the array; two different functions cannot share one.
        Assert.Equal(2, found.Length);
        Assert.All(found, a => Assert.NotEqual(IntPtr.Zero, a));
        Assert.NotEqual(found[0], found[1]);
    }

    [Fact]
    public void ALibraryFileThatIsNotWholeGivesNoAddress()
    {
        var path = Path.GetTempFileName();
        try
        {
            // An ELF header whose section table lies far past the end of the file, and a file cut short.
            var header = new byte[64];
            "\u007FELF\u0002\u0001"u8.CopyTo(header);
            // In a 64-bit ELF header, 0x28 holds the section table's offset, 0x3A the size of an
            // entry and 0x3C their number. The table is claimed to start at 2^40 bytes, in a file
            // of 64.
            BitConverter.GetBytes(1L << 40).CopyTo(header, 0x28);
            BitConverter.GetBytes((ushort)64).CopyTo(header, 0x3A);
            BitConverter.GetBytes((ushort)3).CopyTo(header, 0x3C);
            // Forty bytes end exactly at 0x28, so the shorter file lacks even the table's offset.
            foreach (var content in new[] { header, header[..40] })
            {
                File.WriteAllBytes(path, content);
                // Damaged content must give false and a reason, not an exception.
                Assert.False(NativeSymbols.TryReadSymbols(path, new[] { "InitWindow" }, out _, out var reason));
                Assert.NotEmpty(reason);
            }
        }
        finally
        {
            File.Delete(path);
        }
    }
}
