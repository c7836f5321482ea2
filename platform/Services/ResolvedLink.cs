namespace Platform;

/// <summary>A link that the link-attribution service resolved; the game reads its pass-through text.</summary>
public sealed record ResolvedLink(string? PassThrough);
