using Engine;

namespace Pawnara;

/// <summary>The heroes that the setup popups preview, one per colour.</summary>
public static class SetupHeroes
{
    /// <summary>A hero in a seat colour ("blue", "red", ...), height pixels tall, centred on the given place.</summary>
    public static IHeroAnimation Figure(SceneObject parent, string name, string colour, float x, float y, int height)
    {
        var token = char.ToUpperInvariant(colour[0]) + colour[1..] + "Gotu";
        var sprite = ScreenKit.Sprite(parent, name, token, height * 3 / 4, height, 5, x, y + height / 2f);
        sprite.Pivot = Engine.Widgets.Pivot.Bottom;
        return sprite.Object.AddComponent(new HeroFigure { HopHeight = height / 2f });
    }
}
