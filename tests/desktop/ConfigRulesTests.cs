/*
 * Lays JSON overrides over the shipped configuration and checks that ConfigRules.Problem names the
 * setting at fault, or returns null when there is none.
 */
using Caldrin.Desktop;

namespace Caldrin.Testing;

public sealed class ConfigRulesTests
{
    /// <summary>
    /// The empty override shows that the shipped values pass by themselves. Addresses need a
    /// scheme, and not just any: file and ftp are refused. A log level may be in lower case, but a
    /// number is refused even as text.
    /// </summary>
    [Theory]
    [InlineData("""{}""", null)]
    [InlineData("""{ "serverMode": 0, "keySize": 16, "cdnUrl": "https://example.org/game" }""", null)]
    [InlineData("""{ "keySize": 24, "res_cdn_path": "http://a.example/, https://b.example/" }""", null)]
    [InlineData("""{ "serverMode": 7 }""", "serverMode")]
    [InlineData("""{ "serverMode": -1 }""", "serverMode")]
    [InlineData("""{ "keySize": 7 }""", "keySize")]
    [InlineData("""{ "keySize": 0 }""", "keySize")]
    [InlineData("""{ "ivSize": 8 }""", "ivSize")]
    [InlineData("""{ "ivSize": 32 }""", "ivSize")]
    [InlineData("""{ "cdnUrl": "example.org" }""", "cdnUrl")]
    [InlineData("""{ "cdnUrl": "file:///etc" }""", "cdnUrl")]
    [InlineData("""{ "patch_list_cdn_path": "http://a.example/ http://b.example/" }""", "patch_list_cdn_path")]
    [InlineData("""{ "res_cdn_path": "http://a.example/ ftp://b.example/" }""", "res_cdn_path")]
    [InlineData("""{ "logLevel": "warning" }""", null)]
    [InlineData("""{ "logLevel": "Verbose" }""", "logLevel")]
    [InlineData("""{ "logLevel": "1" }""", "logLevel")]
    [InlineData("""{ "logLevel": "7" }""", "logLevel")]
    public void A_value_the_game_cannot_run_with_is_named(string overrides, string? key)
    {
        var problem = ConfigRules.Problem(Config.Load(AssetFiles.ShippedFolder, overrides));

        // The message must open with the quoted key, so that the player can find the setting; the
        // wording after "must be" is left free.
        if (key is null)
            Assert.Null(problem);
        else
            Assert.StartsWith($"\"{key}\" must be ", problem);
    }
}
