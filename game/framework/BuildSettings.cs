using System.Reflection;

namespace Pawnara;

/// <summary>
/// Service ids and keys that differ per build. They come from MSBuild properties (or environment
/// variables of the same name) at build time, so no build carries someone else's keys in source.
/// </summary>
public static class BuildSettings
{
    /// <summary>The value baked in under this name, or the fallback when the build gave none.</summary>
    public static string Get(string name, string fallback)
    {
        foreach (var attribute in typeof(BuildSettings).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>())
            if (attribute.Key == name && !string.IsNullOrEmpty(attribute.Value))
                return attribute.Value;
        return fallback;
    }
}
