namespace Pawnara;

/// <summary>What the store, the prompts and the daily popup add to the shell's screen kit.</summary>
internal static class EconomyKit
{
    /// <summary>The greyed look of a button that cannot be pressed yet.</summary>
    public static readonly Engine.Rgba Grey = new(0.8f, 0.8f, 0.8f);
}
