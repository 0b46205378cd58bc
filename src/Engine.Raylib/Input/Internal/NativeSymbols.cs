/*
 * Turns the name of an unexported function into its address in the running process. `FindInRaylib`
 * takes the address of a function the library does export, and `Locate` asks the dynamic linker
 * which file holds that address and where it is mapped. `Find` then searches that file's bytes on
 * disk for the symbol's offset, which is added to the load base. Nothing is cached, so a call that
 * gets this far reads the whole file again.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;

namespace Vantric.Engine.Raylib.Input.Internal;

/// <summary>
/// Finds a function that raylib's native library holds but does not export, through the library's ELF symbol
/// table (Linux). Returns 0 on any other platform, for a stripped library, or when the name is not there.
/// </summary>
internal static class NativeSymbols
{
    /// <summary>
    /// The section type of the full symbol table, which stripping removes, then the byte sizes of a
    /// 64-bit ELF symbol and section header.
    /// </summary>
    private const int SymbolTable = 2, SymbolSize = 24, SectionSize = 64;

    public static nint FindInRaylib(string name)
    {
        try
        {
            if (!OperatingSystem.IsLinux()) return 0;
            if (!NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var library)) return 0;
            // Only an address inside the library is needed here, for `dladdr` to identify its
            // file.
            if (!NativeLibrary.TryGetExport(library, "InitWindow", out var exported)) return 0;
            if (!Locate(exported, out string? file, out nint loadBase) || file == null) return 0;
            long offset = Find(File.ReadAllBytes(file), name);
            // Symbol values count from the load base: value 0x1500 in a library mapped at
            // 0x7F0000000000 gives 0x7F0000001500.
            return offset > 0 ? loadBase + (nint)offset : 0;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or ArgumentOutOfRangeException)
        {
            // Slicing beyond the image throws ArgumentOutOfRangeException, so a malformed table
            // also ends as not found.
            return 0;
        }
    }

    /// <summary>The value of the symbol <paramref name="name"/> in a 64-bit little-endian ELF image, or 0.</summary>
    internal static long Find(byte[] image, string name)
    {
        if (image.Length < SectionSize || image[0] != 0x7F || image[1] != 'E' || image[2] != 'L' || image[3] != 'F' || image[4] != 2 || image[5] != 1) return 0;
        var span = image.AsSpan();
        long sections = BinaryPrimitives.ReadInt64LittleEndian(span[0x28..]);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        // The closing zero makes the whole name match; without it "glfwSet" would match any longer
        // name starting that way.
        var wanted = Encoding.ASCII.GetBytes(name + '\0');
        for (int s = 0; s < count; s++)
        {
            var section = span.Slice((int)(sections + (long)s * SectionSize), SectionSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTable) continue;
            long start = BinaryPrimitives.ReadInt64LittleEndian(section[24..]);
            long size = BinaryPrimitives.ReadInt64LittleEndian(section[32..]);
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[40..]);
            // A symbol table's link field is the index of the section holding its names.
            long strings = BinaryPrimitives.ReadInt64LittleEndian(span.Slice((int)(sections + (long)link * SectionSize), SectionSize)[24..]);
            for (long at = start; at + SymbolSize <= start + size; at += SymbolSize)
            {
                long nameAt = strings + BinaryPrimitives.ReadUInt32LittleEndian(span[(int)at..]);
                if (nameAt + wanted.Length <= image.Length && span.Slice((int)nameAt, wanted.Length).SequenceEqual(wanted))
                    return BinaryPrimitives.ReadInt64LittleEndian(span[(int)(at + 8)..]);
            }
        }
        return 0;
    }

    private static bool Locate(nint address, out string? file, out nint loadBase)
    {
        file = null;
        loadBase = 0;
        // Depending on the glibc version, `dladdr` is exported by libc itself or by libdl.
        foreach (var libc in new[] { "libc.so.6", "libdl.so.2" })
        {
            if (!NativeLibrary.TryLoad(libc, out var handle) || !NativeLibrary.TryGetExport(handle, "dladdr", out var dladdr)) continue;
            return Locate(dladdr, address, out file, out loadBase);
        }
        return false;
    }

    private static unsafe bool Locate(nint dladdr, nint address, out string? file, out nint loadBase)
    {
        var info = stackalloc nint[4];   // file name, load base, symbol name, symbol address
        int found = ((delegate* unmanaged[Cdecl]<nint, nint*, int>)dladdr)(address, info);
        file = found != 0 ? Marshal.PtrToStringUTF8(info[0]) : null;
        loadBase = found != 0 ? info[1] : 0;
        return found != 0;
    }
}
