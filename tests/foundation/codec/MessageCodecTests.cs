/*
 * Checks the Xtea cipher by itself and then MessageCodec, which compresses and encrypts a
 * NetBuffer in place. The encoder ends the message with a control byte naming the steps it took,
 * and the decoder follows that byte and not its own settings. Both sides therefore need only the
 * same key.
 */
using CsCheck;
using Tessary;

namespace Caldrin.Foundation.Tests;

public sealed class MessageCodecTests
{
    [Fact]
    public void Xtea_gives_its_published_vector()
    {
        var cipher = new Xtea([0x00010203, 0x04050607, 0x08090A0B, 0x0C0D0E0F]);
        var block = "ABCDEFGH"u8.ToArray();

        cipher.Encrypt(block);
        // Encrypt overwrites the block, so Decrypt below starts from this result. The hex also
        // pins the byte order in which the block is split into words.
        Assert.Equal("497DF3D072612CB5", Convert.ToHexString(block));
        cipher.Decrypt(block);
        Assert.Equal("ABCDEFGH"u8, block);
    }

    [Fact]
    public void A_short_body_travels_as_one_block_under_the_configured_key_with_its_length_and_the_control_byte()
    {
        // The codec is made without a key and takes the configured one, so the harness is set up
        // first.
        using var game = new Harness();
        var message = new NetBuffer([1, 2, 3]);

        new MessageCodec().EncodeMessage(message);

        // Three bytes fill up to one block of eight. Their length follows in bits, low byte first:
        // 0x18 is 24. The final 02 says that the body was encrypted but not compressed.
        Assert.Equal("702A9AA4179F2FB7" + "18000000" + "02", Convert.ToHexString(message.Bytes));
    }

    [Fact]
    public void Any_body_survives_every_combination_of_steps() =>
        Gen.Select(Gen.OneOf(Gen.Byte.Array[0, 6000], Gen.Byte[0, 1].Array[0, 6000]), Gen.Int[0, 7], Gen.Bool, Gen.Bool)
            .Sample((bytes, extraBits, compress, encrypt) =>
            {
                var message = new NetBuffer(bytes);
                for (var i = 0; i < extraBits; i++)
                    message.Write(true);
                var body = message.Bytes.ToArray();

                new MessageCodec("key") { EnableCompression = compress, EnableEncryption = encrypt }.EncodeMessage(message);
                var received = new NetBuffer(message.Bytes);
                new MessageCodec("key").DecodeMessage(received);

                Assert.Equal(body, received.Bytes);
                // A decoded buffer must stand at its start, ready for the first read.
                Assert.Equal(0, received.Position);
            });

    [Fact]
    public void A_changed_key_is_read_only_by_a_peer_with_the_same_key()
    {
        // Without compression a wrong key merely yields wrong bytes. Compressed data garbled in
        // this way could be refused with an exception before the comparison.
        var sender = new MessageCodec("key") { EnableCompression = false };
        sender.SetEncryptionKey("session");
        byte[] body = [.. "a body of two blocks"u8];

        string Received(MessageCodec receiver)
        {
            var message = new NetBuffer(body);
            sender.EncodeMessage(message);
            receiver.DecodeMessage(message);
            return Convert.ToHexString(message.Bytes);
        }

        Assert.Equal(Convert.ToHexString(body), Received(new MessageCodec("session")));
        Assert.NotEqual(Convert.ToHexString(body), Received(new MessageCodec("key")));
    }

    /// <summary>
    /// The length prefix of compressed data has 16 bits, so 65535 is the longest body it can state.
    /// One byte more is sent encrypted only.
    /// </summary>
    [Theory]
    [InlineData(65535, MessageCodec.ControlFlag.Compression | MessageCodec.ControlFlag.Encryption)]
    [InlineData(65536, MessageCodec.ControlFlag.Encryption)]
    public void A_body_is_compressed_only_while_its_length_fits_the_prefix(int length, MessageCodec.ControlFlag steps)
    {
        var (codec, message) = (new MessageCodec("key"), new NetBuffer(new byte[length]));

        codec.EncodeMessage(message);
        codec.DecodeMessage(message);

        Assert.Equal((steps, steps, length), (codec.EncodedFlag, codec.DecodedFlag, message.LengthBytes));
    }

    /// <summary>
    /// In turn: no control byte, too little for an encrypted body, seven bytes where a block has
    /// eight, 0x41 or 65 bits claimed from a block of 64, and compressed data that does not yield
    /// the 5 bytes its prefix states.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("000002")]
    [InlineData("00000000000000" + "08000000" + "02")]
    [InlineData("0000000000000000" + "41000000" + "02")]
    [InlineData("0500" + "1061" + "01")]
    public void A_malformed_message_is_refused(string hex) =>
        Assert.Throws<ArgumentException>(() => new MessageCodec("key").DecodeMessage(new NetBuffer(Convert.FromHexString(hex))));
}
