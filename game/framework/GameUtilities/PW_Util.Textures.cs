namespace Pawnara;

public static partial class PW_Util
{
    /// <summary>
    /// A copy cut to the smallest box holding every pixel that is not fully transparent; the
    /// transparent pixels inside it become transparent white. A picture with no such pixel (or one
    /// that does not decode) gives none.
    /// </summary>
    public static ImageHandle? EmptySpacesRemovalFromTexture(ImageHandle? texture)
    {
        if (texture?.Decode() is not { } picture)
            return null;
        if (OpaqueBox(picture) is not { } box)
            return null;
        var (left, top, right, bottom) = box;
        var width = right - left + 1;
        var height = bottom - top + 1;
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                CopyPixel(picture, left + x, top + y, rgba, (y * width + x) * 4);
        return ImageHandle.FromPicture(new Picture(width, height, rgba), texture.File);
    }

    private static (int Left, int Top, int Right, int Bottom)? OpaqueBox(Picture picture)
    {
        int left = picture.Width, top = picture.Height, right = -1, bottom = -1;
        for (var y = 0; y < picture.Height; y++)
            for (var x = 0; x < picture.Width; x++)
            {
                if (picture.AlphaAt(x, y) == 0)
                    continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
            }
        return right < 0 ? null : (left, top, right, bottom);
    }

    private static void CopyPixel(Picture picture, int x, int y, byte[] target, int at)
    {
        var from = (y * picture.Width + x) * 4;
        if (picture.Rgba[from + 3] == 0)
        {
            target[at] = target[at + 1] = target[at + 2] = 255;
            target[at + 3] = 0;
            return;
        }
        Array.Copy(picture.Rgba, from, target, at, 4);
    }
}
