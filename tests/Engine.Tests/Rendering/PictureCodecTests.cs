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
}
