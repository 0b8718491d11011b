using System.Security.Cryptography;
using System.Text;

namespace Tessary.LocalServer;

/// <summary>The digest by which both ends see that a cloud document arrived whole.</summary>
public static class HashUtility
{
    public static string GetMD5Hash(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));
}
