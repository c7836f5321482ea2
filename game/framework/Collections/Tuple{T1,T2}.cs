/*
 * A mutable pair whose text and hash the longer tuples extend.
 */
namespace Orrin;

/// <summary>Two values. Equality is identity: tuples of equal values are different objects.</summary>
public class Tuple<T1, T2>
{
    /// <summary>
    /// Static in a generic type: each T1 and T2 combination has its own separator.
    /// </summary>
    public static char SEPARATOR = '|';

    protected T1 first;
    protected T2 second;

    public Tuple(T1 first, T2 second)
    {
        this.first = first;
        this.second = second;
    }

    public T1 First
    {
        get => first;
        set => first = value;
    }

    public T2 Second
    {
        get => second;
        set => second = value;
    }

    public override string ToString() => $"{first}{SEPARATOR}{second}";

    /// <summary>
    /// Setters can change the hash, so a tuple must stay unchanged while it is a hash key.
    /// </summary>
    public override int GetHashCode() => HashOf(first) ^ HashOf(second);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    protected static int HashOf(object? value) =>
        value?.GetHashCode() ?? throw new InvalidOperationException("A tuple value is null and has no hash code.");
}
