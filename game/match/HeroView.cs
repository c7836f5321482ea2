using Engine;

namespace Pawnara;

/// <summary>
/// The hero character standing on a token. Until hero skeletons exist it keeps the animation
/// state it was asked for (name, loop, speed, skin) and the token shows its own sprite.
/// </summary>
public sealed class HeroView : SceneBehaviour
{
    public string? Skin { get; private set; }
    public string? Animation { get; private set; }
    public bool Loop { get; private set; }
    public float TimeScale { get; private set; } = 1f;

    public void SetSkin(string skin) => Skin = skin;

    public void PlayAnimation(string name, bool loop, float timeScale = 1f)
    {
        Animation = name;
        Loop = loop;
        TimeScale = timeScale;
    }
}
