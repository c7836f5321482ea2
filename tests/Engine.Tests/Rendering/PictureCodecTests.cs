/*
 * Checks that pictures survive encoding and decoding, that image handles hold PNG bytes whatever
 * format came in, and that unusable input gives null instead of an exception. JPEG samples are
 * read from the Fixtures folder beside the test binaries.
 */
using System.Text;

namespace Engine.Tests.Rendering;

public class PictureCodecTests
{
    [Fact]
    public void APngMadeInCodeDecodesToTheSamePixels()
    {
        var rgba = new byte[3 * 2 * 4];
        for (var i = 0; i < rgba.Length; i++)
            rgba[i] = (byte)(i * 9);
        var png = PictureCodec.EncodePng(new Picture(3, 2, rgba));

        var back = PictureCodec.Decode(png);

        Assert.True(PictureCodec.IsPng(png));
        Assert.NotNull(back);
        Assert.Equal((3, 2), (back.Width, back.Height));
        Assert.Equal(rgba, back.Rgba);
    }

    [Fact]
    public void AJpegDecodesAndItsHandleCarriesPngBytes()
    {
        var jpeg = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Fixtures", "blue.jpg"));

        var handle = ImageHandle.FromPictureBytes(jpeg);

        Assert.NotNull(handle);
        Assert.Equal((5, 4), (handle.Width, handle.Height));
        Assert.True(PictureCodec.IsPng(handle.Bytes!));
        var pixel = handle.Decode()!.Rgba.AsSpan(0, 4).ToArray();
        // JPEG is lossy, so blue is tested with margins, while alpha must be exactly 255 because
        // the format carries none.
        Assert.True(pixel[2] > 240 && pixel[0] < 16 && pixel[3] == 255, string.Join(",", pixel));
    }

    [Theory]
    [InlineData("<html><body>Not found</body></html>")]
    [InlineData("")]
    public void BytesThatAreNoPictureDecodeToNothing(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        Assert.Null(PictureCodec.Decode(bytes));
        Assert.Null(ImageHandle.FromPictureBytes(bytes));
    }

    /// <summary>
    /// A 60-byte JPEG (a fuzzer's find) whose frame header claims 19,973 x 35,152 pixels made the
    /// decoder take gigabytes and seconds; a PNG header can claim as much. Both are refused unread.
    /// </summary>
    [Fact]
    public void APictureThatClaimsMorePixelsThanAllowedIsRefusedBeforeDecoding()
    {
        var jpeg = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Fixtures", "huge-declared.jpg"));
        // A PNG signature and an IHDR chunk of 13 bytes. The big-endian sizes 0,1,0,1 and 0,0,1,1
        // claim 65,537 x 257, or 16,843,009 pixels, with no pixel data behind them.
        byte[] png = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 1, 0, 1, 0, 0, 1, 1, 8, 6, 0, 0, 0];

        Assert.Null(PictureCodec.Decode(jpeg));
        Assert.Null(PictureCodec.Decode(png));
        Assert.Null(ImageHandle.FromPictureBytes(jpeg));
    }
}
