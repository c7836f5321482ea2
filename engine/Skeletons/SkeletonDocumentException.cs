namespace Engine.Skeletons;

/// <summary>A skeleton document that cannot be read; the message names the document and what is wrong.</summary>
public sealed class SkeletonDocumentException(string document, string problem, Exception? inner = null)
    : Exception($"Skeleton document '{document}': {problem}", inner)
{
    public string Document { get; } = document;
}
