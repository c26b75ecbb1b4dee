/*
 * Checks two static helpers of the desktop platform: the filter that tells web addresses from
 * other links, and the conversion of padded BGRA camera rows into a packed picture with its
 * luminance.
 */
using Nuvaro.Desktop.Platform;

namespace Nuvaro.Desktop.Tests;

public sealed class PlatformTests
{
    [Theory]
    [InlineData("https://portal.example.org/login", true)]
    [InlineData("http://192.0.2.1:8080/schoolTeacher/students?x=1", true)]
    [InlineData("file:///usr/bin/xterm", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("nuvaro://login?token=abc", false)]
    [InlineData("/schoolTeacher/students", false)]
    [InlineData("https://", false)]
    [InlineData("", false)]
    public void Only_web_addresses_are_handed_to_the_system(string url, bool opened)
    {
        Assert.Equal(opened, DesktopPlatform.IsWebAddress(url));
    }

    [Fact]
    public void A_camera_picture_keeps_its_pixels_drops_row_padding_and_gains_luminance()
    {
        // Two by two BGRA pixels with four bytes of padding at the end of each row.
        byte[] rows =
        [
            255, 255, 255, 255, 0, 0, 0, 255, 9, 9, 9, 9,
            0, 255, 0, 255, 0, 0, 255, 255, 9, 9, 9, 9,
        ];

        // The pitch of 12 is 2 pixels of 4 bytes plus 4 of padding; stepping by width * 4 = 8
        // would read the 9s as pixels.
        var frame = FrameConversion.FromBgra(rows, width: 2, height: 2, pitch: 12);

        Assert.Equal((2, 2), (frame.Width, frame.Height));
        Assert.Equal([255, 255, 255, 255, 0, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255], frame.Bgra);
        // Rec. 601 luminance (0.299 R + 0.587 G + 0.114 B), to within the integer rounding.
        double[] expected = [255, 0, 149.7, 76.2];
        // Pure green gives 0.587 * 255 = 149.7 and pure red 0.299 * 255 = 76.2; swapping B and R
        // would turn the last into about 29.
        Assert.All(frame.Luminance.Zip(expected), pair => Assert.InRange(pair.First, pair.Second - 1, pair.Second + 1));
    }
}
