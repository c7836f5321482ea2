using Xunit.Sdk;

namespace PawnaraTests;

/// <summary>
/// A theory whose every data row runs as an <see cref="OwnGameFactAttribute"/> test does. The
/// rows' values must be of the base library (numbers, text), which both copies share.
/// </summary>
[XunitTestCaseDiscoverer("PawnaraTests.OwnGameTheoryDiscoverer", "Pawnara.Tests")]
[AttributeUsage(AttributeTargets.Method)]
public sealed class OwnGameTheoryAttribute : TheoryAttribute
{
}
