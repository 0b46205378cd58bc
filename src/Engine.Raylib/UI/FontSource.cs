using System.Diagnostics;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Vantric.Engine.Raylib.UI;

/// <summary>
/// Finds TrueType bytes for the interface: Inter (SIL Open Font License 1.1), read as a manifest resource out
/// of the Myra assembly copied beside the program, without loading that assembly; else a system font found
/// by fontconfig; else none (the built-in font).
/// </summary>
public static class FontSource
{
    public const string InterResource = "Myra.Resources.Inter-Regular.ttf";

    /// <summary>The font file's bytes and where they came from, or none.</summary>
    public static (byte[] Bytes, string Origin)? Find()
    {
        var assembly = Path.Combine(AppContext.BaseDirectory, "ThirdParty", "Myra.dll");
        if (File.Exists(assembly) && ReadResource(assembly, InterResource) is { } inter) return (inter, "Inter (" + InterResource + ")");
        if (SystemFont() is { } path) return (File.ReadAllBytes(path), path);
        return null;
    }

    /// <summary>An embedded resource of a .NET assembly file, read from its metadata.</summary>
    public static byte[]? ReadResource(string assemblyPath, string name)
    {
        try
        {
            using var stream = File.OpenRead(assemblyPath);
            using var pe = new PEReader(stream);
            var metadata = pe.GetMetadataReader();
            foreach (var handle in metadata.ManifestResources)
            {
                var resource = metadata.GetManifestResource(handle);
                if (!resource.Implementation.IsNil || metadata.GetString(resource.Name) != name) continue;
                var directory = pe.PEHeaders.CorHeader!.ResourcesDirectory;
                var block = pe.GetSectionData(directory.RelativeVirtualAddress).GetReader();
                block.Offset = (int)resource.Offset;
                int length = block.ReadInt32();
                return block.ReadBytes(length);
            }
        }
        catch (Exception exception) when (exception is IOException or BadImageFormatException or InvalidOperationException or UnauthorizedAccessException)
        {
        }
        return null;
    }

    private static string? SystemFont()
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("fc-match", "-f %{file} sans-serif:style=Bold")
            {
                RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            });
            if (process == null) return null;
            string path = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit(2000);
            return path.Length > 0 && File.Exists(path) && path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) ? path : null;
        }
        catch (Exception exception) when (exception is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
