namespace PawnaraFuzz;

/// <summary>
/// One reader of outside input under the fuzzer. <see cref="Run"/> feeds it one input and returns
/// normally when the reader took it or refused it in its own documented way; anything else that
/// escapes (an exception, a broken promise of the reader) is a finding.
/// </summary>
public interface IFuzzTarget
{
    /// <summary>The name the runner, the corpus folder and the replay test know the target by.</summary>
    string Name { get; }

    void Run(byte[] input);
}
