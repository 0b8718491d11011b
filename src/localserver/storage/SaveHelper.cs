using System.Security.Cryptography;
using Newtonsoft.Json;

namespace Tessary.LocalServer;

/// <summary>The format of a save file: the document's JSON, encrypted, and then the HMAC of those bytes.</summary>
public static class SaveHelper
{
    private static readonly EngineLogger Logger = new(typeof(SaveHelper));

    public static void Save(object document, string path, EncryptionService encryption, JsonConverter converter) =>
        SafeFiles.Replace(path, Seal(JsonExtension.ToJson(document, Formatting.None, converter), encryption));

    /// <summary>Null, with the reason in the log, if the file cannot be read or is not as it was written.</summary>
    public static T? Load<T>(string path, EncryptionService encryption) where T : class
    {
        try
        {
            var content = File.ReadAllBytes(path);
            if (content.Length < EncryptionService.HmacSize)
                throw new InvalidDataException("The file is too short to be a save");
            if (IsIntact(content, encryption))
                return JsonExtension.FromJson<T>(encryption.DecodeString(content.AsSpan(..^EncryptionService.HmacSize)));
            Logger.Error("File {0} verification failed", path);
        }
        catch (Exception exception) when (
            exception.IsFileFailure() || exception is InvalidDataException or CryptographicException or JsonException)
        {
            Logger.Error(exception);
            Logger.Error("File {0} corrupted", path);
        }

        return null;
    }

    /// <summary>The content of a file that holds this JSON.</summary>
    public static byte[] Seal(string json, EncryptionService encryption)
    {
        var payload = encryption.EncodeString(json);
        return [.. payload, .. encryption.GetHmac(payload)];
    }

    public static bool IsIntact(ReadOnlySpan<byte> content, EncryptionService encryption) =>
        content.Length >= EncryptionService.HmacSize
        && content[^EncryptionService.HmacSize..].SequenceEqual(encryption.GetHmac(content[..^EncryptionService.HmacSize]));
}
