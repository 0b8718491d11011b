using System.Security.Cryptography;
using System.Text;

namespace Tessary.LocalServer;

/// <summary>
/// Encrypts and signs the save files with a key derived from the configured passwords. It guards against damage and casual
/// editing, not against the owner of the machine. Once created, any thread may use it.
/// </summary>
public sealed class EncryptionService : Component
{
    public const int HmacSize = HMACSHA1.HashSizeInBytes;

    /// <summary>The only size that the cipher's blocks, and so its IV, can have.</summary>
    public const int IvSize = 16;

    public string password = "";
    public string passwordSalt = "";
    public string ivPassword = "";
    public string ivSalt = "";
    public string uidSalt = "";

    /// <summary>Bytes: 16, 24 or 32.</summary>
    public int keySize = 32;
    public int ivSize = 16;
    public bool useEncryption = true;

    private const int Iterations = 1000;

    private byte[] key = [];
    private byte[] iv = [];

    /// <summary>Null, with a line in the log, in a scene that lacks the <see cref="ServerNode"/>.</summary>
    public static EncryptionService Instance => SceneInstance<EncryptionService>.FindOrLog()!;

    /// <summary>Whether the cipher takes a key of this many bytes.</summary>
    public static bool IsKeySize(int bytes) => bytes is 16 or 24 or 32;

    public void Init(byte[] key, byte[] iv) => (this.key, this.iv) = (key, iv);

    public byte[] EncodeString(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        if (!useEncryption)
            return bytes;
        using var codec = CreateCodec();
        return codec.EncryptCbc(bytes, iv);
    }

    public string DecodeString(ReadOnlySpan<byte> bytes)
    {
        if (!useEncryption)
            return Encoding.UTF8.GetString(bytes);
        using var codec = CreateCodec();
        return Encoding.UTF8.GetString(codec.DecryptCbc(bytes, iv));
    }

    public byte[] GetHmac(ReadOnlySpan<byte> bytes) => HMACSHA1.HashData(key, bytes);

    protected override void OnCreated()
    {
        SceneInstance<EncryptionService>.Register(this);
        Init(Derive(password, passwordSalt, keySize), Derive(ivPassword, ivSalt, ivSize));
    }

    protected override void OnDisabled() => SceneInstance<EncryptionService>.Unregister(this);

    private static byte[] Derive(string password, string salt, int size) =>
        Rfc2898DeriveBytes.Pbkdf2(password, Encoding.UTF8.GetBytes(salt), Iterations, HashAlgorithmName.SHA1, size);

    private Aes CreateCodec()
    {
        var codec = Aes.Create();
        codec.Key = key;
        return codec;
    }
}
