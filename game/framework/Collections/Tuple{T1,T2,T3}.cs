/*
 * Adds a third value to the pair, extending its text and hash.
 */
namespace Orrin;

public class Tuple<T1, T2, T3> : Tuple<T1, T2>
{
    protected T3 third;

    public Tuple(T1 first, T2 second, T3 third) : base(first, second) => this.third = third;

    public T3 Third
    {
        get => third;
        set => third = value;
    }

    /// <summary>
    /// Values 1, 2 and 3 give "1|2|3" with the default separator.
    /// </summary>
    public override string ToString() => $"{base.ToString()}{SEPARATOR}{third}";

    public override int GetHashCode() => base.GetHashCode() ^ HashOf(third);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);
}
