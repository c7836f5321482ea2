using Engine;

namespace PawnaraFuzz;

/// <summary>
/// A downloaded picture's bytes, as a web request's texture or the picture cache reads them. Bytes
/// that are no picture give none; a picture that decodes must have pixels for its whole size.
/// </summary>
public sealed class PictureTarget : IFuzzTarget
{
    public string Name => "picture";

    public void Run(byte[] input)
    {
        var picture = PictureCodec.Decode(input);
        if (picture == null) return;
        if (picture.Width <= 0 || picture.Height <= 0 || picture.Rgba.Length != picture.Width * picture.Height * 4)
            throw new FuzzFailure($"A {picture.Width} x {picture.Height} picture came with {picture.Rgba.Length} bytes of pixels.");
        if (ImageHandle.FromPictureBytes(input) is not { } handle || handle.Width != picture.Width || handle.Height != picture.Height)
            throw new FuzzFailure("A picture that decodes gave no handle of its size.");
    }
}
