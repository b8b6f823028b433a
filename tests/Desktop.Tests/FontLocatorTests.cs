/*
 * Checks the order in which FontLocator.Choose picks a font path, with a delegate answering for
 * the file system so that no font has to be installed.
 */
using FruitCo.Desktop.Text;

namespace FruitCo.Desktop.Tests;

public class FontLocatorTests
{
    [Fact]
    public void A_requested_font_wins() => Assert.Equal("mine.ttf", FontLocator.Choose("mine.ttf", _ => true));

    [Fact]
    public void Rounded_fonts_come_before_plain_sans_serifs()
    {
        var present = new HashSet<string> { "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "/usr/share/fonts/truetype/comfortaa/Comfortaa-Bold.ttf" };
        // Both paths count as present, so only Choose's own order can decide.
        Assert.Equal("/usr/share/fonts/truetype/comfortaa/Comfortaa-Bold.ttf", FontLocator.Choose(null, present.Contains));
    }

    [Fact]
    public void Without_any_font_the_built_in_one_is_used() => Assert.Null(FontLocator.Choose(null, _ => false));
}
