namespace Orrin;

/// <summary>Makers of the framework's tuples; the three- and four-value makers keep their old spelling.</summary>
public static class Tuple
{
    public static Tuple<T1, T2> Create<T1, T2>(T1 first, T2 second) => new(first, second);

    public static Tuple<T1, T2, T3> Creat<T1, T2, T3>(T1 first, T2 second, T3 third) => new(first, second, third);

    public static Tuple<T1, T2, T3, T4> Creat<T1, T2, T3, T4>(T1 first, T2 second, T3 third, T4 fourth) => new(first, second, third, fourth);
}
