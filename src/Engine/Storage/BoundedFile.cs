using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Engine;

/// <summary>
/// Reads a whole file that the program keeps for itself, without trusting what stands at its path: the read never
/// waits (a named pipe there would hold an ordinary open until a writer came) and never takes more than a limit (a link
/// to an endless device would fill the memory).
/// </summary>
internal static class BoundedFile
{
    // open(2) flags, the same on Linux for every architecture .NET runs on; macOS and the BSDs share the access mode
    // but number the others differently.
    private const int ReadOnly = 0;
    private static readonly int NonBlocking = OperatingSystem.IsLinux() ? 0x800 : 0x4;
    private static readonly int CloseOnExec = OperatingSystem.IsLinux() ? 0x80000 : OperatingSystem.IsMacOS() ? 0x1000000 : 0x100000;
    private const int NoSuchFile = 2;

    /// <summary>
    /// The bytes of the file at <paramref name="path"/>; null when there is none. Fails with <see cref="IOException"/>
    /// (its message says why, for a log line) when the path names something that is not a plain file, or a file
    /// larger than <paramref name="limit"/> bytes, or when it cannot be read.
    /// </summary>
    public static byte[]? Read(string path, int limit)
    {
        FileStream stream;
        try
        {
            stream = Open(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        using (stream)
        {
            // A pipe, a socket or a terminal cannot seek; a plain file can.
            if (!stream.CanSeek) throw new IOException("it is not a plain file");
            // A device's length says nothing of what it gives, so the limit is held by what is read.
            var buffer = new byte[(int)Math.Min(limit + 1L, Math.Max(stream.Length, 0) + 1)];
            int total = 0, n;
            while ((n = stream.Read(buffer, total, buffer.Length - total)) > 0)
            {
                total += n;
                if (total > limit) throw new IOException($"it is larger than {limit / (1 << 20)} MB");
                if (total == buffer.Length) Array.Resize(ref buffer, (int)Math.Min(limit + 1L, buffer.Length * 2L));
            }
            return buffer[..total];
        }
    }

    private static FileStream Open(string path)
    {
        if (OperatingSystem.IsWindows()) return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        int fd = open(path, ReadOnly | NonBlocking | CloseOnExec);
        if (fd < 0)
        {
            int error = Marshal.GetLastPInvokeError();
            var message = Marshal.GetPInvokeErrorMessage(error);
            if (error == NoSuchFile) throw new FileNotFoundException(message, path);
            throw new IOException(message);
        }
        return new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Read, bufferSize: 0);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
}
