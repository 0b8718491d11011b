/*
 * Compresses the contents of several files into one gzip file, in the order given and with nothing
 * to mark where one ends.
 */
using System.IO.Compression;

namespace Tessary.Service;

/// <summary>Packs files one after another into a single gzip stream, without their names.</summary>
public static class GzipServiceProvider
{
    private const int Level = 9;
    private const int BufferBytes = 4096;

    public static void ZipFiles(string sourceFolder, IEnumerable<string> files, string destFile)
    {
        // GetFullPath gives even a bare file name a folder, so there is one to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(destFile))!);
        using var packed = new GZipStream(File.Create(destFile), new ZLibCompressionOptions { CompressionLevel = Level });
        foreach (var file in files)
        {
            using var source = File.OpenRead(Path.Combine(sourceFolder, file));
            source.CopyTo(packed, BufferBytes);
        }
    }
}
