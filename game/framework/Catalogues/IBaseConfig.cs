namespace Orrin.Core;

/// <summary>What the catalogue registry knows of a catalogue, whatever its record type.</summary>
public interface IBaseConfig
{
    string ResourceName { get; }
    string RootKey { get; }
    IList? ConfigItems { get; }
    Dictionary<string, object?>? GetRaw();
}
