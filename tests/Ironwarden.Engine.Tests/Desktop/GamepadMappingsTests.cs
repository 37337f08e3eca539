/*
 * Feeds GamepadMappings.MappingLines two well-formed mappings among a comment, a blank line and
 * random bytes, and expects just the two to be kept.
 */
using System.Text;
using Ironwarden.Desktop.Input;

namespace Ironwarden.Engine.Tests.Desktop;

public class GamepadMappingsTests
{
    [Fact]
    public void OnlyLinesShapedLikeMappingsAreCounted()
    {
        // The fixed seed makes the noise repeatable. 8192 random bytes hold about 32 newlines,
        // well over the ten ignored lines required.
        var random = new Random(5);
        byte[] noise = new byte[8192];
        random.NextBytes(noise);
        string[] lines =
        [
            "# a comment",
            "",
            "030000005e0400008e02000014010000,Xbox 360 Controller,a:b0,b:b1,leftx:a0,+lefty:+a1,lefttrigger:a2~,dpup:h0.1,platform:Linux,",
            "03000000790000000600000000000000,G-Shark GS-GP702,a:b2,b:b1,platform:Mac OS X,",
            .. Encoding.UTF8.GetString(noise).Split('\n'),
        ];
        string[] kept = GamepadMappings.MappingLines(lines, out int ignored);
        Assert.Equal(2, kept.Length);
        Assert.True(ignored > 10, $"{ignored} ignored");
    }
}
