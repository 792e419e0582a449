/*
 * Runs DeviceConfig.Read on a device.json written to a fresh temporary folder, one JSON text per
 * case. A case with a phrase must throw a DeviceException whose message holds that phrase on a
 * single line, and RefusalTexts then checks the translated texts for the same path. A null phrase
 * means that the text must be read without complaint and give the expected values.
 */
using Quillmere.Device;

namespace Quillmere.Tests.Device;

public sealed class ConfigurationTests
{
    [Theory]
    [InlineData("""{"timeLimitSeconds": 1e300}""", "timeLimitSeconds is 1E+300")]
    [InlineData("""{"timeLimitSeconds": 0}""", "timeLimitSeconds is 0")]
    [InlineData("""{"timeLimitSeconds": -5}""", "timeLimitSeconds is -5")]
    [InlineData("""{"bundles": ""}""", "bundles is empty")]
    [InlineData("""{"remote": " "}""", "remote is empty")]
    [InlineData("""{"profile": null}""", "profile is empty")]
    [InlineData("""{"database": "Host=127.0.0.1;Port=5432"}""", "must be an http(s) address")]
    [InlineData("""{"timeLimitSeconds": "soon"}""", "cannot be read")]
    [InlineData("""{"isDebug": "yes"}""", "cannot be read")]
    [InlineData("[1]", "cannot be read")]
    [InlineData("a folder", "is a folder")]
    [InlineData("{}", null)]
    [InlineData("""{"remote": "elsewhere"}""", null)]
    [InlineData("""{"Remote": "elsewhere", "timeLimitSeconds": "10", "unknown": [1]}""", null)]
    public void A_configuration_that_the_game_cannot_use_is_refused_with_one_line_that_says_why(string json, string? said)
    {
        var folder = Directory.CreateTempSubdirectory("quillmere-config-").FullName;
        try
        {
            var path = Path.Combine(folder, "device.json");
            // This text is a marker and not JSON: a folder is made where the file should be.
            if (json == "a folder")
            {
                Directory.CreateDirectory(path);
            }
            else
            {
                File.WriteAllText(path, json);
            }

            if (said is null)
            {
                // Comparing whole configurations also shows that nothing but Remote leaves its
                // default: "{}" gives "remote", while the last case gives "elsewhere" in spite of
                // the capital in its key, the quoted 10 and the unknown key.
                Assert.Equal(new DeviceConfig { Remote = json.Contains("elsewhere") ? "elsewhere" : "remote" }, DeviceConfig.Read(path));
                return;
            }

            var refusal = Assert.Throws<DeviceException>(() => DeviceConfig.Read(path));
            Assert.Contains(said, refusal.Message);
            Assert.DoesNotContain('\n', refusal.Message);
            RefusalTexts.AreTold(refusal, path);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
