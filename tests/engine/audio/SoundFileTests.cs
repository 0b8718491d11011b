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
        foreach (var clip in keys.Select(key => Assets.Load<AudioClip>(key)!).ToList())
        {
            var samples = await clip.Samples;
            Assert.Equal(clip.Duration, (float)samples.Length / clip.Channels / clip.SampleRate, 0.01f);
            var loudest = samples.Max(sample => Math.Abs((int)sample)) / (float)short.MaxValue;
            Assert.True(loudest is > 0.05f and < 0.7f, $"{clip.Name} is too quiet or too loud");
        }
    }
}
