namespace RoomServer;

/// <summary>One setting of the server's command line: its flag, the environment variable read in its absence, its default and what it sets.</summary>
internal sealed record ServerFlag(string Name, string Variable, string Value, string Default, string Meaning)
{
    public string Usage => $"  {$"{Name} {Value}",-34} {Meaning} ({Variable}; {Default})";
}
