using System.Diagnostics;
using Engine;

namespace PawnaraTests.Framework.Services;

/// <summary>
/// Steps a world without moving its clock until real loopback I/O has finished, so no time-out
/// can fire meanwhile. The ten-second cap only stops a broken test; nothing waits for time to pass.
/// </summary>
public static class Io
{
    public static bool StepUntil(HeadlessHost host, Func<bool> done)
    {
        var cap = Stopwatch.StartNew();
        while (!done())
        {
            if (cap.Elapsed > TimeSpan.FromSeconds(10))
                return false;
            host.Step(0f);
            Thread.Yield();
        }
        return true;
    }

    public static byte[] Png(int width, int height, Func<int, int, byte> alpha)
    {
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var at = (y * width + x) * 4;
                rgba[at] = 200;
                rgba[at + 1] = 40;
                rgba[at + 2] = 10;
                rgba[at + 3] = alpha(x, y);
            }
        return PictureCodec.EncodePng(new Picture(width, height, rgba));
    }

    public static byte[] Jpeg => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Fixtures", "blue.jpg"));
}
