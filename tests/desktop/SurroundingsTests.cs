/*
 * Covers what the desktop host takes from the machine around it: the language of a locale string,
 * the place of the screen within a window, and the log files on disk. The first two are plain
 * conversions checked from tables of cases. The log test writes real files to a temporary folder
 * and deletes it at the end.
 */
using Wyrmspin.Desktop.Graphics;
using Wyrmspin.Desktop.Hosting;

namespace Wyrmspin.Desktop.Tests;

public sealed class SurroundingsTests
{
    [Theory]
    [InlineData("de_AT.UTF-8", Language.German)]
    [InlineData("ko:en", Language.Korean)]
    [InlineData("vi-VN", Language.Vietnamese)]
    [InlineData("zh_CN.UTF-8", Language.ChineseSimplified)]
    [InlineData("zh_TW", Language.ChineseTraditional)]
    [InlineData("zh-Hans-HK", Language.ChineseSimplified)]
    [InlineData("C.UTF-8", Language.English)]
    [InlineData("", Language.English)]
    [InlineData("tlh", Language.Unknown)]
    public void ALocaleNamesItsLanguage(string locale, Language language) => Assert.Equal(language, SystemLanguage.Parse(locale));

    [Theory]
    [InlineData(432, 768, 0, 0, 432, 768)]
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    public void TheScreenIsLetterboxedInTheMiddle(int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        // The height sets the scale in a wide window: 1080 * 432 / 768 is 607.5, rounded to 608,
        // and (1920 - 608) / 2 leaves 656 at the left.
        var viewport = Viewport.Letterbox(windowWidth, windowHeight);

        Assert.Equal(new Viewport(x, y, width, height), viewport);
        Assert.Equal(Screen.Size, viewport.ToScreen(new Vec2(x + width, y + height)));
    }

    [Fact]
    public void AFloodOfErrorsCannotFillTheDisk()
    {
        var folder = Directory.CreateTempSubdirectory("wyrmspin-");
        using (var log = new LogFile(folder.FullName))
        {
            // This comes to 30 million characters, three times what the folder may hold
            // afterwards.
            for (int i = 0; i < 300; i++)
                Log.Warning(new string('x', 100_000));
            Log.Warning("The last word.");
        }

        Assert.InRange(folder.GetFiles().Sum(file => file.Length), 1, 10_000_000);
        // Read after the log is disposed. The newest line must survive in game.log, whatever was
        // dropped to keep within the limit.
        Assert.EndsWith("The last word.\n", File.ReadAllText(Path.Combine(folder.FullName, "game.log")));
        folder.Delete(recursive: true);
    }
}
