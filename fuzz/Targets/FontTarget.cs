using Engine;

namespace PawnaraFuzz;

/// <summary>
/// A TrueType file such as PAWNARA_FONT may name. A file the reader cannot use gives the fixed
/// face; nothing may escape, and whatever face comes back must measure every glyph it offers.
/// </summary>
public sealed class FontTarget : IFuzzTarget
{
    public string Name => "font";

    public void Run(byte[] input)
    {
        var file = FuzzWorld.ScratchFile("font.ttf");
        File.WriteAllBytes(file, input);
        var face = FontFace.Load(file);
        foreach (var codepoint in face.Codepoints.Append('W').Append(0x1F600))
            if (!float.IsFinite(face.Advance(face.Resolve(codepoint))))
                throw new FuzzFailure($"The advance of U+{codepoint:X4} is not a number.");
        if (!float.IsFinite(face.Ascent)) throw new FuzzFailure("The ascent is not a number.");
    }
}
