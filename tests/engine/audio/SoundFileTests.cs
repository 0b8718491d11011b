/*
 * Decodes the game's real audio assets and checks their length, loudness and streaming. Each test
 * makes its own harness, which must exist before clips are loaded. Samples are interleaved 16-bit
 * values, so a length in seconds is the count divided by channels and then by sample rate.
 */
namespace Caldrin.Engine.Tests;

public sealed class SoundFileTests
{
    [Fact]
    public async Task Every_sound_decodes_to_its_stated_length_and_is_audible_without_clipping()
    {
        using var game = new Harness();
        var files = Directory.GetFiles(Path.Combine(game.Host.AssetFolder, "audio"), "*.ogg");
        Assert.NotEmpty(files);
        var keys = files.Select(file => $"audio/{Path.GetFileNameWithoutExtension(file)}");
        // The list loads all the clips before the first await, so no load happens in a
        // continuation.
        foreach (var clip in keys.Select(key => Assets.Load<AudioClip>(key)!).ToList())
        {
            var samples = await clip.Samples;
            Assert.Equal(clip.Duration, (float)samples.Length / clip.Channels / clip.SampleRate, 0.01f);
            // Widened to int first, because Math.Abs throws on the lowest short, -32768.
            var loudest = samples.Max(sample => Math.Abs((int)sample)) / (float)short.MaxValue;
            Assert.True(loudest is > 0.05f and < 0.7f, $"{clip.Name} is too quiet or too loud");
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(3.5f)]
    public async Task A_tune_decoded_piece_by_piece_as_it_plays_gives_its_samples_and_goes_round_from_its_end(float from)
    {
        using var game = new Harness();
        var clip = Assets.Load<AudioClip>("audio/level-loop")!;
        Assert.True(clip.IsStreamed);
        var whole = await clip.Samples;
        // Truncating before multiplying by the channels keeps the start on a whole frame, so the
        // channels stay in step.
        var start = (int)(from * clip.SampleRate) * clip.Channels;

        // Pieces of uneven length, as the device asks for them, once round the tune and a little past its start again.
        using var reader = clip.ReadFrom(from)!;
        var read = new List<short>();
        var piece = new short[1234 * clip.Channels];
        while (read.Count < whole.Length + start + piece.Length)
            read.AddRange(piece.AsSpan(0, reader.Read(piece, loops: true)));

        // Reading from the start offset meets the end after whole minus start samples, then wraps
        // to the beginning; two full rounds are enough to compare against as long as the offset
        // and one piece fit within the tune.
        short[] expected = [.. whole[start..], .. whole, .. whole];
        Assert.Equal(expected.AsSpan(0, read.Count).ToArray(), read.ToArray());
    }
}
