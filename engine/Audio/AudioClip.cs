namespace Engine;

/// <summary>A loaded sound: its name, file, encoded bytes and length in seconds.</summary>
public sealed class AudioClip(string name, string file, byte[] data, float length)
{
    public string Name { get; } = name;
    public string File { get; } = file;
    public byte[] Data { get; } = data;
    public float Length { get; } = length;
    internal object? BackendHandle { get; set; }
}
