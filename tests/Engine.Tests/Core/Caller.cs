namespace Engine.Tests.Core;

/// <summary>Methods to call later by name; each call is written down with the scaled time it ran at.</summary>
internal sealed class Caller : SceneBehaviour
{
    public List<string> Calls { get; } = new();
    public int CancelAfter { get; set; } = 3;

    private void Note(string what) => Calls.Add($"{what}@{GameTime.SinceStart:0.##}");

    public void A() => Note("A");
    public void B() => Note("B");
    public void C() => Note("C");
    public void D() => Note("D");
    public void Tick() => Note("Tick");
    public int Counted() => Calls.Count;
    public void Boom() => throw new InvalidOperationException("boom");

    public void CancelsItself()
    {
        Note("Self");
        if (Calls.Count >= CancelAfter)
            CancelInvoke(nameof(CancelsItself));
    }

    public void Again()
    {
        Note("Again");
        Invoke(nameof(Again), 0.5f);
    }
}
