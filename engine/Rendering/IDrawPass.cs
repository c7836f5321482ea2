namespace Engine;

/// <summary>Something that draws each frame through the renderer; passes run in ascending Order.</summary>
public interface IDrawPass
{
    int Order { get; }
    void Draw(IRenderer renderer);
}
