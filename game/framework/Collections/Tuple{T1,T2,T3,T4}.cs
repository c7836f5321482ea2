/*
 * Adds a fourth value to the three-value tuple, whose text and hash it extends.
 */
namespace Orrin;

public class Tuple<T1, T2, T3, T4> : Tuple<T1, T2, T3>
{
    protected T4 fourth;

    public Tuple(T1 first, T2 second, T3 third, T4 fourth) : base(first, second, third) => this.fourth = fourth;

    public T4 Fourth
    {
        get => fourth;
        set => fourth = value;
    }

    public override string ToString() => $"{base.ToString()}{SEPARATOR}{fourth}";

    /// <summary>
    /// HashOf throws on null, so all four values must be set.
    /// </summary>
    public override int GetHashCode() => base.GetHashCode() ^ HashOf(fourth);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);
}
