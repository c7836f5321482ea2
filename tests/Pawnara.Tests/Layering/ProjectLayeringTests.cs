/*
 * Guards the dependency direction between projects by reading the references recorded in the
 * compiled assemblies. Each layer is found through a type that lives in it, so moving that type to
 * another assembly changes what is checked. References to the runtime are filtered out by name
 * before the comparison.
 */
using System.Reflection;
using Orrin;
using Pawnara;
using Quorvex;

namespace PawnaraTests.Layering;

/// <summary>The framework and the analytics sit below the game; the compiled references must say so.</summary>
public class ProjectLayeringTests
{
    /// <summary>
    /// The lists say what is permitted, not what is required, so an unused entry passes. The empty
    /// list allows no reference beyond the runtime.
    /// </summary>
    public static TheoryData<Assembly, string[]> Layers => new()
    {
        { typeof(LocalStorage).Assembly, ["Engine", "Platform"] },
        { typeof(QVConstants).Assembly, ["Engine", "Platform", "Pawnara.Framework"] },
        { typeof(MatchRules).Assembly, [] },
    };

    [Theory]
    [MemberData(nameof(Layers))]
    public void ALayerReferencesOnlyWhatLiesBelowIt(Assembly layer, string[] allowed)
    {
        var ours = layer.GetReferencedAssemblies().Select(static a => a.Name!).Where(static n => !IsRuntime(n));
        Assert.All(ours, name => Assert.Contains(name, allowed));
    }

    [Fact]
    public void TheGameUtilitiesAndTheBuildSettingsLiveInTheFramework()
    {
        Assert.Equal("Pawnara.Framework", typeof(Pawnara.Util).Assembly.GetName().Name);
        Assert.Equal("Pawnara.Framework", typeof(BuildSettings).Assembly.GetName().Name);
    }

    /// <summary>
    /// Matches by prefix, so a project whose name began with System or Microsoft would escape the
    /// check.
    /// </summary>
    private static bool IsRuntime(string name) => name is "netstandard" or "mscorlib" || name.StartsWith("System", StringComparison.Ordinal) || name.StartsWith("Microsoft", StringComparison.Ordinal);
}
