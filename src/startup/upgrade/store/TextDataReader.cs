using ZEL;

namespace Tessary.Caldrin;

/// <summary>Reads downloaded texts, which may still end in the digest that the server appended.</summary>
public static class TextDataReader
{
    static TextDataReader() => PerGame.OnReset(() => FileMD5 = Md5Verifier.TrailerLength);

    /// <summary>The length of that digest; 0 keeps every text whole.</summary>
    public static int FileMD5 { get; set; } = Md5Verifier.TrailerLength;

    /// <summary>The text of that key in the data folder's assets; null when none has been downloaded.</summary>
    public static TextFile? ReadDownloaded(string key)
    {
        var file = TextFile.Read(key, AssetFiles.FindPatched);
        var hasTrailer = FileMD5 > 0 && file?.Text.Length >= FileMD5 && file.Text[^FileMD5..].All(char.IsAsciiHexDigit);
        return hasTrailer ? new TextFile(file!.Name, file.Text[..^FileMD5]) : file;
    }
}
