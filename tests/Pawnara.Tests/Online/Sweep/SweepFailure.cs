namespace PawnaraTests.Online.Sweep;

/// <summary>One check that did not hold for a scenario: its kind, for grouping the report, and what was seen.</summary>
internal sealed record SweepFailure(string Kind, string Detail)
{
    public override string ToString() => Kind + ": " + Detail;
}
