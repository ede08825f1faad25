using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Finds functions that a loaded native library holds but does not export, by their names in the library file's
/// symbol table (64-bit little-endian ELF on Linux). The address is the symbol's offset moved by as much as an
/// exported function of the same library is moved from its own offset, and it is trusted only when a second exported
/// function agrees; so a library file that does not match the loaded one gives no address rather than a wrong one.
/// </summary>
internal static class NativeSymbols
{
    private const int SymbolTableSection = 2, FunctionSymbol = 2, SymbolSize = 24;

    /// <summary>The largest library file that is read.</summary>
    private const long MaxFileSize = 64L << 20;

    /// <summary>
    /// The addresses of the functions <paramref name="wanted"/> in the native library <paramref name="library"/> (loaded
    /// for <paramref name="assembly"/>), checked against its exports <paramref name="anchor"/> and
    /// <paramref name="check"/>; false with <paramref name="reason"/> when any is missing or the checks disagree.
    /// </summary>
    public static bool TryFind(string library, System.Reflection.Assembly assembly, string anchor, string check, string[] wanted,
        out IntPtr[] addresses, out string reason)
    {
        addresses = Array.Empty<IntPtr>();
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess || !BitConverter.IsLittleEndian)
        {
            reason = "only 64-bit Linux is supported";
            return false;
        }
        try
        {
            var handle = NativeLibrary.Load(library, assembly, null);
            var anchorAddress = NativeLibrary.GetExport(handle, anchor);
            var checkAddress = NativeLibrary.GetExport(handle, check);
            if (dladdr(anchorAddress, out var info) == 0 || info.FileName == IntPtr.Zero)
            {
                reason = "the library's file is unknown";
                return false;
            }
            var path = Marshal.PtrToStringUTF8(info.FileName)!;
            var names = wanted.Append(anchor).Append(check).ToArray();
            if (!TryReadSymbols(path, names, out var values, out reason)) return false;
            long bias = anchorAddress - (long)values[^2];
            if (checkAddress - (long)values[^1] != bias)
            {
                reason = $"{path} does not match the loaded library";
                return false;
            }
            addresses = values.Take(wanted.Length).Select(v => (IntPtr)((long)v + bias)).ToArray();
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or IOException or UnauthorizedAccessException or BadImageFormatException)
        {
            reason = e.Message;
            return false;
        }
    }

    /// <summary>The offsets of the function symbols <paramref name="names"/> in the ELF file <paramref name="path"/>.</summary>
    internal static bool TryReadSymbols(string path, string[] names, out ulong[] values, out string reason)
    {
        values = new ulong[names.Length];
        using var file = File.OpenRead(path);
        if (file.Length > MaxFileSize) return Fail(out reason, $"{path} is too large");
        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        ReadOnlySpan<byte> elf = bytes;
        // ELF magic, 64-bit class, little-endian data.
        if (elf.Length < 64 || !elf[..4].SequenceEqual("\u007FELF"u8) || elf[4] != 2 || elf[5] != 1)
            return Fail(out reason, $"{path} is not a 64-bit little-endian ELF file");
        ulong sectionsAt = BinaryPrimitives.ReadUInt64LittleEndian(elf[0x28..]);
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3A..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3C..]);
        var found = new bool[names.Length];
        var encoded = names.Select(System.Text.Encoding.UTF8.GetBytes).ToArray();
        for (int s = 0; s < sectionCount; s++)
        {
            if (!Slice(elf, sectionsAt + (ulong)(s * sectionSize), 64, out var section)) return Fail(out reason, $"{path} is damaged");
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTableSection) continue;
            ulong at = BinaryPrimitives.ReadUInt64LittleEndian(section[0x18..]);
            ulong size = BinaryPrimitives.ReadUInt64LittleEndian(section[0x20..]);
            uint link = BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]);
            if (link >= sectionCount || !Slice(elf, sectionsAt + (ulong)(link * sectionSize), 64, out var strings)
                || !Slice(elf, BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]), BinaryPrimitives.ReadUInt64LittleEndian(strings[0x20..]), out var text)
                || !Slice(elf, at, size, out var symbols))
                return Fail(out reason, $"{path} is damaged");
            for (int i = 0; i + SymbolSize <= symbols.Length; i += SymbolSize)
            {
                var symbol = symbols.Slice(i, SymbolSize);
                if ((symbol[4] & 0xF) != FunctionSymbol) continue;
                int nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                if (nameAt >= text.Length) continue;
                var rest = text[nameAt..];
                int end = rest.IndexOf((byte)0);
                if (end < 0) continue;
                var name = rest[..end];
                for (int n = 0; n < names.Length; n++)
                {
                    if (found[n] || !name.SequenceEqual(encoded[n])) continue;
                    values[n] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                    found[n] = true;
                }
            }
        }
        int missing = Array.IndexOf(found, false);
        if (missing >= 0) return Fail(out reason, $"{path} has no symbol {names[missing]}");
        reason = "";
        return true;
    }

    private static bool Slice(ReadOnlySpan<byte> bytes, ulong at, ulong length, out ReadOnlySpan<byte> slice)
    {
        slice = default;
        if (at > (ulong)bytes.Length || length > (ulong)bytes.Length - at) return false;
        slice = bytes.Slice((int)at, (int)length);
        return true;
    }

    private static bool Fail(out string reason, string message)
    {
        reason = message;
        return false;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public IntPtr FileName;
        public IntPtr FileBase;
        public IntPtr SymbolName;
        public IntPtr SymbolAddress;
    }

    [DllImport("libc.so.6")]
    private static extern int dladdr(IntPtr address, out DlInfo info);
}
