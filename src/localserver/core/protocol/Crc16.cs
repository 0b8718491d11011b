namespace Tessary.LocalServer;

/// <summary>The CRC-16/ARC checksum. The id of an operation is the checksum of its name.</summary>
public static class Crc16
{
    private const ushort ReflectedPolynomial = 0xA001;

    public static ushort Compute(ReadOnlySpan<byte> bytes)
    {
        var sum = 0;
        foreach (var value in bytes)
        {
            sum ^= value;
            for (var bit = 0; bit < 8; bit++)
                sum = (sum & 1) == 0 ? sum >> 1 : (sum >> 1) ^ ReflectedPolynomial;
        }

        return (ushort)sum;
    }
}
