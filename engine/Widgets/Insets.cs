namespace Engine.Widgets;

/// <summary>Distances in from the four edges of a picture: the fixed corners of a sliced sprite.</summary>
public readonly record struct Insets(int Left, int Top, int Right, int Bottom)
{
    public bool IsZero => Left == 0 && Top == 0 && Right == 0 && Bottom == 0;
}
