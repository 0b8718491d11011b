using System.Diagnostics.CodeAnalysis;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Caldrin.Testing;

/// <summary>Makes the files that a patch server holds.</summary>
public static class Served
{
    private const string OnlyForTests = "Only the tests serve patch lists, and they run on the ordinary runtime.";

    /// <summary>The name of the patch from version 1.0.</summary>
    public const string PatchPath = "1.0_res_patch5.zip";

    public static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    public static string Md5(byte[] content) => Convert.ToHexStringLower(MD5.HashData(content));

    public static byte[] WithTrailer(byte[] content) => [.. content, .. Bytes(Md5(content))];

    /// <summary>Not compressed, so that a test decides the size. The same entries always give the same bytes.</summary>
    public static byte[] Zip(params (string Name, string Text)[] entries)
    {
        using var bytes = new MemoryStream();
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var (name, text) in entries)
            {
                var entry = archive.CreateEntry(name, CompressionLevel.NoCompression);
                entry.LastWriteTime = new DateTime(2030, 1, 1);
                using var content = entry.Open();
                content.Write(Bytes(text));
            }
        }

        return bytes.ToArray();
    }

    /// <summary>One entry of <paramref name="size"/> zero bytes, packed tight: a small archive that unpacks to a great deal.</summary>
    public static byte[] Bomb(long size)
    {
        using var bytes = new MemoryStream();
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            using var content = archive.CreateEntry("zeros", CompressionLevel.SmallestSize).Open();
            var zeros = new byte[1 << 20];
            for (var left = size; left > 0; left -= zeros.Length)
                content.Write(zeros, 0, (int)Math.Min(left, zeros.Length));
        }

        return bytes.ToArray();
    }

    /// <summary>
    /// A list that offers the zip, served at <see cref="PatchPath"/> with its trailer, after two that do not fit.
    /// </summary>
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = OnlyForTests)]
    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = OnlyForTests)]
    public static string PatchList(
        byte[] zip, string[] servers, string target = "1.1", string from = "1.0") => JsonSerializer.Serialize(new
        {
            cdn_list = new { path = servers },
            all = new
            {
                target_version = target,
                zip_list = new[]
            {
                new { curr_version = "0.9", md5 = "", size = 1, url = "0.9_res_patch5.zip" },
                new { curr_version = from, md5 = "", size = 1, url = "1.0_res_patch7.zip" },
                new { curr_version = from, md5 = Md5(zip), size = WithTrailer(zip).Length, url = PatchPath },
            },
            },
        });
}
