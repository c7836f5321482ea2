using Engine.Skeletons;

namespace PawnaraFuzz;

/// <summary>A skeleton document; anything wrong with it may only be the reader's <see cref="SkeletonDocumentException"/>.</summary>
public sealed class SkeletonTarget : IFuzzTarget
{
    public string Name => "skeleton";

    public void Run(byte[] input)
    {
        try
        {
            SkeletonDocument.Parse(System.Text.Encoding.UTF8.GetString(input), "fuzz");
        }
        catch (SkeletonDocumentException)
        {
        }
    }
}
