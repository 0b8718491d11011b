using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Tessary.LocalServer;

/// <summary>What the server needs that belongs nowhere else.</summary>
public static class Utility
{
    public static int GenerateRandomInt32() =>
        BinaryPrimitives.ReadInt32LittleEndian(RandomNumberGenerator.GetBytes(sizeof(int)));
}
