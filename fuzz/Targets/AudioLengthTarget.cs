using Engine;

namespace PawnaraFuzz;

/// <summary>A sound file's header, read for the clip's length: any bytes give a length of zero or more seconds.</summary>
public sealed class AudioLengthTarget : IFuzzTarget
{
    public string Name => "audio-length";

    public void Run(byte[] input)
    {
        foreach (var extension in new[] { ".wav", ".ogg" })
        {
            var seconds = AudioLength.Of(input, extension);
            if (!float.IsFinite(seconds) || seconds < 0) throw new FuzzFailure($"A {extension} header gave a length of {seconds} s.");
        }
    }
}
