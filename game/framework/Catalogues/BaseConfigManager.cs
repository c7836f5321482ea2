/*
 * Registry of loaded catalogues: BaseConfig.Instance adds one once its load has succeeded, and
 * ForgetInstance takes it out.
 */
namespace Orrin.Core;

/// <summary>The catalogues created so far, in order of creation.</summary>
public static class BaseConfigManager
{
    private static readonly List<IBaseConfig> _Configurations = new();

    public static List<IBaseConfig> Configurations => _Configurations;

    public static void AddConfiguration(IBaseConfig config)
    {
        if (!_Configurations.Contains(config))
            _Configurations.Add(config);
    }

    internal static void RemoveConfiguration(IBaseConfig config) => _Configurations.Remove(config);

    /// <summary>
    /// The search loads nothing, so a catalogue not yet read through Instance is not found.
    /// </summary>
    public static IBaseConfig? GetConfiguration(string resourceName) =>
        Util.FirstOrDefault(_Configurations, c => c.ResourceName == resourceName);
}
